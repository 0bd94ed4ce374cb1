using System.Runtime.InteropServices;
using DeepDelve.Platform.Rendering;
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Runs an <see cref="ArtJob"/> on a fresh raster surface and reads it back as a straight-alpha picture.</summary>
internal static class ArtCanvas
{
    public const float PixelsPerUnit = 2f;

    public static Picture Render(ArtJob job)
    {
        int width = PixelSize(job.Width), height = PixelSize(job.Height);
        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premultiplied) ?? throw new InvalidOperationException($"No surface for {job.Name}.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(PixelsPerUnit);
        job.Draw(canvas);
        canvas.Flush();
        return new Picture(job.Name, width, height, ReadStraightRgba(surface, width, height), job.Pivot) { PixelsPerUnit = PixelsPerUnit };
    }

    private static int PixelSize(float units) => (int)MathF.Round(units * PixelsPerUnit);

    private static byte[] ReadStraightRgba(SKSurface surface, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[width * height * 4];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
                throw new InvalidOperationException("Could not read the drawn pixels back.");
        }
        finally { handle.Free(); }
        return rgba;
    }
}
