/*
 * Draws the two drop boxes on equal square canvases, each starting with the same soft ground
 * shadow. Later shapes cover the edges of earlier ones, so the order of the drawing calls decides
 * what lies in front. The chest is built from body, lid, bands and ribbon, and the crate from
 * boards, brace, frame, studs and badge.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The two boxes that drop on the board: a ribboned treasure chest and a miner's crate.</summary>
internal static class BoxArt
{
    /// <summary>
    /// The coordinates in the painters below are written for 120, so changing this alone moves the
    /// shadow and canvas but not the boxes.
    /// </summary>
    private const float Size = 120;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.BoxRandom, Size, Size, TreasureBox),
        new(ArtNames.BoxMiner, Size, Size, MinerCrate),
    ];

    private static void Shadow(SKCanvas canvas)
    {
        // Spans 102 to 116 in height, so the chest's bottom at 108 and the crate's at 110 overlap
        // it and seem to stand on the ground.
        using var shadow = Ink.Oval(14, Size - 18, Size - 14, Size - 4);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(140), 4);
    }

    private static void TreasureBox(SKCanvas canvas)
    {
        Shadow(canvas);
        using var body = Ink.Rounded(16, 56, 104, 108, 6);
        Ink.Outlined(canvas, body, Ink.Vertical(56, 108, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark));
        Ink.Inside(canvas, body, () =>
        {
            // Gives three plank seams, at 72, 88 and 104.
            for (float y = 72; y < 108; y += 16) Ink.Segment(canvas, 16, y, 104, y, ArtPalette.WoodDark, 1.6f);
        });
        using var lid = new SKPath();
        lid.MoveTo(12, 58);
        lid.LineTo(12, 44);
        // With both ends at 44 and both control points at 20 the curve peaks at 44 × 0.25 + 20 ×
        // 0.75 = 26, which is where the ribbon's vertical strip begins.
        lid.CubicTo(12, 20, 108, 20, 108, 44);
        lid.LineTo(108, 58);
        lid.Close();
        Ink.Outlined(canvas, lid, Ink.Vertical(24, 58, ArtPalette.Lighter(ArtPalette.WoodLight, 0.15f), ArtPalette.Wood));
        // The bands come after body and lid because each runs across both, from 28 to 106.
        foreach (float x in new[] { 22f, 98f })
        {
            using var band = Ink.Rounded(x - 5, 28, x + 5, 106, 2);
            Ink.Outlined(canvas, band, Ink.Linear(new(x - 5, 0), new(x + 5, 0), ArtPalette.GoldLight, ArtPalette.GoldDeep), 2);
        }
        Ribbon(canvas);
        GemShapes.Glint(canvas, 30, 34, 6);
        GemShapes.Glint(canvas, 96, 70, 5);
    }

    private static void Ribbon(SKCanvas canvas)
    {
        using var down = Ink.Rounded(52, 26, 68, 108, 1);
        Ink.Outlined(canvas, down, Ink.Linear(new(52, 0), new(68, 0), ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark), 2);
        using var across = Ink.Rounded(12, 50, 108, 64, 1);
        Ink.Outlined(canvas, across, Ink.Vertical(50, 64, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark), 2);
        // The sign mirrors one half of the bow around x = 60: the tail's far point lies at 46 for
        // -1 and at 74 for 1.
        foreach (float side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(60, 28);
            loop.CubicTo(60 + side * 10, 6, 60 + side * 32, 10, 60 + side * 26, 24);
            loop.CubicTo(60 + side * 22, 32, 60 + side * 8, 32, 60, 28);
            loop.Close();
            Ink.Outlined(canvas, loop, Ink.Vertical(8, 32, ArtPalette.RedTop, ArtPalette.Red), 2);
            using var tail = Ink.Polygon(new(60, 28), new(60 + side * 14, 44), new(60 + side * 9, 46), new(60 + side * 4, 42));
            Ink.Outlined(canvas, tail, ArtPalette.RedDark, 2);
        }
        // Drawn last to cover the point at 60, 28 where both loops and both tails meet.
        using var knot = Ink.Circle(60, 27, 6);
        Ink.Outlined(canvas, knot, Ink.Radial(58, 25, 7, ArtPalette.RedTop, ArtPalette.Red), 2);
    }

    private static void MinerCrate(SKCanvas canvas)
    {
        Shadow(canvas);
        using var crate = Ink.Rounded(12, 18, 108, 110, 5);
        Ink.Fill(canvas, crate, Ink.Vertical(18, 110, ArtPalette.WoodLight, ArtPalette.Wood));
        Ink.Inside(canvas, crate, () =>
        {
            // Seams at 41, 64 and 87 split the 92-unit height into four boards of 23.
            for (float y = 41; y < 110; y += 23) Ink.Segment(canvas, 12, y, 108, y, ArtPalette.WoodDark, 1.8f);
            // The brace is drawn twice on the same line, 14 wide in dark and then 10 wide in wood,
            // which leaves a dark edge of 2 on each side.
            Ink.Segment(canvas, 24, 100, 96, 28, ArtPalette.WoodDark, 14);
            Ink.Segment(canvas, 24, 100, 96, 28, ArtPalette.Wood, 10);
        });
        using var frame = Ink.Rounded(12, 18, 108, 110, 5);
        using var hole = Ink.Rounded(22, 28, 98, 100, 3);
        // Cuts the hole out and stores the result back in frame, leaving a border 10 units wide
        // through which the boards and brace stay visible.
        frame.Op(hole, SKPathOp.Difference, frame);
        Ink.Outlined(canvas, frame, Ink.Vertical(18, 110, ArtPalette.Wood, ArtPalette.WoodDark), 2);
        // The crate was only filled before, so its outer line is added here, on top of the frame's
        // thinner one.
        Ink.Stroke(canvas, crate, ArtPalette.Ink);
        // Each stud sits 5 units in from both sides of its corner, the middle of the 10-unit
        // border.
        foreach (var (x, y) in new[] { (17f, 23f), (103f, 23f), (17f, 105f), (103f, 105f) }) GemShapes.Stud(canvas, x, y, 2.6f, ArtPalette.Iron);
        HelmetBadge(canvas, 60, 64);
    }

    /// <summary>A round plate on the crate showing a miner's helmet with its lamp lit.</summary>
    private static void HelmetBadge(SKCanvas canvas, float x, float y)
    {
        using var plate = Ink.Circle(x, y, 26);
        Ink.Outlined(canvas, plate, Ink.Radial(x - 8, y - 8, 34, ArtPalette.Parchment, ArtPalette.ParchmentDark));
        using var dome = new SKPath();
        dome.MoveTo(x - 18, y + 8);
        dome.CubicTo(x - 19, y - 20, x + 19, y - 20, x + 18, y + 8);
        dome.Close();
        Ink.Outlined(canvas, dome, Ink.Radial(x - 6, y - 10, 26, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        // Covers y + 5 to y + 12 and so hides the flat lower edge of the dome at y + 8.
        using var brim = Ink.Rounded(x - 22, y + 5, x + 22, y + 12, 3);
        Ink.Outlined(canvas, brim, ArtPalette.GoldDeep, 2);
        using var light = Ink.Circle(x, y - 3, 9);
        // The halo ends in the lamp's own colour at zero alpha, so it fades without a visible rim
        // over the dome.
        Ink.Fill(canvas, light, Ink.Radial(x, y - 3, 9, ArtPalette.LampHot, ArtPalette.Lamp.WithAlpha(0)));
        using var lamp = Ink.Circle(x, y - 3, 5);
        Ink.Outlined(canvas, lamp, Ink.Radial(x - 1, y - 4, 5, ArtPalette.LampHot, ArtPalette.Lamp), 1.8f);
    }
}
