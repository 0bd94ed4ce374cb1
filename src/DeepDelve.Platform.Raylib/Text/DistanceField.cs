namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// Turns a glyph's coverage (0..255 per pixel) into a signed distance field: 0.5 on the outline, rising inside,
/// falling outside, <see cref="Encode"/> pixels of distance per half of the range. On the outline's own pixels the
/// coverage gives the distance to a fraction of a pixel; further away it is the distance to the nearest pixel on
/// the other side, less how far the outline lies from that pixel's centre by its coverage. So edges and rims drawn
/// from the field are as smooth as the coverage was.
/// </summary>
public static class DistanceField
{
    // Beyond any squared distance in a cell, and small enough that sums with it stay exact in floats.
    private const float Far = 1e6f;

    [ThreadStatic] private static Scratch? _scratch;

    /// <summary>A thread's working arrays, grown as cells need: glyphs are done by the thousand.</summary>
    private sealed class Scratch
    {
        public float[] Inside = [], Outside = [], F = [], D = [], Z = [];
        public int[] V = [], Nearest = [], RowOf = [], InsideSeed = [], OutsideSeed = [];

        public void Fit(int cells, int longest)
        {
            if (Inside.Length < cells)
            {
                Inside = new float[cells];
                Outside = new float[cells];
                RowOf = new int[cells];
                InsideSeed = new int[cells];
                OutsideSeed = new int[cells];
            }
            if (F.Length < longest)
            {
                F = new float[longest];
                D = new float[longest];
                V = new int[longest];
                Nearest = new int[longest];
                Z = new float[longest + 1];
            }
        }
    }

    /// <summary>
    /// The field of a <paramref name="width"/> × <paramref name="height"/> coverage map, written into a cell with
    /// <paramref name="spread"/> pixels of room on every side (the cell is <c>width + 2 spread</c> wide).
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> coverage, int width, int height, int spread)
    {
        int cw = width + 2 * spread, ch = height + 2 * spread;
        var scratch = _scratch ??= new Scratch();
        scratch.Fit(cw * ch, Math.Max(cw, ch));
        var inside = scratch.Inside;
        var outside = scratch.Outside;
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                bool isInside = Coverage(coverage, width, height, x - spread, y - spread) >= 128;
                // Distance to the nearest inside pixel, and to the nearest outside pixel.
                inside[y * cw + x] = isInside ? 0 : Far;
                outside[y * cw + x] = isInside ? Far : 0;
            }
        SquaredDistances(inside, cw, ch, scratch, scratch.InsideSeed);
        SquaredDistances(outside, cw, ch, scratch, scratch.OutsideSeed);

        var field = new byte[cw * ch];
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                int i = y * cw + x;
                int c = Coverage(coverage, width, height, x - spread, y - spread);
                float distance;
                if (c is > 0 and < 255) distance = c / 255f - 0.5f;
                else if (c >= 128) distance = Beyond(outside[i], scratch.OutsideSeed[i], spread) - (0.5f - SeedCoverage(coverage, width, height, spread, scratch.OutsideSeed[i]));
                else distance = -(Beyond(inside[i], scratch.InsideSeed[i], spread) - (SeedCoverage(coverage, width, height, spread, scratch.InsideSeed[i]) - 0.5f));
                field[i] = Encode(distance, spread);
            }
        return field;
    }

    private static float Beyond(float squared, int seed, int spread) => seed < 0 ? spread : MathF.Sqrt(squared);

    /// <summary>The coverage of the nearest pixel across the outline, which says how far from its centre the outline lies.</summary>
    private static float SeedCoverage(ReadOnlySpan<byte> coverage, int width, int height, int spread, int seed)
    {
        if (seed < 0) return 0.5f;
        int cw = width + 2 * spread;
        return Coverage(coverage, width, height, seed % cw - spread, seed / cw - spread) / 255f;
    }

    /// <summary>A signed distance in pixels (positive inside) as a byte of the field.</summary>
    public static byte Encode(float distance, int spread)
        => (byte)Math.Clamp(MathF.Round((0.5f + distance / (2f * spread)) * 255), 0, 255);

    /// <summary>Where a rim <paramref name="pixels"/> wide outside the outline cuts the field, from 0 to 1.</summary>
    public static float EdgeOutside(float pixels, int spread) => 0.5f - pixels / (2f * spread);

    private static int Coverage(ReadOnlySpan<byte> coverage, int width, int height, int x, int y)
        => x < 0 || y < 0 || x >= width || y >= height ? 0 : coverage[y * width + x];

    /// <summary>
    /// Squared distance to the nearest zero, in place, and which cell that zero is (-1 where there is none): columns,
    /// then rows (Felzenszwalb and Huttenlocher).
    /// </summary>
    private static void SquaredDistances(float[] grid, int width, int height, Scratch scratch, int[] seeds)
    {
        var (f, d, v, z, nearest, rowOf) = (scratch.F, scratch.D, scratch.V, scratch.Z, scratch.Nearest, scratch.RowOf);
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            Transform(f, d, v, z, nearest, height);
            for (int y = 0; y < height; y++)
            {
                grid[y * width + x] = d[y];
                rowOf[y * width + x] = nearest[y];
            }
        }
        for (int y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, f, 0, width);
            Transform(f, d, v, z, nearest, width);
            Array.Copy(d, 0, grid, y * width, width);
            for (int x = 0; x < width; x++)
                seeds[y * width + x] = d[x] >= Far ? -1 : rowOf[y * width + nearest[x]] * width + nearest[x];
        }
    }

    /// <summary>The lower envelope of parabolas rooted at each sample: d[q] = min over p of (q - p)² + f[p].</summary>
    private static void Transform(float[] f, float[] d, int[] v, float[] z, int[] nearest, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
            nearest[q] = v[k];
        }
    }

    private static float Intersection(float[] f, int q, int p)
        => (f[q] + (float)q * q - (f[p] + (float)p * p)) / (2f * q - 2f * p);
}
