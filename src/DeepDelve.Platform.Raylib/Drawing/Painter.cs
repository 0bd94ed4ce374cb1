using System.Numerics;
using Raylib_cs;
using Color = DeepDelve.Platform.Rendering.Color;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Draws textured and flat shapes, given in world units with a world matrix, into the canvas render
/// target. Everything is premultiplied: textures are uploaded premultiplied and colours are
/// premultiplied here, which keeps the soft edges of pictures and letters free of dark fringes.
/// Back faces are not culled, so mirrored objects (negative scale, FlipX) still show.
/// </summary>
internal sealed class Painter
{
    private readonly Matrix3x2 _worldToTarget;
    private BlendMode _blend = BlendMode.AlphaPremultiply;

    public Painter(Vector2 canvasSize, float pixelsPerUnit)
    {
        _worldToTarget = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
                       * Matrix3x2.CreateTranslation(canvasSize.X / 2 * pixelsPerUnit, canvasSize.Y / 2 * pixelsPerUnit);
    }

    public void Begin()
    {
        Rlgl.DisableBackfaceCulling();
        _blend = BlendMode.AlphaPremultiply;
        Raylib_cs.Raylib.BeginBlendMode(_blend);
    }

    public void End()
    {
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Normal drawing, or light added on top (glows, sparks).</summary>
    public void SetAdditive(bool additive)
    {
        var wanted = additive ? BlendMode.AddColors : BlendMode.AlphaPremultiply;
        if (wanted == _blend) return;
        _blend = wanted;
        Raylib_cs.Raylib.BeginBlendMode(_blend);
    }

    /// <summary>
    /// A textured rectangle from <paramref name="min"/> (bottom left) to <paramref name="max"/> (top right)
    /// in local units; <paramref name="uvTopLeft"/> and <paramref name="uvBottomRight"/> pick the part of the texture.
    /// </summary>
    public void Rectangle(uint texture, in Matrix3x2 world, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        var m = world * _worldToTarget;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Vertex(m, new Vector2(min.X, max.Y), uvTopLeft);
        Vertex(m, min, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        Vertex(m, new Vector2(max.X, min.Y), uvBottomRight);
        Vertex(m, max, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A flat rectangle from <paramref name="min"/> to <paramref name="max"/> in local units.</summary>
    public void FlatRectangle(in Matrix3x2 world, Vector2 min, Vector2 max, Color color)
        => Rectangle(Rlgl.GetTextureIdDefault(), world, min, max, Vector2.Zero, Vector2.One, color);

    /// <summary>
    /// A convex polygon drawn as a fan from its first point. With a texture, each point takes the texture
    /// where it lies in <paramref name="textureArea"/> (local rectangle: bottom-left, top-right).
    /// </summary>
    public void Fan(uint? texture, in Matrix3x2 world, ReadOnlySpan<Vector2> points, (Vector2 Min, Vector2 Max) textureArea, Color color)
    {
        if (points.Length < 3) return;
        var m = world * _worldToTarget;
        var size = textureArea.Max - textureArea.Min;
        Rlgl.CheckRenderBatchLimit(4 * (points.Length - 2));
        Rlgl.SetTexture(texture ?? Rlgl.GetTextureIdDefault());
        // Triangles go out as quads with the last corner doubled, as Raylib's own shapes do: a change of
        // draw mode would start a new draw call and lose the texture.
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        for (int i = 1; i < points.Length - 1; i++)
        {
            Vertex(m, points[0], Uv(points[0], textureArea.Min, size));
            Vertex(m, points[i], Uv(points[i], textureArea.Min, size));
            Vertex(m, points[i + 1], Uv(points[i + 1], textureArea.Min, size));
            Vertex(m, points[i + 1], Uv(points[i + 1], textureArea.Min, size));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Uv(Vector2 p, Vector2 min, Vector2 size)
        => size.X == 0 || size.Y == 0 ? Vector2.Zero : new Vector2((p.X - min.X) / size.X, 1 - (p.Y - min.Y) / size.Y);

    private static void SetColor(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        Rlgl.Color4ub(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    private static void Vertex(in Matrix3x2 m, Vector2 local, Vector2 uv)
    {
        var p = Vector2.Transform(local, m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
