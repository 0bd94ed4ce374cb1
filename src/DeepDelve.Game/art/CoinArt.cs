using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The flying coin and the coin of the gold counter, which sits on a small stack so it reads as a purse.</summary>
internal static class CoinArt
{
    private const float CoinSize = 48, IconSize = 56;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Coin, CoinSize, CoinSize, canvas => CoinShapes.Coin(canvas, CoinSize / 2, CoinSize / 2 - 1.5f, CoinSize / 2 - 3.5f)),
        new(ArtNames.CoinIcon, IconSize, IconSize, Icon),
    ];

    private static void Icon(SKCanvas canvas)
    {
        using var halo = Ink.Circle(IconSize / 2, IconSize / 2, IconSize / 2);
        Ink.Fill(canvas, halo, Ink.Radial(IconSize / 2, IconSize / 2, IconSize / 2, ArtPalette.LampGlow.WithAlpha(150), ArtPalette.LampGlow.WithAlpha(0)));
        CoinShapes.Coin(canvas, IconSize / 2, IconSize / 2 - 1, IconSize / 2 - 6);
    }
}
