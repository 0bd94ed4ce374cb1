/*
 * Supplies the drawing jobs for the ore rock and for a single gold piece, and offers the nugget
 * shape to other painters. The rock is built in layers: shadow, boulder, then facets and veins
 * clipped to the boulder, then its outline, with nuggets, gems and glints on top. Both pictures
 * use Nugget, which scales everything from one radius. All coordinates are fixed, so each run
 * paints the same picture.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The big ore rock of the mine with its gold veins, and the gold pieces it throws out.</summary>
internal static class RockArt
{
    /// <summary>
    /// The shadow and the picture size follow Width and Height, but the boulder, facets and veins
    /// are written as plain numbers and will not scale with them.
    /// </summary>
    private const float Width = 220, Height = 180, Piece = 40;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Rock, Width, Height, Rock),
        new(ArtNames.GoldPiece, Piece, Piece, GoldPiece),
    ];

    private static void Rock(SKCanvas canvas)
    {
        using var shadow = Ink.Oval(20, Height - 26, Width - 20, Height - 4);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(150), 6);
        using var boulder = Ink.Polygon(new(16, 140), new(24, 84), new(58, 40), new(104, 18), new(150, 26), new(190, 60),
            new(208, 108), new(200, 150), new(160, 166), new(60, 168));
        // The light centre at (90, 60) lies up and to the left of the middle, in keeping with the
        // lighter upper facets.
        Ink.Fill(canvas, boulder, Ink.Radial(90, 60, 170, ArtPalette.SlateLight, ArtPalette.Slate, ArtPalette.RockDark));
        // The clip stops the blurred glow of the veins from spilling past the rock. The outline is
        // stroked afterwards, outside the clip, so that its full width shows and covers the cut
        // edges.
        Ink.Inside(canvas, boulder, () =>
        {
            Facets(canvas);
            Vein(canvas, [new(30, 120), new(62, 104), new(84, 112), new(118, 86), new(150, 94), new(196, 70)], 5);
            // This vein passes through (118, 86), a point of the first one, so they join there;
            // the largest nugget is later set on that crossing.
            Vein(canvas, [new(84, 40), new(96, 66), new(118, 86), new(128, 128), new(150, 160)], 4);
            Vein(canvas, [new(40, 150), new(70, 140), new(100, 150)], 3);
        });
        Ink.Stroke(canvas, boulder, ArtPalette.Ink, 3);
        Nugget(canvas, 118, 86, 11);
        Nugget(canvas, 62, 104, 7);
        Nugget(canvas, 160, 130, 8);
        GemShapes.Gem(canvas, 150, 56, 16, ArtPalette.Ruby);
        GemShapes.Gem(canvas, 58, 70, 12, ArtPalette.Sapphire);
        GemShapes.Glint(canvas, 124, 78, 9);
        GemShapes.Glint(canvas, 170, 120, 6);
    }

    /// <summary>Lit and shaded planes that give the boulder its chipped, blocky look.</summary>
    private static void Facets(SKCanvas canvas)
    {
        // The planes take their outer corners from the boulder's polygon, so a changed boulder
        // point has to be changed here too.
        using var lit = Ink.Polygon(new(58, 40), new(104, 18), new(150, 26), new(120, 60), new(70, 70));
        Ink.Fill(canvas, lit, SKColors.White.WithAlpha(40));
        using var top = Ink.Polygon(new(24, 84), new(58, 40), new(70, 70), new(40, 110));
        Ink.Fill(canvas, top, SKColors.White.WithAlpha(22));
        using var side = Ink.Polygon(new(190, 60), new(208, 108), new(200, 150), new(160, 166), new(150, 120), new(170, 84));
        Ink.Fill(canvas, side, SKColors.Black.WithAlpha(55));
        using var bottom = Ink.Polygon(new(16, 140), new(60, 168), new(160, 166), new(150, 150), new(60, 146));
        Ink.Fill(canvas, bottom, SKColors.Black.WithAlpha(60));
        using var edges = new SKPath();
        edges.MoveTo(70, 70); edges.LineTo(120, 60); edges.LineTo(170, 84); edges.LineTo(150, 120); edges.LineTo(60, 146);
        // The second MoveTo starts a separate branch at (70, 70); without it the line would run on
        // from (60, 146).
        edges.MoveTo(70, 70); edges.LineTo(40, 110);
        Ink.Stroke(canvas, edges, ArtPalette.RockDark.WithAlpha(160), 1.6f);
    }

    /// <summary>
    /// Four strokes of falling width build the vein: a width of 5 gives a blurred glow of 13, a
    /// dark rim of 7, gold of 5 and a shine of 1.75. Drawn in another order, the wider ones would
    /// hide the narrower.
    /// </summary>
    private static void Vein(SKCanvas canvas, SKPoint[] points, float width)
    {
        using var vein = new SKPath();
        vein.AddPoly(points, close: false);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 2.6f, Color = ArtPalette.Gold.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width), StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(vein, glow);
        Ink.Stroke(canvas, vein, ArtPalette.GoldDeep, width + 2);
        Ink.Stroke(canvas, vein, ArtPalette.Gold, width);
        Ink.Stroke(canvas, vein, ArtPalette.GoldShine, width * 0.35f);
    }

    /// <summary>
    /// With radius 15 around (20, 21) the nugget's curves stay between about 4 and 37 both ways,
    /// which leaves room for the outline in the 40-unit square.
    /// </summary>
    private static void GoldPiece(SKCanvas canvas) => Nugget(canvas, Piece / 2, Piece / 2 + 1, 15);

    /// <summary>A lumpy gold nugget with a bright top face.</summary>
    public static void Nugget(SKCanvas canvas, float x, float y, float r)
    {
        using var nugget = new SKPath();
        // Each offset is a multiple of r, so the shape is the same at any size, and the last curve
        // returns to this starting point.
        nugget.MoveTo(x - r, y + r * 0.2f);
        nugget.CubicTo(x - r * 1.05f, y - r * 0.6f, x - r * 0.3f, y - r * 0.95f, x + r * 0.2f, y - r * 0.8f);
        nugget.CubicTo(x + r * 0.8f, y - r * 0.9f, x + r * 1.1f, y - r * 0.2f, x + r * 0.95f, y + r * 0.35f);
        nugget.CubicTo(x + r * 0.85f, y + r * 0.9f, x - r * 0.2f, y + r * 0.95f, x - r * 0.6f, y + r * 0.75f);
        nugget.CubicTo(x - r * 0.95f, y + r * 0.6f, x - r, y + r * 0.4f, x - r, y + r * 0.2f);
        nugget.Close();
        Ink.Fill(canvas, nugget, Ink.Radial(x - r * 0.3f, y - r * 0.35f, r * 1.6f, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep));
        using var face = Ink.Polygon(new(x - r * 0.55f, y - r * 0.2f), new(x - r * 0.1f, y - r * 0.6f), new(x + r * 0.5f, y - r * 0.35f), new(x + r * 0.1f, y + r * 0.1f));
        Ink.Fill(canvas, face, SKColors.White.WithAlpha(90));
        // The outline is 14 percent of the radius within limits: radius 7 would give 0.98 and is
        // raised to 1.2. Ink.Line must not be below 1.2, because Math.Clamp throws when the
        // minimum exceeds the maximum.
        Ink.Stroke(canvas, nugget, ArtPalette.Ink, Math.Clamp(r * 0.14f, 1.2f, Ink.Line));
        GemShapes.Glint(canvas, x + r * 0.35f, y - r * 0.5f, r * 0.42f);
    }
}
