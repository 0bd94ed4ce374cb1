using DeepDelve.Game.Art;

namespace DeepDelve.Game.Tests.Art;

public sealed class WheelArtTests(DrawnArtFixture art) : IClassFixture<DrawnArtFixture>
{
    /// <summary>
    /// A sector's pictures are a 45° wedge from the hub (the bottom left corner) up to twelve o'clock and round to
    /// its diagonal edge: solid inside, clear beyond the diagonal, where the next sector lies.
    /// </summary>
    [Theory]
    [InlineData(ArtNames.WheelSector)]
    [InlineData(ArtNames.WheelSectorGlow)]
    public void A_sector_is_a_wedge_that_leaves_its_neighbours_room(string name)
    {
        var picture = art.Library.Get(name);
        int w = picture.Width, h = picture.Height;
        Assert.True(PictureScan.Alpha(picture, w / 5, h / 4) > 100, "Inside the wedge, near twelve o'clock");
        Assert.True(PictureScan.Alpha(picture, w * 9 / 10, h * 9 / 10) == 0, "Beyond the diagonal edge, near the hub");
        Assert.True(PictureScan.Alpha(picture, w - 2, 2) == 0, "Outside the rim");
        // An eighth of the face's disc in a box of its radius by the sine of 45° of it: the wedge fills its box, no wider.
        Assert.InRange(PictureScan.CoveredShare(picture), MathF.PI / 8 / MathF.Sin(MathF.PI / 4) - 0.04, MathF.PI / 8 / MathF.Sin(MathF.PI / 4) + 0.04);
    }
}
