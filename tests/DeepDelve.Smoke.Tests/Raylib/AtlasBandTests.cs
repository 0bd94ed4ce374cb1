/*
 * Checks that a band fills a picture's cell and border even when the picture's own size differs
 * from the size packed for it. The one theory places the same small picture in cells of different
 * sizes and compares rows read back from the band's level 0.
 */
using DeepDelve.Platform.Raylib.Drawing;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Smoke.Tests.Raylib;

public class AtlasBandTests
{
    /// <summary>
    /// A 2 × 2 picture of four grey levels (10, 20 / 30, 40) placed in a cell packed for <paramref name="width"/> ×
    /// <paramref name="height"/>: the rows of the cell and its border, left to right, as grey levels.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new byte[] { 10, 10, 10, 20, 20, 20 }, new byte[] { 30, 30, 30, 40, 40, 40 })]
    [InlineData(3, 2, new byte[] { 10, 10, 10, 20, 20, 20, 20 }, new byte[] { 30, 30, 30, 40, 40, 40, 40 })]
    [InlineData(1, 1, new byte[] { 10, 10, 10, 10, 10 }, new byte[] { 10, 10, 10, 10, 10 })]
    public void A_picture_fills_its_cell_and_border_with_its_edges_repeated_even_when_it_came_out_off_its_packed_size(
        int width, int height, byte[] topRow, byte[] bottomRow)
    {
        var band = new AtlasBand(32, 32, 1);
        band.Begin(32, 1, 0, 32);
        var pixels = new PicturePixels(2, 2, Grey(10, 20, 30, 40));
        var at = new AtlasPacker.Placement(0, 12, 12);

        band.Place(pixels, at, (width, height));

        const int b = AtlasPacker.Border;
        // With 3 packed for a picture 2 wide, the row is two border pixels of 10, then 10, 20 and
        // a repeated 20, then two of 20. With 1 packed, only the first pixel is used.
        Assert.Equal(topRow, Row(band, at.Y - b, at.X - b, width + 2 * b));
        Assert.Equal(topRow, Row(band, at.Y, at.X - b, width + 2 * b));
        Assert.Equal(bottomRow, Row(band, at.Y + height - 1 + b, at.X - b, width + 2 * b));
        // One pixel past the border, below and to the right, must still be blank, or the picture
        // would spill into a neighbour's cell.
        Assert.Equal(0, Row(band, at.Y + height + b, at.X, 1)[0]);
        Assert.Equal(0, Row(band, at.Y, at.X + width + b, 1)[0]);
    }

    /// <summary>
    /// Full alpha, so premultiplying leaves the grey levels unchanged.
    /// </summary>
    private static byte[] Grey(params byte[] levels) => levels.SelectMany(v => new[] { v, v, v, (byte)255 }).ToArray();

    private static byte[] Row(AtlasBand band, int y, int x, int count)
    {
        var top = band.Level(0);
        var pixels = top.Pixels.ToArray();
        int first = top.Y;
        // A level's pixels start at its own row Y, so the page row is made relative to it. Each
        // pixel takes four bytes, and the first is enough for a grey.
        return Enumerable.Range(x, count).Select(i => pixels[((y - first) * band.PageWidth + i) * 4]).ToArray();
    }
}
