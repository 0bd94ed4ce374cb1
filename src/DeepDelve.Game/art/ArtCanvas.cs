using System.Runtime.InteropServices;
using DeepDelve.Platform.Rendering;
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Runs an <see cref="ArtJob"/> on a fresh raster surface and reads its pixels back.</summary>
internal static class ArtCanvas
{
    /// <summary>The resolution of the fixed-pixel pictures the tests look at.</summary>
    public const float PixelsPerUnit = 2f;

    /// <summary>The job at twice the canvas resolution, as a picture of straight-alpha pixels.</summary>
    public static Picture Render(ArtJob job)
    {
        int width = PixelSize(job.Width, PixelsPerUnit), height = PixelSize(job.Height, PixelsPerUnit);
        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premultiplied) ?? throw new InvalidOperationException($"No surface for {job.Name}.");
        DrawOn(surface.Canvas, job, width, height);
        return new Picture(job.Name, width, height, ReadStraightRgba(surface, width, height), job.Pivot) { PixelsPerUnit = PixelsPerUnit };
    }

    /// <summary>The job at <paramref name="pixelsPerUnit"/> pixels per canvas unit, premultiplied, as a screen takes it.</summary>
    public static PicturePixels RenderPremultiplied(ArtJob job, float pixelsPerUnit)
    {
        int width = PixelSize(job.Width, pixelsPerUnit), height = PixelSize(job.Height, pixelsPerUnit);
        return new PicturePixels(width, height, DrawPremultiplied(job, width, height));
    }

    private static int PixelSize(float units, float pixelsPerUnit) => Picture.PixelsFor(units, pixelsPerUnit);

    private static byte[] DrawPremultiplied(ArtJob job, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // Drawn straight into the array: premultiplied is Skia's own form, so nothing is converted on the way.
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"No surface for {job.Name}.");
            DrawOn(surface.Canvas, job, width, height);
        }
        finally { handle.Free(); }
        return pixels;
    }

    /// <summary>Draws the job stretched to exactly <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    private static void DrawOn(SKCanvas canvas, ArtJob job, int width, int height)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / job.Width, height / job.Height);
        job.Draw(canvas);
        canvas.Flush();
    }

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
