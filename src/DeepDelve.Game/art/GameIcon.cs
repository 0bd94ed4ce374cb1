using System.Runtime.InteropServices;
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The game's icon, for the window, the desktop's menus and the installers: a pickaxe laid over a great emerald on a
/// tile of lamp-lit rock with a gold rim. It is drawn with the game's own shapes at any size; the gem and the pickaxe
/// fill the tile so that the pair still reads at 16 × 16 pixels.
/// </summary>
public static class GameIcon
{
    private const float Units = 100;

    /// <summary>The icon, <paramref name="size"/> pixels square, as straight-alpha RGBA rows from the top.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Draw(size);
        return MemoryMarshal.AsBytes(bitmap.GetPixelSpan()).ToArray();
    }

    /// <summary>The icon, <paramref name="size"/> pixels square, as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Draw(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Units);
        Tile(canvas);
        GemShapes.Gem(canvas, 50, 60, 60, ArtPalette.Emerald);
        PickaxeShapes.Draw(canvas, 52, 47, 74, -40);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>A rounded square of rock lit from above, inside a gold rim.</summary>
    private static void Tile(SKCanvas canvas)
    {
        using var tile = Ink.Rounded(3, 3, 97, 97, 20);
        Ink.Fill(canvas, tile, Ink.Radial(50, 36, 72, ArtPalette.SlateLight, ArtPalette.RockDark, ArtPalette.RockDeep));
        using var glow = Ink.Circle(50, 56, 40);
        Ink.Fill(canvas, glow, Ink.Radial(50, 56, 40, ArtPalette.LampGlow.WithAlpha(150), ArtPalette.LampGlow.WithAlpha(0)));
        Ink.Stroke(canvas, tile, ArtPalette.GoldDeep, 5);
        Ink.Stroke(canvas, tile, ArtPalette.GoldLight, 2);
    }
}
