using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Cut gems and round studs, for miners, tools, boxes and the rock.</summary>
internal static class GemShapes
{
    /// <summary>A brilliant-cut gem seen from the side: a flat crown over a pointed pavilion, <paramref name="size"/> wide.</summary>
    public static void Gem(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        float w = size / 2, top = y - size * 0.38f, girdle = y - size * 0.1f, bottom = y + size * 0.48f;
        float table = w * 0.5f;
        using var outline = Ink.Polygon(new(x - table, top), new(x + table, top), new(x + w, girdle), new(x, bottom), new(x - w, girdle));
        Ink.Fill(canvas, outline, Ink.Vertical(top, bottom, ArtPalette.Lighter(color, 0.3f), color, ArtPalette.Darker(color, 0.35f)));
        using var crownLeft = Ink.Polygon(new(x - table, top), new(x, top), new(x - w * 0.3f, girdle), new(x - w, girdle));
        Ink.Fill(canvas, crownLeft, SKColors.White.WithAlpha(110));
        using var crownRight = Ink.Polygon(new(x, top), new(x + table, top), new(x + w, girdle), new(x + w * 0.3f, girdle));
        Ink.Fill(canvas, crownRight, SKColors.White.WithAlpha(40));
        using var pavilionRight = Ink.Polygon(new(x + w * 0.3f, girdle), new(x + w, girdle), new(x, bottom));
        Ink.Fill(canvas, pavilionRight, SKColors.Black.WithAlpha(60));
        using var pavilionLeft = Ink.Polygon(new(x - w, girdle), new(x - w * 0.3f, girdle), new(x, bottom));
        Ink.Fill(canvas, pavilionLeft, SKColors.White.WithAlpha(45));
        Ink.Stroke(canvas, outline, ArtPalette.Ink, Math.Clamp(size * 0.09f, 1f, Ink.Line));
        Glint(canvas, x - w * 0.45f, top + size * 0.06f, size * 0.22f);
    }

    /// <summary>A round polished stone set in a rim: small enough to stud a belt or a helmet.</summary>
    public static void Stud(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var stone = Ink.Circle(x, y, radius);
        Ink.Fill(canvas, stone, Ink.Radial(x - radius * 0.35f, y - radius * 0.4f, radius * 1.5f,
            ArtPalette.Lighter(color, 0.55f), color, ArtPalette.Darker(color, 0.4f)));
        Ink.Stroke(canvas, stone, ArtPalette.Ink, Math.Clamp(radius * 0.35f, 0.8f, 2f));
        using var shine = Ink.Oval(x - radius * 0.6f, y - radius * 0.65f, x - radius * 0.05f, y - radius * 0.25f);
        Ink.Fill(canvas, shine, SKColors.White.WithAlpha(210));
    }

    /// <summary>A small four-point twinkle of white light.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float size)
    {
        using var star = Sparkle(x, y, size);
        Ink.Fill(canvas, star, SKColors.White.WithAlpha(230));
    }

    /// <summary>A four-point star with curved sides, <paramref name="size"/> from the centre to a tip.</summary>
    public static SKPath Sparkle(float x, float y, float size)
    {
        float waist = size * 0.18f;
        var path = new SKPath();
        path.MoveTo(x, y - size);
        path.QuadTo(x + waist, y - waist, x + size, y);
        path.QuadTo(x + waist, y + waist, x, y + size);
        path.QuadTo(x - waist, y + waist, x - size, y);
        path.QuadTo(x - waist, y - waist, x, y - size);
        path.Close();
        return path;
    }
}
