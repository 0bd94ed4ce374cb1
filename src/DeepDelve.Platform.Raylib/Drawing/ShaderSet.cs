using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// The two shaders everything is drawn with. Both take a position in pixels, a texture coordinate, a premultiplied
/// colour and one number. Pictures: the texel times the colour, turned grey as far as the number says (disabled
/// controls). Text: the font's distance field cut at the number, anti-aliased over one pixel of the screen, so a
/// glyph's rim and its fill are each one quad of any width.
/// </summary>
internal sealed class ShaderSet : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in float vertexTexCoord2;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        out float param;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            param = vertexTexCoord2;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const string PictureFragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float param;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            // A picture shown smaller reads a slightly finer mip level: shrunk pictures stay crisp.
            vec4 c = texture(texture0, uv, -0.5) * tint;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114)) * 0.8;
            finalColor = vec4(mix(c.rgb, vec3(grey), param), c.a);
        }
        """;

    private const string TextFragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float param;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, uv).r;
            float w = max(fwidth(d), 1.0 / 255.0);
            finalColor = tint * clamp((d - param) / w + 0.5, 0.0, 1.0);
        }
        """;

    private readonly Program _picture;
    private readonly Program _text;

    public ShaderSet()
    {
        _picture = Load(PictureFragment);
        _text = Load(TextFragment);
        var shader = _picture.Shader;
        Layout = new AttributeLayout(
            Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "vertexPosition"),
            Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "vertexTexCoord"),
            Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "vertexColor"),
            Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "vertexTexCoord2"));
    }

    /// <summary>Where the vertex attributes sit; Raylib binds them by name, the same in both shaders.</summary>
    public AttributeLayout Layout { get; }

    public readonly record struct AttributeLayout(int Position, int TexCoord, int Color, int Param);

    public readonly record struct Program(Shader Shader, int MvpLocation)
    {
        public uint Id => Shader.Id;
    }

    public Program Get(ShaderKind kind) => kind == ShaderKind.Text ? _text : _picture;

    private static Program Load(string fragment)
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The drawing shaders could not be compiled (OpenGL 3.3 is needed).");
        return new Program(shader, Raylib_cs.Raylib.GetShaderLocation(shader, "mvp"));
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadShader(_picture.Shader);
        Raylib_cs.Raylib.UnloadShader(_text.Shader);
    }
}
