using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// A horizontal band of an atlas page in memory, the whole width of the page: some rows of its first level and the
/// rows of its smaller levels that those rows alone make (each level a box filter of the one above, which
/// premultiplied pixels allow). A band begins on a multiple of <see cref="Rows"/>, so down to its last level, one row
/// tall, each level's rows are whole; the page's levels below that are made from that last row of every band, as a
/// band of a small page of their own. One band's memory serves band after band.
/// </summary>
internal sealed class AtlasBand
{
    /// <summary>Rows of the first level a band holds (the last band of a page may hold fewer).</summary>
    public const int Rows = 64;

    /// <summary>Levels a band makes itself: down to a single row.</summary>
    public const int Levels = 7;

    private readonly byte[] _pixels;
    private readonly int[] _offsets;
    private readonly int _rows;
    private int _pageHeight;
    private int _top, _bottom;

    /// <param name="pageWidth">The width of the pages the band serves.</param>
    /// <param name="rows">The most rows of the first level the band is to hold.</param>
    /// <param name="levels">The most levels the band is to hold.</param>
    public AtlasBand(int pageWidth, int rows, int levels)
    {
        PageWidth = pageWidth;
        _rows = rows;
        _offsets = Offsets(pageWidth, rows, levels);
        _pixels = new byte[_offsets[levels]];
    }

    /// <summary>The memory of a band of <paramref name="rows"/> and <paramref name="levels"/> levels across <paramref name="pageWidth"/>.</summary>
    public static int BytesFor(int pageWidth, int rows, int levels) => Offsets(pageWidth, rows, levels)[levels];

    /// <summary>Where each level begins in a band's memory, one after the other, and where the last ends.</summary>
    private static int[] Offsets(int pageWidth, int rows, int levels)
    {
        var offsets = new int[levels + 1];
        for (int level = 0; level < levels; level++)
            offsets[level + 1] = offsets[level] + LevelSize(pageWidth, level) * LevelSize(rows, level) * 4;
        return offsets;
    }

    public int PageWidth { get; }

    /// <summary>The levels this band holds now.</summary>
    public int HeldLevels { get; private set; }

    /// <summary>The page's rows <paramref name="top"/> to <paramref name="bottom"/>, blank, with the page's first <paramref name="levels"/> levels.</summary>
    public void Begin(int pageHeight, int levels, int top, int bottom)
    {
        if (levels > _offsets.Length - 1 || bottom - top > _rows || top % (1 << (levels - 1)) != 0)
            throw new ArgumentException($"A band of {_rows} rows and {_offsets.Length - 1} levels cannot hold rows {top} to {bottom} with {levels} levels.");
        (_pageHeight, HeldLevels, _top, _bottom) = (pageHeight, levels, top, bottom);
        _pixels.AsSpan(0, _offsets[levels]).Clear();
    }

    /// <summary>Where level <paramref name="level"/>'s rows of the band lie on the page, and their pixels, top row first.</summary>
    public BandLevel Level(int level)
    {
        int first = _top >> level;
        int end = _bottom == _pageHeight ? LevelSize(_pageHeight, level) : _bottom >> level;
        int width = LevelSize(PageWidth, level), count = Math.Max(0, end - first);
        return new BandLevel(first, width, count, _pixels.AsSpan(_offsets[level], width * count * 4));
    }

    /// <summary>The white cell for flat shapes, in the page's top left corner.</summary>
    public void PaintWhiteCell()
    {
        var top = Level(0);
        for (int y = Math.Max(0, top.Y); y < Math.Min(AtlasPacker.WhiteSize, top.Y + top.Count); y++)
            top.Pixels.Slice((y - top.Y) * PageWidth * 4, AtlasPacker.WhiteSize * 4).Fill(255);
    }

    /// <summary>
    /// Copies the band's rows of a picture into its cell of <paramref name="size"/>, with its edge pixels repeated into
    /// the border. A picture that came out a pixel off the size it was packed at is cut to it, or its edge repeated.
    /// </summary>
    public void Place(PicturePixels pixels, AtlasPacker.Placement at, (int Width, int Height) size)
    {
        const int b = AtlasPacker.Border;
        var top = Level(0);
        var source = pixels.Premultiplied.AsSpan();
        int w = size.Width, h = size.Height, copied = Math.Min(w, pixels.Width), lastRow = Math.Min(h, pixels.Height) - 1;
        int from = Math.Max(-b, top.Y - at.Y), to = Math.Min(h + b, top.Y + top.Count - at.Y);
        for (int y = from; y < to; y++)
        {
            var row = source.Slice(Math.Clamp(y, 0, lastRow) * pixels.Width * 4, copied * 4);
            var line = top.Pixels.Slice(((at.Y + y - top.Y) * PageWidth + at.X - b) * 4, (w + 2 * b) * 4);
            row.CopyTo(line[(b * 4)..]);
            for (int x = 0; x < b; x++) row[..4].CopyTo(line[(x * 4)..]);
            for (int x = b + copied; x < w + 2 * b; x++) row[^4..].CopyTo(line[(x * 4)..]);
        }
    }

    /// <summary>Copies the last level of <paramref name="band"/> into this band's first, where its rows lie.</summary>
    public void Take(AtlasBand band)
    {
        var from = band.Level(band.HeldLevels - 1);
        var to = Level(0);
        from.Pixels.CopyTo(to.Pixels[((from.Y - to.Y) * PageWidth * 4)..]);
    }

    /// <summary>Once the first level is filled: the smaller levels from it.</summary>
    public void FinishLevels()
    {
        for (int level = 1; level < HeldLevels; level++) Halve(Level(level - 1), LevelSize(_pageHeight, level - 1), Level(level));
    }

    /// <summary>
    /// Each pixel of a level the mean of the 2 × 2 above it, as the page's levels are made whole: a level of an odd
    /// size drops the last row or column of the one above, and a level one pixel across repeats it.
    /// </summary>
    private static void Halve(BandLevel above, int aboveHeight, BandLevel level)
    {
        int sw = above.Width;
        var source = above.Pixels;
        var target = level.Pixels;
        for (int y = 0; y < level.Count; y++)
        {
            int y0 = Math.Min(2 * (level.Y + y), aboveHeight - 1) - above.Y, y1 = Math.Min(2 * (level.Y + y) + 1, aboveHeight - 1) - above.Y;
            for (int x = 0; x < level.Width; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                int t = (y * level.Width + x) * 4;
                for (int k = 0; k < 4; k++)
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }
    }

    /// <summary>A page's size at a level: halved, rounded down, never below one pixel.</summary>
    public static int LevelSize(int size, int level) => Math.Max(1, size >> level);

    /// <summary>The levels of a page, down to one pixel across its longer side.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));
}
