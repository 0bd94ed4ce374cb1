using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Draws a recorded frame again and again into an open window, exactly as the window sent it: the same vertices,
/// draw calls, shaders and texture pixels, with nothing of the game around it. The floor a benchmark holds the game's
/// frame against. Like the window, it keeps no pixels once they are uploaded.
/// </summary>
internal sealed unsafe class FrameReplay : IDisposable
{
    private readonly (int X, int Y, int Width, int Height) _canvasArea;
    private readonly int _width, _height;
    private readonly DrawPlan.Vertex[] _vertices;
    private readonly ushort[] _indices;
    private readonly ShaderSet _shaders = new();
    private readonly QuadBatch _batch;
    private readonly DrawCall[] _calls;
    private readonly List<uint> _textures = new();

    public FrameReplay(FrameRecording frame)
    {
        (_canvasArea, _width, _height, _vertices, _indices) = (frame.CanvasArea, frame.Width, frame.Height, frame.Vertices, frame.Indices);
        _batch = new QuadBatch(_shaders);
        var ids = new Dictionary<uint, uint>();
        foreach (var recorded in frame.Textures)
        {
            ids[recorded.Id] = Upload(recorded);
            _textures.Add(ids[recorded.Id]);
        }
        _calls = [.. frame.Calls.Select(call => call with { Texture = ids[call.Texture] })];
    }

    private static uint Upload(FrameRecording.RecordedTexture recorded)
    {
        var format = recorded.Grey ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;
        uint id;
        fixed (byte* pixels = recorded.Pixels) id = Rlgl.LoadTexture(pixels, recorded.Width, recorded.Height, format, 1);
        var texture = new Texture2D { Id = id, Width = recorded.Width, Height = recorded.Height, Mipmaps = 1, Format = format };
        if (recorded.Mipmapped) Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, recorded.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    /// <summary>The frame, between the window's BeginDrawing and EndDrawing, over the window's own backgrounds.</summary>
    public void Draw()
    {
        Raylib_cs.Raylib.ClearBackground(WindowColors.Bars);
        var area = _canvasArea;
        Raylib_cs.Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        Raylib_cs.Raylib.ClearBackground(WindowColors.CanvasBackground);
        _batch.Begin(_width, _height);
        _batch.Replay(_vertices, _indices, _calls);
        Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>What the last replay sent.</summary>
    public DrawStats LastFrame => _batch.LastFrame;

    public void Dispose()
    {
        foreach (uint texture in _textures) Rlgl.UnloadTexture(texture);
        _batch.Dispose();
        _shaders.Dispose();
    }
}
