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

    /// <summary>Share of pixels where two pictures of one size differ clearly in colour or coverage.</summary>
    public static double DifferentShare(Picture a, Picture b)
    {
        int different = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int delta = 0;
            for (int c = 0; c < 4; c++) delta = Math.Max(delta, Math.Abs(a.Rgba[i + c] - b.Rgba[i + c]));
            if (delta > 40) different++;
        }
        return different / (double)(a.Width * a.Height);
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
