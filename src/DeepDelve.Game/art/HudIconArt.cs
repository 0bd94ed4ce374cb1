/*
 * Builds the interface's icons as a table of drawing jobs, each pairing an art name and a canvas
 * size with the method that paints it. Listing the jobs paints nothing; a picture appears when its
 * delegate is called with a canvas. The painters share no changing state, so they can run in any
 * order. Within each one, shapes are laid from back to front, and later ones cover earlier ones.
 * Coordinates are canvas units measured from the top left, with y growing downwards.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The small pictures of the interface: HUD buttons, marks, badges, arrows and the close button.</summary>
internal static class HudIconArt
{
    /// <summary>
    /// These sizes feed both the job table and the painters' centres, but many coordinates are
    /// plain numbers chosen for them. Changing a size therefore means checking the matching painter
    /// too.
    /// </summary>
    private const float Icon = 96, Mark = 44, Arrow = 64, Play = 56;

    /// <summary>
    /// The arrows get 8 extra units of height because their gold underside hangs 6 units below the
    /// face and is outlined as well.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.IconSettings, Icon, Icon, Settings),
        new(ArtNames.IconCollection, Icon, Icon, Collection),
        new(ArtNames.Exclamation, Mark, Mark, Exclamation),
        new(ArtNames.Badge, 140, 48, Badge),
        new(ArtNames.Lock, 64, 76, Lock),
        new(ArtNames.ArrowLeft, Arrow, Arrow + 8, canvas => ArrowButton(canvas, pointsRight: false)),
        new(ArtNames.ArrowRight, Arrow, Arrow + 8, canvas => ArrowButton(canvas, pointsRight: true)),
        new(ArtNames.CloseButton, 72, 72, Close),
        new(ArtNames.PlaySign, Play, Play, PlaySign),
    ];

    /// <summary>The stone tile every HUD button stands on.</summary>
    internal static void Tile(SKCanvas canvas) =>
        ButtonShapes.Glossy(canvas, new SKRect(5, 5, Icon - 5, Icon - 3), 22, ArtPalette.PanelStone, ArtPalette.PanelStoneDark, ArtPalette.RockDeep);

    /// <summary>
    /// The tile goes down first, and the gear is centred at y 45, 3 units above the middle of the
    /// canvas.
    /// </summary>
    private static void Settings(SKCanvas canvas)
    {
        Tile(canvas);
        const float c = Icon / 2, cy = c - 3;
        using var gear = new SKPath();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // The 32 points lie 11.25 degrees apart. Starting half a step back puts points 0 and 1
            // at about -5.6 and +5.6 degrees, so the first tooth is centred on angle zero.
            float a = MathF.Tau * (i - 0.5f) / (teeth * 4);
            // Of every four points, two lie on the tooth tip at radius 30 and two in the gap at
            // 23. The straight lines between them form the flanks.
            float r = (i % 4) is 0 or 1 ? 30 : 23;
            var point = new SKPoint(c + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) gear.MoveTo(point); else gear.LineTo(point);
        }
        gear.Close();
        using var hole = Ink.Circle(c, cy, 9);
        // The hole is cut out of the path before painting, so the tile shows through it and its
        // edge gets an outline as well.
        gear.Op(hole, SKPathOp.Difference, gear);
        Ink.Outlined(canvas, gear, Ink.Radial(c - 8, cy - 10, 40, ArtPalette.White, ArtPalette.Steel, ArtPalette.Iron));
        using var ring = Ink.Circle(c, cy, 15);
        Ink.Stroke(canvas, ring, ArtPalette.Iron, 2);
    }

    /// <summary>
    /// Draws the book in layers: pages, cover, spine, four cells, gems and clasp.
    /// </summary>
    private static void Collection(SKCanvas canvas)
    {
        Tile(canvas);
        using var pages = Ink.Rounded(26, 20, 76, 72, 4);
        Ink.Outlined(canvas, pages, ArtPalette.Parchment);
        // The cover ends at x 70 and the pages at 76, so these seven lines, at y 28 to 64, fall on
        // the strip of paper left visible.
        for (float y = 28; y < 70; y += 6) Ink.Segment(canvas, 70, y, 75, y, ArtPalette.ParchmentDark, 1);
        using var cover = Ink.Rounded(20, 16, 70, 70, 5);
        Ink.Outlined(canvas, cover, Ink.Vertical(16, 70, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark));
        using var spine = Ink.Rounded(20, 16, 29, 70, 3);
        Ink.Outlined(canvas, spine, ArtPalette.RedDark, 2);
        foreach (var (x, y) in new[] { (38f, 30f), (54f, 30f), (38f, 48f), (54f, 48f) })
        {
            using var cell = Ink.Rounded(x - 6, y - 6, x + 6, y + 6, 2);
            Ink.Outlined(canvas, cell, ArtPalette.RedDark, 1.4f);
        }
        // Three of the four cells receive a gem; the one at the lower right stays empty.
        GemShapes.Gem(canvas, 38, 31, 9, ArtPalette.Emerald);
        GemShapes.Gem(canvas, 54, 31, 9, ArtPalette.Sapphire);
        GemShapes.Gem(canvas, 38, 49, 9, ArtPalette.Amber);
        using var clasp = Ink.Rounded(64, 38, 72, 48, 2);
        Ink.Outlined(canvas, clasp, ArtPalette.Gold, 1.6f);
    }

    private static void Exclamation(SKCanvas canvas)
    {
        const float c = Mark / 2;
        ButtonShapes.Round(canvas, c, c - 1.5f, c - 4, ArtPalette.RedTop, ArtPalette.RedBottom, ArtPalette.RedRim);
        // The corner radius is half the bar's width of 7, which makes both ends fully round.
        using var bar = Ink.Rounded(c - 3.5f, 9, c + 3.5f, 26, 3.5f);
        Ink.Fill(canvas, bar, ArtPalette.White);
        using var dot = Ink.Circle(c, 31.5f, 3.6f);
        Ink.Fill(canvas, dot, ArtPalette.White);
    }

    /// <summary>A dark pill with a gold edge for countdowns and multipliers; the middle stretches cleanly.</summary>
    private static void Badge(SKCanvas canvas)
    {
        // A radius of 22 is half the pill's height of 44, so the ends are half circles and the
        // stretch between them is straight.
        using var pill = Ink.Rounded(2, 2, 138, 46, 22);
        Ink.Fill(canvas, pill, Ink.Vertical(2, 46, ArtPalette.PanelStoneDark, ArtPalette.RockDeep));
        Ink.Stroke(canvas, pill, ArtPalette.Gold, 3);
        using var shine = Ink.Rounded(12, 6, 128, 18, 7);
        Ink.Fill(canvas, shine, SKColors.White.WithAlpha(35));
    }

    /// <summary>
    /// The shackle's legs run down to y 36 while the body starts at 32, so painting the body
    /// afterwards hides their ends.
    /// </summary>
    private static void Lock(SKCanvas canvas)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(14, 6, 50, 46), 180, 180);
        // The same arc is stroked 11 wide in ink and then 6 wide in steel, which leaves a 2.5 unit
        // outline on each side.
        Ink.Stroke(canvas, shackle, ArtPalette.Ink, 11);
        Ink.Stroke(canvas, shackle, ArtPalette.Steel, 6);
        Ink.Segment(canvas, 14, 26, 14, 36, ArtPalette.Ink, 11);
        Ink.Segment(canvas, 50, 26, 50, 36, ArtPalette.Ink, 11);
        Ink.Segment(canvas, 14, 26, 14, 36, ArtPalette.Steel, 6);
        Ink.Segment(canvas, 50, 26, 50, 36, ArtPalette.Steel, 6);
        using var body = Ink.Rounded(6, 32, 58, 72, 8);
        Ink.Outlined(canvas, body, Ink.Vertical(32, 72, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        using var keyhole = new SKPath();
        keyhole.AddCircle(32, 48, 5);
        // The points run clockwise like the circle. With the path's default winding fill the
        // overlap stays solid; the opposite direction would cancel it and leave a gap.
        keyhole.AddPoly([new(29, 50), new(35, 50), new(37, 62), new(27, 62)], close: true);
        Ink.Fill(canvas, keyhole, ArtPalette.Ink);
        using var shine = Ink.Rounded(11, 36, 25, 42, 3);
        Ink.Fill(canvas, shine, SKColors.White.WithAlpha(120));
    }

    /// <summary>A golden arrow button; the right arrow is the left one mirrored.</summary>
    private static void ArrowButton(SKCanvas canvas, bool pointsRight)
    {
        canvas.Save();
        // Mirrors about x 32, so the tip at x 8 lands at 56. Save and Restore keep the flip from
        // reaching later drawing.
        if (pointsRight) canvas.Scale(-1, 1, Arrow / 2, 0);
        using var under = ArrowPath(6);
        Ink.Fill(canvas, under, ArtPalette.GoldDeep);
        using var face = ArrowPath(0);
        Ink.Fill(canvas, face, Ink.Vertical(6, 62, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.Darker(ArtPalette.Gold, 0.1f)));
        // The gloss is a plain rectangle down to y 30; clipping it to the face gives it the
        // arrow's slanted edge.
        Ink.Inside(canvas, face, () =>
        {
            using var gloss = Ink.Rounded(0, 0, Arrow, 30, 0);
            Ink.Fill(canvas, gloss, SKColors.White.WithAlpha(70));
        });
        // Joining face and underside gives one outline round both, with no ink line where they
        // meet. The union is written into a copy, so the face path stays as it was.
        using var whole = new SKPath(face);
        whole.Op(under, SKPathOp.Union, whole);
        Ink.Stroke(canvas, whole, ArtPalette.Ink, 3);
        canvas.Restore();
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The drop moves every point down by the same
    /// amount, so two calls give matching shapes.
    /// </summary>
    private static SKPath ArrowPath(float drop)
    {
        var path = new SKPath();
        path.MoveTo(8, 34 + drop);
        path.LineTo(44, 6 + drop);
        path.QuadTo(54, 0 + drop, 54, 12 + drop);
        path.LineTo(54, 56 + drop);
        path.QuadTo(54, 68 + drop, 44, 62 + drop);
        path.Close();
        return path;
    }

    private static void Close(SKCanvas canvas)
    {
        ButtonShapes.Round(canvas, 36, 34, 31, ArtPalette.RedTop, ArtPalette.RedBottom, ArtPalette.RedRim);
        // Both diagonals cross at (36, 34), the centre of the disc. Each is drawn wide in the rim
        // colour and then narrower in white, so 2 units of rim remain on either side.
        foreach (var (x0, y0, x1, y1) in new[] { (24f, 22f, 48f, 46f), (48f, 22f, 24f, 46f) })
        {
            Ink.Segment(canvas, x0, y0, x1, y1, ArtPalette.RedRim, 11);
            Ink.Segment(canvas, x0, y0, x1, y1, ArtPalette.White, 7);
        }
    }

    /// <summary>The mark of a video: a white disc with a play triangle, for the buttons a video doubles.</summary>
    private static void PlaySign(SKCanvas canvas)
    {
        const float c = Play / 2;
        using var disc = Ink.Circle(c, c, c - 4);
        Ink.Outlined(canvas, disc, Ink.Vertical(4, Play - 4, ArtPalette.White, ArtPalette.Parchment), 3);
        // The triangle reaches 8 units left and 14 right of the centre. This puts its centroid
        // within a unit of the disc's centre, so it looks balanced.
        using var triangle = Ink.Polygon(new SKPoint(c - 8, c - 13), new SKPoint(c + 14, c), new SKPoint(c - 8, c + 13));
        Ink.Fill(canvas, triangle, Ink.Vertical(c - 13, c + 13, ArtPalette.RedTop, ArtPalette.RedBottom));
        Ink.Stroke(canvas, triangle, ArtPalette.RedRim, 2);
    }
}
