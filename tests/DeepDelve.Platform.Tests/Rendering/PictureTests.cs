/*
 * Checks how pictures yield pixels, either from a drawing callback or from fixed bytes, and how a
 * library passes added pictures on to be prepared.
 */
using System.Numerics;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.Tests.Rendering;

public class PictureTests
{
    [Fact]
    public void A_picture_drawn_on_demand_keeps_its_size_and_is_drawn_at_the_resolution_asked_for()
    {
        float asked = 0;
        var picture = new Picture("slot", new Vector2(150, 100), ppu =>
        {
            asked = ppu;
            // The casts cut fractions off: at 0.75 the width 112.5 becomes 112 and the height is
            // 75, while Size stays 150 by 100.
            int w = (int)(150 * ppu), h = (int)(100 * ppu);
            return new PicturePixels(w, h, new byte[w * h * 4]);
        });

        var pixels = picture.Draw(0.75f);

        Assert.Equal(new Vector2(150, 100), picture.Size);
        Assert.Equal(0.75f, asked);
        Assert.Equal((112, 75), (pixels.Width, pixels.Height));
        Assert.Throws<InvalidOperationException>(() => picture.Rgba);
    }

    [Fact]
    public void Fixed_pixels_come_premultiplied_and_a_fully_covered_picture_says_it_is_opaque()
    {
        var picture = new Picture("dot", 2, 1, [200, 100, 50, 128, 10, 20, 30, 255]);

        // Fixed pixels ignore the scale of 5. Colour is multiplied by alpha / 255, so 200 at alpha
        // 128 becomes 100, and the pixel with alpha 255 keeps its values.
        var pixels = picture.Draw(5);

        Assert.Equal(new byte[] { 100, 50, 25, 128, 10, 20, 30, 255 }, pixels.Premultiplied);
        Assert.False(pixels.IsOpaque());
        Assert.True(new PicturePixels(1, 1, [1, 2, 3, 255]).IsOpaque());
    }

    [Fact]
    public void Preparing_hands_the_pictures_to_the_screen_and_headless_reports_them_ready_at_once()
    {
        var library = new PictureLibrary();
        var pictures = new[] { new Picture("a", 1, 1, new byte[4]), new Picture("b", 1, 1, new byte[4]) };
        var progress = new List<float>();

        // With no preparer set, progress is called once, with 1.
        library.AddAndPrepare(pictures, progress.Add);
        Assert.Equal([1f], progress);

        var screen = new RecordingPreparer();
        library.Preparer = screen;
        // Adding "b" a second time is accepted, and the preparer receives only the pictures of
        // this call, not "a" from the earlier one.
        library.AddAndPrepare([pictures[1]], progress.Add);

        Assert.Same(pictures[0], library.Get("a"));
        Assert.Equal(["b"], screen.Prepared);
    }

    /// <summary>
    /// Keeps the names it is handed and never reports progress.
    /// </summary>
    private sealed class RecordingPreparer : IPicturePreparer
    {
        public List<string> Prepared { get; } = new();

        public void Prepare(IReadOnlyList<Picture> pictures, Action<float> progress) => Prepared.AddRange(pictures.Select(p => p.Name));
    }
}
