/*
 * Checks the layout AtlasPacker computes for picture sizes, without any image data. Pack returns
 * one placement per picture, in input order, and the list of pages; the test widens each placement
 * by the border and checks the resulting cells against the grid, the page edges, the white cell
 * and each other.
 */
using DeepDelve.Platform.Raylib.Drawing;

namespace DeepDelve.Smoke.Tests.Raylib;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(40, 1024)]
    [InlineData(300, 512)]
    public void Pictures_land_on_the_grid_inside_their_pages_apart_from_each_other_and_from_the_white_cell(int count, int maxSize)
    {
        // The fixed seed gives the same sizes on each run, so a failure can be repeated. Next
        // excludes its upper bound: widths are 1 to 199 and heights 1 to 149, which fit even the
        // 512 page.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(1, 200), random.Next(1, 150))).ToArray();

        var (placements, pages) = AtlasPacker.Pack(sizes, maxSize);

        var cells = sizes.Select((size, i) => (placements[i].Page,
            Left: placements[i].X - AtlasPacker.Border, Top: placements[i].Y - AtlasPacker.Border,
            Right: placements[i].X + size.Item1 + AtlasPacker.Border, Bottom: placements[i].Y + size.Item2 + AtlasPacker.Border)).ToArray();
        foreach (var c in cells)
        {
            Assert.True(c.Left % AtlasPacker.Grid == 0 && c.Top % AtlasPacker.Grid == 0, "A cell is off the grid.");
            Assert.InRange(c.Right, 0, pages[c.Page].Width);
            Assert.InRange(c.Bottom, 0, pages[c.Page].Height);
            // The white cell's corner is kept free on each page that holds a picture, not just on
            // the first.
            Assert.False(c.Left < AtlasPacker.WhiteCell && c.Top < AtlasPacker.WhiteCell, "A cell covers the white one.");
        }
        // The comparisons are strict, so cells may share an edge but not a pixel; borders count as
        // part of the cell.
        for (int i = 0; i < cells.Length; i++)
            for (int j = i + 1; j < cells.Length; j++)
                Assert.False(cells[i].Page == cells[j].Page && cells[i].Left < cells[j].Right && cells[j].Left < cells[i].Right
                    && cells[i].Top < cells[j].Bottom && cells[j].Top < cells[i].Bottom, $"Pictures {i} and {j} overlap.");
        Assert.All(pages, page => Assert.True(page.Width <= maxSize && page.Height <= maxSize));
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_refused()
        => Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(600, 10)], 512));
}
