namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// Turns a glyph's coverage (0..255 per pixel) into a signed distance field: 0.5 on the outline, rising inside,
/// falling outside, <see cref="Encode"/> pixels of distance per half of the range. Far from the outline the
/// distance is the exact distance between pixel centres; on the outline's own pixels the coverage gives it to a
/// fraction of a pixel, so edges drawn from the field are as smooth as the coverage was.
/// </summary>
public static class DistanceField
{
    private const double Far = 1e20;

    /// <summary>
    /// The field of a <paramref name="width"/> × <paramref name="height"/> coverage map, written into a cell with
    /// <paramref name="spread"/> pixels of room on every side (the cell is <c>width + 2 spread</c> wide).
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> coverage, int width, int height, int spread)
    {
        int cw = width + 2 * spread, ch = height + 2 * spread;
        var inside = new double[cw * ch];
        var outside = new double[cw * ch];
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                bool isInside = Coverage(coverage, width, height, x - spread, y - spread) >= 128;
                // Distance to the nearest inside pixel, and to the nearest outside pixel.
                inside[y * cw + x] = isInside ? 0 : Far;
                outside[y * cw + x] = isInside ? Far : 0;
            }
        SquaredDistances(inside, cw, ch);
        SquaredDistances(outside, cw, ch);

        var field = new byte[cw * ch];
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                int i = y * cw + x;
                int c = Coverage(coverage, width, height, x - spread, y - spread);
                float distance = c is > 0 and < 255
                    ? c / 255f - 0.5f
                    : c >= 128 ? (float)Math.Sqrt(outside[i]) - 0.5f : 0.5f - (float)Math.Sqrt(inside[i]);
                field[i] = Encode(distance, spread);
            }
        return field;
    }

    /// <summary>A signed distance in pixels (positive inside) as a byte of the field.</summary>
    public static byte Encode(float distance, int spread)
        => (byte)Math.Clamp(MathF.Round((0.5f + distance / (2f * spread)) * 255), 0, 255);

    /// <summary>Where a rim <paramref name="pixels"/> wide outside the outline cuts the field, from 0 to 1.</summary>
    public static float EdgeOutside(float pixels, int spread) => 0.5f - pixels / (2f * spread);

    private static int Coverage(ReadOnlySpan<byte> coverage, int width, int height, int x, int y)
        => x < 0 || y < 0 || x >= width || y >= height ? 0 : coverage[y * width + x];

    /// <summary>Squared distance to the nearest zero, in place: columns, then rows (Felzenszwalb and Huttenlocher).</summary>
    private static void SquaredDistances(double[] grid, int width, int height)
    {
        int longest = Math.Max(width, height);
        var f = new double[longest];
        var d = new double[longest];
        var v = new int[longest];
        var z = new double[longest + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            Transform(f, d, v, z, height);
            for (int y = 0; y < height; y++) grid[y * width + x] = d[y];
        }
        for (int y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, f, 0, width);
            Transform(f, d, v, z, width);
            Array.Copy(d, 0, grid, y * width, width);
        }
    }

    /// <summary>The lower envelope of parabolas rooted at each sample: d[q] = min over p of (q - p)² + f[p].</summary>
    private static void Transform(double[] f, double[] d, int[] v, double[] z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static double Intersection(double[] f, int q, int p)
        => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
