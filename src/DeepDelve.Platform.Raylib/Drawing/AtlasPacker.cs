namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Places rectangles on atlas pages in shelves, tallest first. Every cell is the rectangle with
/// <see cref="Border"/> pixels around it (where its edge pixels are repeated, so filtering never reaches a
/// neighbour), on a grid of <see cref="Grid"/> pixels, so the first mip levels keep pictures apart. Each page
/// starts with a small white cell for flat shapes.
/// </summary>
public static class AtlasPacker
{
    public const int Border = 2;
    public const int Grid = 4;
    public const int WhiteSize = 4;

    /// <summary>Where a rectangle went: its page and the top-left corner of its pixels (inside the border).</summary>
    public readonly record struct Placement(int Page, int X, int Y);

    public readonly record struct Page(int Width, int Height);

    /// <summary>Packs rectangles of the given sizes onto pages no larger than <paramref name="maxSize"/> square.</summary>
    public static (Placement[] Placements, List<Page> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxSize)
    {
        var placements = new Placement[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        long area = WhiteCell * WhiteCell;
        int widest = WhiteCell;
        foreach (var (w, h) in sizes)
        {
            if (Cell(w) > maxSize || Cell(h) > maxSize) throw new ArgumentException($"A picture of {w}x{h} does not fit an atlas page of {maxSize}.");
            area += (long)Cell(w) * Cell(h);
            widest = Math.Max(widest, Cell(w));
        }
        int width = Math.Clamp((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area * 1.1))), widest, maxSize);

        var pages = new List<Page>();
        int page = 0, x = WhiteCell, y = 0, shelf = WhiteCell;
        foreach (int i in order)
        {
            int cw = Cell(sizes[i].Width), ch = Cell(sizes[i].Height);
            if (x + cw > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + ch > maxSize)
            {
                pages.Add(new Page(width, RoundUp(y + shelf)));
                page++;
                x = WhiteCell;
                y = 0;
                shelf = WhiteCell;
                if (x + cw > width) { y = shelf; x = 0; shelf = 0; }
            }
            placements[i] = new Placement(page, x + Border, y + Border);
            x += cw;
            shelf = Math.Max(shelf, ch);
        }
        pages.Add(new Page(width, RoundUp(y + shelf)));
        return (placements, pages);
    }

    /// <summary>The white cell's place: the top-left corner of every page.</summary>
    public const int WhiteCell = WhiteSize + Grid;

    private static int Cell(int size) => RoundUp(size + 2 * Border);

    private static int RoundUp(int size) => (size + Grid - 1) / Grid * Grid;
}
