using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The round blue button of the settings that opens the keys list: a small keyboard in white on it.</summary>
internal static class KeysArt
{
    private const float Size = 72;

    public static IEnumerable<ArtJob> Jobs() => [new(ArtNames.IconKeys, Size, Size, Keys)];

    /// <summary>Three rows of keys on a board, the space bar long in the bottom row.</summary>
    private static void Keys(SKCanvas canvas)
    {
        ButtonShapes.Round(canvas, 36, 34, 31, ArtPalette.BlueTop, ArtPalette.BlueBottom, ArtPalette.BlueRim);
        using var board = Ink.Rounded(14, 20, 58, 48, 5);
        Ink.Fill(canvas, board, ArtPalette.White);
        Ink.Stroke(canvas, board, ArtPalette.BlueRim, 2.5f);
        const float key = 6, step = 8.5f;
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 5; column++)
            {
                float x = 17.5f + column * step + row * 2, y = 23.5f + row * step;
                using var cap = Ink.Rounded(x, y, x + key, y + key, 1.5f);
                Ink.Fill(canvas, cap, ArtPalette.BlueBottom);
            }
        using var space = Ink.Rounded(24, 40.5f, 48, 45, 1.5f);
        Ink.Fill(canvas, space, ArtPalette.BlueBottom);
    }
}
