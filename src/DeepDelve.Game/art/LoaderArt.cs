using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The loading screen's pictures: the emblem (a great gem before two crossed pickaxes on a stone seal,
/// a ribbon below for the title) and the pickaxe that turns while the game loads.
/// </summary>
internal static class LoaderArt
{
    private const float LogoWidth = 400, LogoHeight = 300, Pickaxe = 160;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.LoaderLogo, LogoWidth, LogoHeight, Logo),
        new(ArtNames.LoaderPickaxe, Pickaxe, Pickaxe, Spinner),
    ];

    private static void Logo(SKCanvas canvas)
    {
        const float cx = LogoWidth / 2, cy = 128;
        using var rays = Ink.Circle(cx, cy, 150);
        Ink.Fill(canvas, rays, Ink.Radial(cx, cy, 150, ArtPalette.LampGlow.WithAlpha(150), ArtPalette.LampGlow.WithAlpha(40), ArtPalette.LampGlow.WithAlpha(0)));
        using var seal = Ink.Circle(cx, cy, 96);
        Ink.Outlined(canvas, seal, Ink.Radial(cx - 30, cy - 30, 140, ArtPalette.SlateLight, ArtPalette.Slate, ArtPalette.RockDeep), 4);
        using var ring = Ink.Circle(cx, cy, 86);
        Ink.Stroke(canvas, ring, ArtPalette.GoldDeep, 6);
        Ink.Stroke(canvas, ring, ArtPalette.GoldLight, 2.5f);
        PickaxeShapes.Draw(canvas, cx, cy, 210, 45);
        PickaxeShapes.Draw(canvas, cx, cy, 210, -45);
        GemShapes.Gem(canvas, cx, cy + 4, 96, ArtPalette.Emerald);
        Banner(canvas, cx, 246);
        foreach (var (x, y, s) in new[] { (cx - 108, 44f, 12f), (cx + 118, 70f, 9f), (cx + 82, 190f, 7f) })
        {
            using var star = GemShapes.Sparkle(x, y, s);
            Ink.Fill(canvas, star, ArtPalette.White);
        }
    }

    /// <summary>A red ribbon with folded tails, left blank for the game's title.</summary>
    private static void Banner(SKCanvas canvas, float cx, float cy)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = Ink.Polygon(new(cx + side * 130, cy - 18), new(cx + side * 196, cy - 14), new(cx + side * 178, cy + 10),
                new(cx + side * 196, cy + 34), new(cx + side * 130, cy + 30));
            Ink.Outlined(canvas, tail, ArtPalette.RedDark, 3);
        }
        using var band = new SKPath();
        band.MoveTo(cx - 150, cy - 26);
        band.QuadTo(cx, cy - 44, cx + 150, cy - 26);
        band.LineTo(cx + 150, cy + 22);
        band.QuadTo(cx, cy + 4, cx - 150, cy + 22);
        band.Close();
        Ink.Outlined(canvas, band, Ink.Vertical(cy - 40, cy + 22, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark), 3);
        using var edge = new SKPath();
        edge.MoveTo(cx - 142, cy - 20);
        edge.QuadTo(cx, cy - 38, cx + 142, cy - 20);
        Ink.Stroke(canvas, edge, ArtPalette.GoldLight, 2);
    }

    /// <summary>One pickaxe across the square, balanced about its centre so it spins without wobbling.</summary>
    private static void Spinner(SKCanvas canvas) => PickaxeShapes.Draw(canvas, Pickaxe / 2, Pickaxe / 2, Pickaxe * 0.92f, 45);
}
