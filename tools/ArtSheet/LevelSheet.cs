using System.Runtime.InteropServices;
using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;
using SkiaSharp;

namespace DeepDelve.Tools.ArtSheet;

/// <summary>
/// All sixty miners in their slots at the size the board shows them in a window of the default 540 × 960 (three
/// quarters of a pixel per canvas unit), each picture drawn at that size as the window draws it, with the slot's
/// level plaque in its corner, a family of ten to a row: the sheet for judging whether neighbouring levels tell apart at a glance.
/// </summary>
internal static class LevelSheet
{
    /// <summary>Pixels per canvas unit of the default window: 540 pixels across a 720-unit canvas.</summary>
    private const float PixelsPerUnit = 540f / 720f;
    private const int LevelsPerRow = 10;
    private const float ColumnStep = 170, RowStep = 160, Margin = 14;
    private static readonly SKColor Stone = new(0x3A, 0x2E, 0x2A);

    public static void Write(string path, string fontPath)
    {
        var pictures = GameArt.Catalogue().ToDictionary(picture => picture.Name);
        float width = LevelsPerRow * ColumnStep + 2 * Margin, height = 6 * RowStep + 2 * Margin;
        var info = new SKImageInfo((int)(width * PixelsPerUnit), (int)(height * PixelsPerUnit), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var typeface = SKTypeface.FromFile(fontPath) ?? SKTypeface.Default;
        var canvas = surface.Canvas;
        canvas.Clear(Stone);
        canvas.Scale(PixelsPerUnit);
        for (int level = 1; level <= ArtNames.MinerLevels; level++)
        {
            float cx = Margin + ((level - 1) % LevelsPerRow + 0.5f) * ColumnStep;
            float cy = Margin + ((level - 1) / LevelsPerRow + 0.5f) * RowStep;
            Place(canvas, pictures[ArtNames.Slot], cx, cy);
            var offset = MinerPlacement.SlotOffset(level);
            Place(canvas, pictures[ArtNames.Miner(level)], cx + offset.X, cy - offset.Y);
            Plaque(canvas, pictures[ArtNames.Badge], typeface, level, cx - 52, cy + 55);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>The slot's level plaque as the board lays it out: 46 × 32 units, the number over it.</summary>
    private static void Plaque(SKCanvas canvas, Picture badge, SKTypeface typeface, int level, float x, float y)
    {
        Draw(canvas, badge, new SKRect(x - 23, y - 16, x + 23, y + 16));
        using var font = new SKFont(typeface, 24);
        using var outline = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        string text = level.ToString();
        float textWidth = font.MeasureText(text);
        canvas.DrawText(text, x - textWidth / 2, y + 8.5f, font, outline);
        canvas.DrawText(text, x - textWidth / 2, y + 8.5f, font, fill);
    }

    private static void Place(SKCanvas canvas, Picture picture, float x, float y)
    {
        var size = picture.Size;
        float left = x - picture.Pivot.X * size.X, top = y - (1 - picture.Pivot.Y) * size.Y;
        Draw(canvas, picture, new SKRect(left, top, left + size.X, top + size.Y));
    }

    /// <summary>Draws the picture made at the sheet's own resolution, so it is as sharp as in the window.</summary>
    private static void Draw(SKCanvas canvas, Picture picture, SKRect destination)
    {
        var pixels = picture.Draw(PixelsPerUnit * destination.Width / picture.Size.X);
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels.Premultiplied, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject());
            using var image = SKImage.FromPixelCopy(pixmap);
            using var paint = new SKPaint();
            canvas.DrawImage(image, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        finally { handle.Free(); }
    }
}
