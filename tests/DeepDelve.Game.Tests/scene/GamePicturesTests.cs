/*
 * Checks the pictures that GamePictures hands to the scene: that the list matches the names the
 * art code knows, that the pictures draw only on request, and that a requested drawing has the
 * right size and coverage. Each test takes its pictures from Get and calls Draw itself, so the
 * tests hold no state of their own.
 */
using DeepDelve.Game.Art;
using DeepDelve.Game.Scene;
using DeepDelve.Game.Tests.Art;

namespace DeepDelve.Game.Tests.Scene;

public sealed class GamePicturesTests
{
    [Fact]
    public void The_scene_has_every_picture_of_the_game_and_draws_none_until_a_screen_asks()
    {
        var pictures = GamePictures.Get();

        Assert.Equal(DrawnArtFixture.AllNames().Order(), pictures.Select(p => p.Name).Order());
        Assert.All(pictures, picture => Assert.True(picture.DrawsOnDemand, $"{picture.Name} holds pixels it was never asked for."));
        Assert.Equal(GameArt.LoaderPictureNames().Order(), GamePictures.ForLoader().Select(p => p.Name).Order());
    }

    [Theory]
    [InlineData(ArtNames.Slot, 0.75f)]
    [InlineData(ArtNames.MineBackground, 0.8f)]
    [InlineData("miner_7", 0.75f)]
    public void A_picture_is_drawn_at_the_size_the_screen_shows_it(string name, float canvasScale)
    {
        var picture = GamePictures.Get().Single(p => p.Name == name);

        var pixels = picture.Draw(canvasScale * picture.TypicalScale);

        // The size on screen is the picture's size times both scales, rounded per axis: a picture
        // 200 wide with a TypicalScale of 0.5 at canvas scale 0.8 must come out 80 pixels wide.
        var shown = picture.Size * picture.TypicalScale * canvasScale;
        Assert.Equal((int)MathF.Round(shown.X), pixels.Width);
        Assert.Equal((int)MathF.Round(shown.Y), pixels.Height);
        Assert.Equal(pixels.Width * pixels.Height * 4, pixels.Premultiplied.Length);
        Assert.Contains(pixels.Premultiplied, b => b != 0);
    }

    [Fact]
    public void The_backgrounds_are_drawn_fully_covered_so_the_window_draws_them_without_blending()
    {
        foreach (var name in new[] { ArtNames.MineBackground, ArtNames.BoardBackground })
            Assert.True(GamePictures.Get().Single(p => p.Name == name).Draw(0.75f).IsOpaque(), $"{name} lets something show through.");
    }
}
