/*
 * Paints a gold coin from flat discs and gradients, all scaled from one radius so a coin keeps its
 * proportions at any size. Coin works from back to front: the rim's lower edge, the disc, the
 * inner face, the stamp from Emblem, a clipped shine, then the outline and a glint on top. Moving
 * a step changes what covers what.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Gold coins: a rimmed disc with a stamped gem and a bright shine.</summary>
internal static class CoinShapes
{
    public static void Coin(SKCanvas canvas, float x, float y, float radius)
    {
        // The same disc set a tenth of the radius lower shows below the coin as its thickness, so
        // the drawing reaches 1.1 radii below y, plus half the outline.
        float edge = radius * 0.1f;
        using var side = Ink.Circle(x, y + edge, radius);
        Ink.Fill(canvas, side, ArtPalette.GoldDeep);
        using var disc = Ink.Circle(x, y, radius);
        Ink.Fill(canvas, disc, Ink.Radial(x - radius * 0.3f, y - radius * 0.35f, radius * 1.4f,
            ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        using var face = Ink.Circle(x, y, radius * 0.74f);
        Ink.Fill(canvas, face, Ink.Radial(x + radius * 0.2f, y + radius * 0.25f, radius,
            ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.Darker(ArtPalette.Gold, 0.15f)));
        Ink.Stroke(canvas, face, ArtPalette.GoldDeep, Math.Max(1f, radius * 0.07f));
        Emblem(canvas, x, y, radius * 0.42f);
        Ink.Inside(canvas, disc, () =>
        {
            using var shine = Ink.Polygon(new(x - radius * 0.9f, y - radius * 0.2f), new(x - radius * 0.2f, y - radius * 0.95f),
                new(x + radius * 0.1f, y - radius * 0.95f), new(x - radius * 0.9f, y + radius * 0.1f));
            Ink.Fill(canvas, shine, SKColors.White.WithAlpha(120));
        });
        // The outline follows the union of disc and edge, because stroking both would leave a dark
        // line between them. Op writes its result back into the copy, leaving disc as it was.
        using var whole = new SKPath(disc);
        whole.Op(side, SKPathOp.Union, whole);
        Ink.Stroke(canvas, whole, ArtPalette.Ink, Math.Clamp(radius * 0.1f, 1.2f, Ink.Line));
        GemShapes.Glint(canvas, x + radius * 0.55f, y - radius * 0.55f, radius * 0.32f);
    }

    /// <summary>The stamp on the coin's face: a raised diamond shape.</summary>
    private static void Emblem(SKCanvas canvas, float x, float y, float size)
    {
        using var raised = Ink.Polygon(new(x, y - size), new(x + size * 0.75f, y), new(x, y + size), new(x - size * 0.75f, y));
        Ink.Fill(canvas, raised, Ink.Vertical(y - size, y + size, ArtPalette.GoldShine, ArtPalette.Gold));
        Ink.Stroke(canvas, raised, ArtPalette.GoldDeep, Math.Max(0.8f, size * 0.14f));
    }
}
