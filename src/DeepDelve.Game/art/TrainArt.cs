using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The gold rush train: a little engine pulling two mine carts heaped with gold; and its event icon.</summary>
internal static class TrainArt
{
    private const float Width = 300, Height = 120, IconSize = 96;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Train, Width, Height, Train),
        new(ArtNames.IconTrain, IconSize, IconSize, Icon),
    ];

    private static void Train(SKCanvas canvas)
    {
        const float rails = Height - 10;
        Ink.Segment(canvas, 4, rails + 4, Width - 4, rails + 4, ArtPalette.IronDark, 4);
        Ink.Segment(canvas, 4, rails + 2.5f, Width - 4, rails + 2.5f, ArtPalette.Steel, 1.2f);
        Ink.Segment(canvas, 86, rails - 16, 104, rails - 16, ArtPalette.Ink, 5);
        Ink.Segment(canvas, 184, rails - 16, 202, rails - 16, ArtPalette.Ink, 5);
        Cart(canvas, new SKRect(6, 52, 90, rails - 8));
        Cart(canvas, new SKRect(100, 52, 184, rails - 8));
        Engine(canvas, new SKRect(196, 12, 296, rails - 8));
    }

    /// <summary>A riveted iron cart heaped with gold nuggets and coins, standing on two wheels.</summary>
    private static void Cart(SKCanvas canvas, SKRect box)
    {
        float heapTop = box.Top - box.Height * 0.55f;
        using var heap = new SKPath();
        heap.MoveTo(box.Left + 4, box.Top + 4);
        heap.CubicTo(box.Left + box.Width * 0.15f, heapTop, box.Right - box.Width * 0.15f, heapTop, box.Right - 4, box.Top + 4);
        heap.Close();
        Ink.Outlined(canvas, heap, Ink.Radial(box.MidX - box.Width * 0.15f, heapTop + 4, box.Width * 0.7f, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 2);
        float r = box.Width * 0.1f;
        RockArt.Nugget(canvas, box.MidX - box.Width * 0.22f, box.Top - box.Height * 0.1f, r);
        RockArt.Nugget(canvas, box.MidX + box.Width * 0.2f, box.Top - box.Height * 0.05f, r * 0.9f);
        CoinShapes.Coin(canvas, box.MidX, box.Top - box.Height * 0.3f, r * 1.1f);
        using var bin = Ink.Polygon(new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right - box.Width * 0.08f, box.Bottom), new(box.Left + box.Width * 0.08f, box.Bottom));
        Ink.Outlined(canvas, bin, Ink.Vertical(box.Top, box.Bottom, ArtPalette.Lighter(ArtPalette.Iron, 0.2f), ArtPalette.IronDark), 2.5f);
        using var lip = Ink.Rounded(box.Left - 3, box.Top - 2, box.Right + 3, box.Top + 5, 2);
        Ink.Outlined(canvas, lip, ArtPalette.WoodDark, 2);
        for (float x = box.Left + box.Width * 0.2f; x < box.Right - 4; x += box.Width * 0.3f)
            GemShapes.Stud(canvas, x, box.MidY + 2, Math.Max(1.4f, box.Width * 0.025f), ArtPalette.Steel);
        Wheel(canvas, box.Left + box.Width * 0.25f, box.Bottom + r * 0.3f, box.Width * 0.13f);
        Wheel(canvas, box.Right - box.Width * 0.25f, box.Bottom + r * 0.3f, box.Width * 0.13f);
    }

    private static void Wheel(SKCanvas canvas, float x, float y, float r)
    {
        using var wheel = Ink.Circle(x, y, r);
        Ink.Outlined(canvas, wheel, Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, ArtPalette.Steel, ArtPalette.IronDark), Math.Min(2.5f, r * 0.25f));
        using var hub = Ink.Circle(x, y, r * 0.35f);
        Ink.Outlined(canvas, hub, ArtPalette.Gold, Math.Min(1.6f, r * 0.15f));
    }

    private static void Engine(SKCanvas canvas, SKRect box)
    {
        float bottom = box.Bottom;
        using var chimney = Ink.Polygon(new(box.Right - 30, box.Top + 28), new(box.Right - 38, box.Top + 6), new(box.Right - 12, box.Top + 6), new(box.Right - 20, box.Top + 28));
        Ink.Outlined(canvas, chimney, Ink.Vertical(box.Top, box.Top + 28, ArtPalette.RockDark, ArtPalette.RockDeep));
        using var smoke = Ink.Circle(box.Right - 40, box.Top + 2, 8);
        Ink.Fill(canvas, smoke, SKColors.White.WithAlpha(80));
        using var boiler = Ink.Rounded(box.Left + 34, box.Top + 26, box.Right - 2, bottom - 4, 12);
        Ink.Outlined(canvas, boiler, Ink.Vertical(box.Top + 26, bottom, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark));
        foreach (float x in new[] { box.Left + 54, box.Left + 74 })
            Ink.Segment(canvas, x, box.Top + 28, x, bottom - 6, ArtPalette.Gold, 3);
        using var lamp = Ink.Circle(box.Right - 6, box.Top + 40, 7);
        Ink.Fill(canvas, lamp, Ink.Radial(box.Right - 6, box.Top + 40, 14, ArtPalette.LampHot, ArtPalette.Lamp.WithAlpha(0)));
        Ink.Outlined(canvas, lamp, Ink.Radial(box.Right - 8, box.Top + 38, 8, ArtPalette.LampHot, ArtPalette.Lamp), 2);
        using var cab = Ink.Rounded(box.Left, box.Top + 4, box.Left + 40, bottom - 2, 5);
        Ink.Outlined(canvas, cab, Ink.Vertical(box.Top, bottom, ArtPalette.WoodLight, ArtPalette.WoodDark));
        using var roof = Ink.Rounded(box.Left - 4, box.Top, box.Left + 44, box.Top + 8, 3);
        Ink.Outlined(canvas, roof, ArtPalette.RockDark, 2);
        using var window = Ink.Rounded(box.Left + 8, box.Top + 14, box.Left + 32, box.Top + 32, 4);
        Ink.Outlined(canvas, window, Ink.Vertical(box.Top + 14, box.Top + 32, ArtPalette.LampHot, ArtPalette.Lamp), 2);
        Wheel(canvas, box.Left + 20, bottom + 2, 13);
        Wheel(canvas, box.Left + 58, bottom + 2, 10);
        Wheel(canvas, box.Right - 18, bottom + 2, 10);
    }

    private static void Icon(SKCanvas canvas)
    {
        Cart(canvas, new SKRect(12, 50, IconSize - 12, IconSize - 22));
        GemShapes.Glint(canvas, 30, 22, 7);
    }
}
