/*
 * Wraps SkiaSharp's paints, shaders and paths in short calls that the pictures are composed from.
 * A caller typically builds a path with one of the shape methods, builds a colour or gradient, and
 * passes both to Fill, Stroke or Outlined. Paints live for a single call and come from two private
 * methods, which set smoothing and rounded line ends for all of them. Ownership is split: a shader
 * belongs to the method that receives it, while a path stays with the caller, who disposes of it.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The drawing primitives every picture is built from: fills, cartoon outlines, gradients and soft glows.
/// Methods that take a shader take it over and dispose of it.
/// </summary>
internal static class Ink
{
    /// <summary>Outline width of the cartoon style, in canvas units.</summary>
    public const float Line = 2.5f;

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = FillPaint();
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The shader is gone after this call, so it cannot serve a second shape. Build a new one for
    /// each fill.
    /// </summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using (shader)
        using (var paint = FillPaint())
        {
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// The line is centred on the path, so half its width falls outside the shape. Leave that much
    /// room at the edge of a canvas.
    /// </summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width = Line)
    {
        using var paint = StrokePaint(width);
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKShader shader, float width)
    {
        using (shader)
        using (var paint = StrokePaint(width))
        {
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A filled shape with the dark cartoon outline around it.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor color, float width = Line)
    {
        // Filling first keeps the inner half of the outline visible.
        Fill(canvas, path, color);
        Stroke(canvas, path, ArtPalette.Ink, width);
    }

    public static void Outlined(SKCanvas canvas, SKPath path, SKShader shader, float width = Line)
    {
        Fill(canvas, path, shader);
        Stroke(canvas, path, ArtPalette.Ink, width);
    }

    /// <summary>
    /// The round caps add half the width beyond both end points.
    /// </summary>
    public static void Segment(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = StrokePaint(width);
        paint.Color = color;
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A blurred copy of the shape: halos, lamp light, shadows.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor color, float blur)
    {
        // The blur is the spread (sigma) of the softening in canvas units, so the glow fades out
        // well beyond the path and needs a margin. The shape itself is not drawn sharply; draw it
        // afterwards.
        using var paint = FillPaint();
        paint.Color = color;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Paints only inside <paramref name="clip"/>: shading and gloss that must not leave the shape.</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, Action draw)
    {
        // The clip lasts until Restore. The action runs at once, before this method returns, so it
        // can use paths the caller still holds, and it must balance any Save of its own.
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// The colours are spread evenly from top to bottom: three of them sit at 0, a half and 1.
    /// Beyond the ends the outer colours continue, so a shape larger than the range is still
    /// filled.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);

    /// <summary>
    /// The minimum of 0.01 keeps the radius positive for shapes that shrink to nothing.
    /// </summary>
    public static SKShader Radial(float x, float y, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), Math.Max(radius, 0.01f), colors, SKShaderTileMode.Clamp);

    /// <summary>
    /// Needs one stop per colour, rising from 0 to 1, for colours that are not evenly spaced.
    /// </summary>
    public static SKShader Radial(float x, float y, float radius, SKColor[] colors, float[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), Math.Max(radius, 0.01f), colors, stops, SKShaderTileMode.Clamp);

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    public static SKPath Oval(float left, float top, float right, float bottom)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(left, top, right, bottom));
        return path;
    }

    /// <summary>
    /// A radius of 0 gives a plain rectangle.
    /// </summary>
    public static SKPath Rounded(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing straight up.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Corners alternate between the outer and inner radius at equal angles. Five tips give
            // ten corners 36 degrees apart, and the quarter turn taken off puts the first at -90
            // degrees, which is up because y grows downwards.
            float angle = MathF.PI * i / points - MathF.PI / 2;
            corners[i] = new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        return Polygon(corners);
    }

    private static SKPaint FillPaint() => new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint StrokePaint(float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };
}
