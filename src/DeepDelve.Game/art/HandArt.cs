/*
 * Draws a gloved hand pointing upwards, with its pivot on the fingertip. Tip feeds both the pivot
 * in Jobs and the finger in Draw, so the two move together, but the palm, thumb and cuff have
 * fixed coordinates and would stay behind.
 */
using System.Numerics;
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The tutorial's pointing hand. Its pivot is the fingertip, so placing the hand on a target points at it.</summary>
internal static class HandArt
{
    private const float Width = 90, Height = 116;
    private static readonly SKPoint Tip = new(36, 4);

    /// <summary>
    /// The pivot is a fraction of the picture with y counted from the bottom, while drawing counts
    /// y from the top, hence the 1 minus: (36, 4) becomes 0.4 and about 0.97.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs() =>
        [new(ArtNames.Hand, Width, Height, Draw, new Vector2(Tip.X / Width, 1 - Tip.Y / Height))];

    private static void Draw(SKCanvas canvas)
    {
        var glove = ArtPalette.White;
        var shade = new SKColor(0xD6, 0xDC, 0xE6);
        // The folded fingers come first so that the palm hides their lower ends.
        foreach (var (x, top) in new[] { (64f, 52f), (52f, 46f) })
        {
            using var knuckle = Ink.Rounded(x - 8, top, x + 8, top + 30, 8);
            Ink.Outlined(canvas, knuckle, Ink.Vertical(top, top + 30, glove, shade));
        }
        using var palm = new SKPath();
        palm.MoveTo(24, 56);
        palm.LineTo(24, 84);
        palm.QuadTo(24, 106, 44, 108);
        palm.LineTo(60, 108);
        palm.QuadTo(76, 106, 76, 86);
        palm.LineTo(76, 66);
        palm.LineTo(24, 62);
        palm.Close();
        Ink.Outlined(canvas, palm, Ink.Linear(new(24, 0), new(76, 0), glove, shade));
        using var finger = Ink.Rounded(Tip.X - 9, Tip.Y, Tip.X + 9, 78, 9);
        Ink.Outlined(canvas, finger, Ink.Linear(new(Tip.X - 9, 0), new(Tip.X + 9, 0), glove, shade));
        Ink.Segment(canvas, Tip.X - 4, 40, Tip.X + 4, 40, shade, 1.6f);
        using var thumb = new SKPath();
        thumb.MoveTo(24, 70);
        thumb.QuadTo(8, 62, 6, 74);
        thumb.QuadTo(8, 86, 26, 92);
        thumb.Close();
        Ink.Outlined(canvas, thumb, Ink.Vertical(62, 92, glove, shade));
        // The cuff comes last because it covers the palm's lower edge at y 108.
        using var cuff = Ink.Rounded(28, 100, 74, 114, 5);
        Ink.Outlined(canvas, cuff, Ink.Vertical(100, 114, ArtPalette.GoldLight, ArtPalette.GoldDeep));
    }
}
