/*
 * Paints a board slot's tray and the larger light laid around it. Jobs pairs each picture's name
 * and size with the method that paints it. Both painters measure from Size, which comes from
 * MinerPlacement, so tray and ring follow the slot's size together.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The board's trays: a wooden frame around a sunken stone floor, and the glow that marks a target slot.</summary>
internal static class SlotArt
{
    private const float Size = MinerPlacement.SlotSize, GlowSize = 176;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Slot, Size, Size, Slot),
        new(ArtNames.SlotGlow, GlowSize, GlowSize, Glow),
    ];

    private static void Slot(SKCanvas canvas)
    {
        var frame = new SKRect(3, 3, Size - 3, Size - 3);
        PanelShapes.Panel(canvas, frame, 22, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark, 5);
        var floor = PanelShapes.Inset(frame, 13);
        PanelShapes.Inset(canvas, floor, 13, ArtPalette.Slate, 10);
        Pebbles(canvas, floor);
        foreach (var (x, y) in new[] { (12f, 12f), (Size - 12, 12f), (12f, Size - 12), (Size - 12, Size - 12) })
            GemShapes.Stud(canvas, x, y, 3, ArtPalette.Iron);
    }

    /// <summary>A few flat stones set in the floor, so the tray reads as stone and not as flat grey.</summary>
    private static void Pebbles(SKCanvas canvas, SKRect floor)
    {
        // The fixed seed gives the same stones on each run. A stone takes four numbers in the
        // order x, y, size and tint, so an added or moved draw changes the stones after it.
        var random = new Random(12);
        using var clip = Ink.Rounded(floor.Left, floor.Top, floor.Right, floor.Bottom, 13);
        Ink.Inside(canvas, clip, () =>
        {
            for (int i = 0; i < 9; i++)
            {
                float x = floor.Left + 10 + (float)random.NextDouble() * (floor.Width - 20);
                // Stones lie between the middle of the floor and 95% of its height; wide ones can
                // pass the sides, where the clip cuts them.
                float y = floor.MidY + (float)random.NextDouble() * floor.Height * 0.45f;
                float w = 6 + (float)random.NextDouble() * 10, h = w * 0.55f;
                using var stone = Ink.Oval(x - w, y - h, x + w, y + h);
                Ink.Fill(canvas, stone, ArtPalette.Mix(ArtPalette.Slate, ArtPalette.SlateLight, (float)random.NextDouble()).WithAlpha(120));
            }
        });
    }

    private static void Glow(SKCanvas canvas)
    {
        // This margin centres a slot-sized ring in the picture and leaves room outside it for the
        // blurred stroke.
        float m = (GlowSize - Size) / 2;
        using var ring = Ink.Rounded(m, m, GlowSize - m, GlowSize - m, 24);
        using var wide = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = ArtPalette.LampGlow.WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        canvas.DrawPath(ring, wide);
        // Clear in the middle and stronger outwards: the radius, 0.72 of Size, just passes the
        // half diagonal of 0.707, so the light grows right into the corners.
        Ink.Fill(canvas, ring, Ink.Radial(GlowSize / 2, GlowSize / 2, Size * 0.72f, ArtPalette.Lamp.WithAlpha(0), ArtPalette.Lamp.WithAlpha(40), ArtPalette.Lamp.WithAlpha(110)));
        Ink.Stroke(canvas, ring, ArtPalette.LampHot, 4);
        foreach (var (x, y) in new[] { (m + 6, m + 6), (GlowSize - m - 6, m + 6), (m + 6, GlowSize - m - 6), (GlowSize - m - 6, GlowSize - m - 6) })
        {
            using var star = GemShapes.Sparkle(x, y, 9);
            Ink.Fill(canvas, star, ArtPalette.White);
        }
    }
}
