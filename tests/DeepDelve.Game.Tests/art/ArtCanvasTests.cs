/*
 * Renders tiny pictures through ArtCanvas and checks the raw RGBA bytes, fixing the conventions
 * other code reads pictures by: colour not multiplied by alpha, top row first, two pixels to a
 * unit.
 */
using System.Numerics;
using DeepDelve.Game.Art;
using SkiaSharp;

namespace DeepDelve.Game.Tests.Art;

public sealed class ArtCanvasTests
{
    [Fact]
    public void Half_transparent_pixels_keep_their_full_colour()
    {
        // At alpha 128 a premultiplied red of 200 would be stored as about 100, so the ranges
        // below fail if the colour is not divided back; the two either way allows for rounding.
        var picture = ArtCanvas.Render(new ArtJob("test", 8, 4, canvas => canvas.DrawColor(new SKColor(200, 100, 50, 128))));
        Assert.Equal((16, 8), (picture.Width, picture.Height));
        for (int i = 0; i < picture.Rgba.Length; i += 4)
        {
            Assert.InRange(picture.Rgba[i], 198, 202);
            Assert.InRange(picture.Rgba[i + 1], 98, 102);
            Assert.InRange(picture.Rgba[i + 2], 48, 52);
            Assert.Equal(128, picture.Rgba[i + 3]);
        }
    }

    [Fact]
    public void Rows_run_top_first_and_units_are_two_pixels()
    {
        var picture = ArtCanvas.Render(new ArtJob("test", 10, 10, canvas =>
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 10, 2, red);
        }, new Vector2(0.25f, 0.75f)));
        Assert.Equal(255, picture.Rgba[0]);
        // The band is 2 units high, so it fills pixel rows 0 to 3 of a picture 20 pixels wide:
        // this is the alpha of the last pixel in row 3, and the next check reads the first pixel
        // of row 4.
        Assert.Equal(255, picture.Rgba[(3 * 20 + 19) * 4 + 3]);
        Assert.Equal(0, picture.Rgba[(4 * 20) * 4 + 3]);
        Assert.Equal(new Vector2(0.25f, 0.75f), picture.Pivot);
        Assert.Equal(new Vector2(10, 10), picture.Size);
    }
}
