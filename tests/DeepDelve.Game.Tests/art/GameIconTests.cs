using DeepDelve.Game.Art;
using SkiaSharp;

namespace DeepDelve.Game.Tests.Art;

public sealed class GameIconTests
{
    /// <summary>The icon fills its square but for the rounded corners, and its PNG is the same picture as its pixels.</summary>
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void The_icon_is_a_rounded_tile_at_every_size_and_its_png_holds_the_same_pixels(int size)
    {
        byte[] rgba = GameIcon.Rgba(size);
        Assert.Equal(size * size * 4, rgba.Length);
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(255, Alpha(size / 2, size / 10));

        using var png = SKBitmap.Decode(GameIcon.Png(size));
        Assert.Equal((size, size), (png.Width, png.Height));
        var centre = png.GetPixel(size / 2, size * 6 / 10);
        Assert.Equal((rgba[(size * 6 / 10 * size + size / 2) * 4], centre.Alpha), (centre.Red, (byte)255));
    }
}
