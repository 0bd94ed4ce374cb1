/*
 * Checks the whole set of drawn pictures: that names and pictures match, that sizes and pixels are
 * plausible, and that drawing reports its progress. The fixture draws everything once for this
 * class and the tests share that library, so they must only read it. Sizes here are in scene units
 * unless a check names pixels.
 */
using DeepDelve.Game.Art;

namespace DeepDelve.Game.Tests.Art;

public sealed class GameArtTests(DrawnArtFixture art) : IClassFixture<DrawnArtFixture>
{
    [Fact]
    public void Every_name_the_game_asks_for_is_drawn_and_nothing_else()
    {
        // The expected names are gathered by reflection, so a new string constant in ArtNames
        // needs a picture without any change here.
        var names = DrawnArtFixture.AllNames().ToHashSet();
        var drawn = art.Library.All.Select(picture => picture.Name).ToHashSet();
        // The first check catches a name without a picture, the second a picture that no name
        // reaches.
        Assert.Empty(names.Except(drawn));
        Assert.Empty(drawn.Except(names));
    }

    [Fact]
    public void Every_picture_has_a_sensible_size_and_visible_varied_pixels()
    {
        foreach (var picture in art.Library.All)
        {
            Assert.Equal(2f, picture.PixelsPerUnit);
            Assert.InRange(picture.Size.X, 24, 720);
            Assert.InRange(picture.Size.Y, 24, 820);
            Assert.True(PictureScan.CoveredShare(picture, 128) > 0.12, $"{picture.Name} is nearly transparent.");
            Assert.True(PictureScan.ColourCount(picture) > 8, $"{picture.Name} is a flat fill.");
        }
    }

    [Theory]
    [InlineData(ArtNames.Slot, 150, 150)]
    [InlineData(ArtNames.MineBackground, 720, 480)]
    [InlineData(ArtNames.BoardBackground, 720, 500)]
    [InlineData(ArtNames.Wheel, 480, 480)]
    [InlineData(ArtNames.Panel, 620, 820)]
    [InlineData(ArtNames.PanelSmall, 560, 420)]
    [InlineData(ArtNames.TopBar, 720, 90)]
    [InlineData(ArtNames.BottomBar, 720, 110)]
    [InlineData(ArtNames.ButtonGreen, 260, 100)]
    [InlineData(ArtNames.Train, 300, 120)]
    [InlineData("miner_1", 130, 130)]
    [InlineData("miner_60", 130, 130)]
    public void Layout_pictures_have_the_sizes_the_scene_is_built_around(string name, int width, int height)
    {
        // Width and height are given in units, so the slot's 150 by 150 must be 300 by 300 pixels,
        // with 300 * 300 * 4 = 360,000 bytes.
        var picture = art.Library.Get(name);
        Assert.Equal((width * 2, height * 2), (picture.Width, picture.Height));
        Assert.Equal(picture.Width * picture.Height * 4, picture.Rgba.Length);
    }

    [Fact]
    public void Backgrounds_are_opaque_so_nothing_shows_through_the_mine_or_the_board()
    {
        // The share must be exactly 1 at the highest alpha, so a single translucent pixel, such as
        // a softened edge, is enough to fail.
        foreach (var name in new[] { ArtNames.MineBackground, ArtNames.BoardBackground })
            Assert.Equal(1.0, PictureScan.CoveredShare(art.Library.Get(name), 255));
    }

    [Fact]
    public void Progress_rises_from_zero_to_one()
    {
        Assert.Equal(0f, art.Progress[0]);
        Assert.Equal(1f, art.Progress[^1]);
        // Equal neighbours pass, since a step may report the same value twice; only a fall is an
        // error.
        for (int i = 1; i < art.Progress.Count; i++) Assert.True(art.Progress[i] >= art.Progress[i - 1], $"Progress fell at call {i}.");
        Assert.True(art.Progress.Count > 10, "Progress should move while the pictures are drawn, not only at the end.");
    }

    /// <summary>
    /// These are the nearest levels outside the range on either side, where an off-by-one in the
    /// check would show.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(61)]
    public void Miner_names_exist_only_for_levels_1_to_60(int level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtNames.Miner(level));
}
