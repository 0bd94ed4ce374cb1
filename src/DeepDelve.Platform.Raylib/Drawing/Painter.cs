using System.Numerics;
using DeepDelve.Platform.Raylib.Window;
using Color = DeepDelve.Platform.Rendering.Color;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Draws textured and flat shapes, given in world units with a world matrix, straight into the window at its own
/// resolution. Everything is premultiplied: pictures are drawn premultiplied and colours are premultiplied here,
/// which keeps the soft edges of pictures and letters free of dark fringes. Light added on top (glows, sparks) is a
/// colour with no alpha, which the premultiplied blend of <see cref="QuadBatch"/> adds, so it needs no blend of its own. Axis-aligned
/// pictures land on whole pixels, so a picture drawn at its own size is copied texel for texel. Back faces are not
/// culled, so mirrored objects (negative scale, FlipX) still show.
/// </summary>
internal sealed class Painter(QuadBatch batch, PictureAtlas atlas)
{
    /// <summary>Within this many pixels of its own size a picture is snapped to the pixel grid.</summary>
    private const float SnapSlack = 1.5f;

    private Matrix3x2 _worldToScreen;
    private bool _additive;

    public QuadBatch Batch => batch;

    /// <summary>Starts a frame: the canvas as <paramref name="view"/> places it in a target of the given pixels.</summary>
    public void Begin(CanvasView view, int width, int height)
    {
        _worldToScreen = Matrix3x2.CreateScale(view.Scale, -view.Scale)
                       * Matrix3x2.CreateTranslation(view.Offset + view.CanvasSize * view.Scale / 2);
        _additive = false;
        batch.Begin(width, height);
    }

    public void End() => batch.End();

    /// <summary>Normal drawing, or light added on top (glows, sparks).</summary>
    public void SetAdditive(bool additive) => _additive = additive;

    /// <summary>
    /// A picture stretched from <paramref name="min"/> (bottom left) to <paramref name="max"/> (top right) in local
    /// units; <paramref name="grey"/> from 0 to 1 takes its colour away.
    /// </summary>
    public void Picture(in AtlasEntry entry, in Matrix3x2 world, Vector2 min, Vector2 max, Color color, float grey = 0)
    {
        var m = world * _worldToScreen;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(m, min, max, corners);
        bool axisAligned = m.M12 == 0 && m.M21 == 0;
        if (axisAligned) SnapIfNearOwnSize(corners, entry);
        Span<Vector2> uvs = stackalloc Vector2[4];
        Uvs(entry.UvTopLeft, entry.UvBottomRight, uvs);
        bool opaque = entry.Opaque && axisAligned && !_additive && color.A >= 1 && grey == 0;
        batch.Quad(entry.Texture, ShaderKind.Picture, opaque, corners, uvs, Pack(color), grey);
    }

    /// <summary>
    /// A flat rectangle from <paramref name="min"/> to <paramref name="max"/> in local units; an upright one of full
    /// colour is opaque, so what later opaque shapes cover of it is not drawn.
    /// </summary>
    public void FlatRectangle(in Matrix3x2 world, Vector2 min, Vector2 max, Color color)
    {
        var m = world * _worldToScreen;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(m, min, max, corners);
        var (texture, uv) = atlas.White(batch.LastTexture);
        Span<Vector2> uvs = [uv, uv, uv, uv];
        bool opaque = m.M12 == 0 && m.M21 == 0 && !_additive && color.A >= 1;
        batch.Quad(texture, ShaderKind.Picture, opaque, corners, uvs, Pack(color), 0);
    }

    /// <summary>A glyph's quad from the font's distance field, cut at <paramref name="edge"/>.</summary>
    public void Glyph(uint fontTexture, in Matrix3x2 world, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, float edge)
    {
        var m = world * _worldToScreen;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(m, min, max, corners);
        Span<Vector2> uvs = stackalloc Vector2[4];
        Uvs(uvTopLeft, uvBottomRight, uvs);
        batch.Quad(fontTexture, ShaderKind.Text, false, corners, uvs, Pack(color), edge);
    }

    /// <summary>
    /// A convex polygon drawn as a fan from its first point. With a picture, each point takes the picture where it
    /// lies in <paramref name="textureArea"/> (local rectangle: bottom-left, top-right); without, it is flat.
    /// </summary>
    public void Fan(AtlasEntry? picture, in Matrix3x2 world, ReadOnlySpan<Vector2> points, (Vector2 Min, Vector2 Max) textureArea, Color color, float grey = 0)
    {
        if (points.Length < 3) return;
        var m = world * _worldToScreen;
        Span<Vector2> screen = stackalloc Vector2[points.Length];
        Span<Vector2> uvs = stackalloc Vector2[points.Length];
        uint texture;
        if (picture is { } entry)
        {
            texture = entry.Texture;
            var size = textureArea.Max - textureArea.Min;
            var uvSize = entry.UvBottomRight - entry.UvTopLeft;
            for (int i = 0; i < points.Length; i++)
            {
                var local = size.X == 0 || size.Y == 0 ? Vector2.Zero : new Vector2((points[i].X - textureArea.Min.X) / size.X, 1 - (points[i].Y - textureArea.Min.Y) / size.Y);
                uvs[i] = entry.UvTopLeft + local * uvSize;
            }
        }
        else
        {
            (texture, var uv) = atlas.White(batch.LastTexture);
            uvs.Fill(uv);
        }
        for (int i = 0; i < points.Length; i++) screen[i] = Vector2.Transform(points[i], m);
        batch.Fan(texture, ShaderKind.Picture, screen, uvs, Pack(color), grey);
    }

    /// <summary>Top left, bottom left, bottom right, top right.</summary>
    private static void Corners(in Matrix3x2 m, Vector2 min, Vector2 max, Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(new Vector2(min.X, max.Y), m);
        corners[1] = Vector2.Transform(min, m);
        corners[2] = Vector2.Transform(new Vector2(max.X, min.Y), m);
        corners[3] = Vector2.Transform(max, m);
    }

    private static void Uvs(Vector2 topLeft, Vector2 bottomRight, Span<Vector2> uvs)
    {
        uvs[0] = topLeft;
        uvs[1] = new Vector2(topLeft.X, bottomRight.Y);
        uvs[2] = bottomRight;
        uvs[3] = new Vector2(bottomRight.X, topLeft.Y);
    }

    /// <summary>An upright picture at about its own pixel size gets whole-pixel edges, so it is copied without blur.</summary>
    private static void SnapIfNearOwnSize(Span<Vector2> corners, in AtlasEntry entry)
    {
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        var size = max - min;
        if (MathF.Abs(size.X - entry.Width) > SnapSlack || MathF.Abs(size.Y - entry.Height) > SnapSlack) return;
        for (int i = 0; i < 4; i++) corners[i] = new Vector2(MathF.Round(corners[i].X), MathF.Round(corners[i].Y));
    }

    /// <summary>Premultiplied RGBA bytes; added light keeps no alpha.</summary>
    private uint Pack(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        uint alpha = _additive ? 0 : Byte(a);
        return Byte(c.R * a) | Byte(c.G * a) << 8 | Byte(c.B * a) << 16 | alpha << 24;
    }

    private static uint Byte(float v) => (uint)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
