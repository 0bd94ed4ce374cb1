using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Tests.Art;

/// <summary>Reads facts off a picture's pixels.</summary>
internal static class PictureScan
{
    public static byte Alpha(Picture picture, int x, int y) => picture.Rgba[(y * picture.Width + x) * 4 + 3];

    public static double CoveredShare(Picture picture, byte minAlpha = 1)
    {
        int covered = 0;
        for (int i = 3; i < picture.Rgba.Length; i += 4) if (picture.Rgba[i] >= minAlpha) covered++;
        return covered / (double)(picture.Width * picture.Height);
    }

    /// <summary>How many distinct colours and opacities (coarsely binned) the covered pixels use: 1 means a flat fill.</summary>
    public static int ColourCount(Picture picture)
    {
        var bins = new HashSet<int>();
        for (int i = 0; i < picture.Rgba.Length; i += 4)
            if (picture.Rgba[i + 3] > 0)
                bins.Add(picture.Rgba[i] >> 4 << 12 | picture.Rgba[i + 1] >> 4 << 8 | picture.Rgba[i + 2] >> 4 << 4 | picture.Rgba[i + 3] >> 4);
        return bins.Count;
    }

    /// <summary>The highest alpha found along the outermost ring of pixels.</summary>
    public static byte EdgeAlpha(Picture picture)
    {
        byte max = 0;
        for (int x = 0; x < picture.Width; x++)
            max = Math.Max(max, Math.Max(Alpha(picture, x, 0), Alpha(picture, x, picture.Height - 1)));
        for (int y = 0; y < picture.Height; y++)
            max = Math.Max(max, Math.Max(Alpha(picture, 0, y), Alpha(picture, picture.Width - 1, y)));
        return max;
    }

    /// <summary>True when more than <paramref name="share"/> of the pixels of two same-sized pictures differ clearly.</summary>
    public static bool DifferClearly(Picture a, Picture b, double share) => ClearlyDifferentShare(a, b) > share;

    /// <summary>The share of the pixels of two same-sized pictures whose colour or opacity differs clearly.</summary>
    public static double ClearlyDifferentShare(Picture a, Picture b)
    {
        ReadOnlySpan<byte> x = a.Rgba, y = b.Rgba;
        int different = 0;
        for (int i = 0; i < x.Length; i += 4)
        {
            if (Math.Abs(x[i] - y[i]) > 40 || Math.Abs(x[i + 1] - y[i + 1]) > 40 || Math.Abs(x[i + 2] - y[i + 2]) > 40 || Math.Abs(x[i + 3] - y[i + 3]) > 40)
                different++;
        }
        return different / (double)(a.Width * a.Height);
    }

    /// <summary>
    /// The picture shrunk to <paramref name="pixelsPerUnit"/> by averaging, as a screen shows it small: details finer
    /// than a screen pixel blend into their surroundings.
    /// </summary>
    public static Picture Shrunk(Picture picture, float pixelsPerUnit)
    {
        int width = (int)(picture.Size.X * pixelsPerUnit), height = (int)(picture.Size.Y * pixelsPerUnit);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int x0 = x * picture.Width / width, x1 = (x + 1) * picture.Width / width;
                int y0 = y * picture.Height / height, y1 = (y + 1) * picture.Height / height;
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int sy = y0; sy < y1; sy++)
                        for (int sx = x0; sx < x1; sx++) sum += picture.Rgba[(sy * picture.Width + sx) * 4 + c];
                    rgba[(y * width + x) * 4 + c] = (byte)(sum / ((x1 - x0) * (y1 - y0)));
                }
            }
        return new Picture(picture.Name, width, height, rgba, picture.Pivot) { PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>The lowest pixel row (counted from the top) that holds a solid pixel, or -1.</summary>
    public static int LowestSolidRow(Picture picture)
    {
        for (int y = picture.Height - 1; y >= 0; y--)
            for (int x = 0; x < picture.Width; x++)
                if (Alpha(picture, x, y) > 200) return y;
        return -1;
    }

    /// <summary>The mean column of the solid pixels.</summary>
    public static double SolidCentreColumn(Picture picture)
    {
        double sum = 0;
        int count = 0;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (Alpha(picture, x, y) > 200) { sum += x; count++; }
        return sum / count;
    }
}
