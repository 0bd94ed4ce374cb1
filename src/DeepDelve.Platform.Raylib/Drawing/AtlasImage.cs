using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// One atlas page in memory, ready to upload: premultiplied RGBA with its whole mip chain after it (each level a box
/// filter of the one above, which premultiplied pixels allow), the white cell in its corner, and every picture
/// copied in with its edge pixels repeated into its border.
/// </summary>
internal sealed class AtlasImage
{
    private AtlasImage(int width, int height, byte[] levels, int mipmaps)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Mipmaps = mipmaps;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Level 0 then every smaller level, one after the other, as the GPU takes them; empty once released.</summary>
    public byte[] Levels { get; private set; }

    public int Mipmaps { get; }

    /// <summary>An empty page with its white cell, for pictures to be placed on as they are drawn.</summary>
    public static AtlasImage Blank(AtlasPacker.Page page)
    {
        int mipmaps = 1 + (int)Math.Log2(Math.Max(page.Width, page.Height));
        long total = 0;
        for (int level = 0, w = page.Width, h = page.Height; level < mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;
        var levels = new byte[total];
        var top = levels.AsSpan(0, page.Width * page.Height * 4);
        for (int y = 0; y < AtlasPacker.WhiteSize; y++) top.Slice(y * page.Width * 4, AtlasPacker.WhiteSize * 4).Fill(255);
        return new AtlasImage(page.Width, page.Height, levels, mipmaps);
    }

    /// <summary>
    /// Copies a picture into its cell of <paramref name="size"/> with its edge pixels repeated into the border. A
    /// picture that came out a pixel off the size it was packed at is cut to it, or its edge repeated. Pictures in
    /// different cells may be placed at the same time from different threads.
    /// </summary>
    public void Place(PicturePixels pixels, AtlasPacker.Placement at, (int Width, int Height) size)
    {
        const int b = AtlasPacker.Border;
        var source = pixels.Premultiplied.AsSpan();
        int w = size.Width, h = size.Height, copied = Math.Min(w, pixels.Width), lastRow = Math.Min(h, pixels.Height) - 1;
        for (int y = -b; y < h + b; y++)
        {
            int sy = Math.Clamp(y, 0, lastRow);
            var row = source.Slice(sy * pixels.Width * 4, copied * 4);
            var line = Levels.AsSpan(((at.Y + y) * Width + at.X - b) * 4, (w + 2 * b) * 4);
            row.CopyTo(line[(b * 4)..]);
            for (int x = 0; x < b; x++) row[..4].CopyTo(line[(x * 4)..]);
            for (int x = b + copied; x < w + 2 * b; x++) row[^4..].CopyTo(line[(x * 4)..]);
        }
    }

    /// <summary>Once every picture is placed: the smaller levels from the first.</summary>
    public void FinishMipmaps() => BuildMipmaps(Levels, Width, Height, Mipmaps);

    /// <summary>Lets go of the pixels once the GPU has them.</summary>
    public void ReleaseLevels() => Levels = [];

    private static void BuildMipmaps(byte[] levels, int width, int height, int mipmaps)
    {
        int offset = 0;
        for (int level = 1; level < mipmaps; level++)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            int source = offset, target = offset + width * height * 4;
            int sw = width, sh = height;
            Parallel.For(0, h, y => Halve(levels, source, sw, sh, target, w, y));
            offset = target;
            width = w;
            height = h;
        }
    }

    /// <summary>One row of the next level: each pixel the mean of the 2 × 2 above it (edges clamped for odd sizes).</summary>
    private static void Halve(byte[] levels, int source, int sw, int sh, int target, int w, int y)
    {
        int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
        for (int x = 0; x < w; x++)
        {
            int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
            int a = source + (y0 * sw + x0) * 4, bb = source + (y0 * sw + x1) * 4;
            int c = source + (y1 * sw + x0) * 4, d = source + (y1 * sw + x1) * 4;
            int t = target + (y * w + x) * 4;
            for (int k = 0; k < 4; k++)
                levels[t + k] = (byte)((levels[a + k] + levels[bb + k] + levels[c + k] + levels[d + k] + 2) >> 2);
        }
    }
}
