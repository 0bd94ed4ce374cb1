using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Rounded panels with a border and a bevel: the trays, bars and windows of the interface.</summary>
internal static class PanelShapes
{
    /// <summary>
    /// A rounded panel: dark outline, a border band of <paramref name="border"/> colour, and a face shaded
    /// from <paramref name="faceTop"/> to <paramref name="faceBottom"/> with a lit upper and a shaded lower bevel.
    /// </summary>
    public static void Panel(SKCanvas canvas, SKRect rect, float radius, SKColor faceTop, SKColor faceBottom,
        SKColor border, float borderWidth)
    {
        using var outer = Ink.Rounded(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        Ink.Fill(canvas, outer, Ink.Vertical(rect.Top, rect.Bottom, ArtPalette.Lighter(border, 0.25f), border, ArtPalette.Darker(border, 0.3f)));
        var inner = Inset(rect, borderWidth);
        float innerRadius = Math.Max(radius - borderWidth, 2);
        using var face = Ink.Rounded(inner.Left, inner.Top, inner.Right, inner.Bottom, innerRadius);
        Ink.Fill(canvas, face, Ink.Vertical(inner.Top, inner.Bottom, faceTop, faceBottom));
        Bevel(canvas, face, inner, Math.Max(2.5f, borderWidth * 0.35f));
        Ink.Stroke(canvas, face, ArtPalette.Darker(border, 0.55f), 1.5f);
        Ink.Stroke(canvas, outer, ArtPalette.Ink, Ink.Line);
    }

    /// <summary>A sunken tray: the face is shaded from the top as if lit from above into a hollow.</summary>
    public static void Inset(SKCanvas canvas, SKRect rect, float radius, SKColor face, float depth)
    {
        using var path = Ink.Rounded(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        Ink.Fill(canvas, path, Ink.Vertical(rect.Top, rect.Bottom, ArtPalette.Darker(face, 0.35f), face, ArtPalette.Lighter(face, 0.08f)));
        Ink.Inside(canvas, path, () =>
        {
            using var rim = Ink.Rounded(rect.Left - depth, rect.Top - depth * 0.2f, rect.Right + depth, rect.Bottom + depth * 2, radius + depth);
            using var hole = Ink.Rounded(rect.Left + depth * 0.5f, rect.Top + depth, rect.Right - depth * 0.5f, rect.Bottom + depth, radius);
            rim.Op(hole, SKPathOp.Difference, rim);
            Ink.Glow(canvas, rim, ArtPalette.Shadow.WithAlpha(150), depth * 0.6f);
        });
        Ink.Stroke(canvas, path, ArtPalette.Darker(face, 0.6f), 1.5f);
    }

    /// <summary>Light along the top edge and shade along the bottom edge, kept inside the face.</summary>
    public static void Bevel(SKCanvas canvas, SKPath face, SKRect bounds, float width)
    {
        Ink.Inside(canvas, face, () =>
        {
            using var light = Ink.Rounded(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom + width * 2, width * 3);
            light.Offset(0, width);
            using var lit = new SKPath(face);
            lit.Op(light, SKPathOp.Difference, lit);
            Ink.Fill(canvas, lit, SKColors.White.WithAlpha(90));
            using var dark = new SKPath(face);
            dark.Offset(0, -width);
            using var shaded = new SKPath(face);
            shaded.Op(dark, SKPathOp.Difference, shaded);
            Ink.Fill(canvas, shaded, SKColors.Black.WithAlpha(70));
        });
    }

    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
