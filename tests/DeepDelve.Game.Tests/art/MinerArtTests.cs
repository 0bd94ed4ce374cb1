using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Tests.Art;

public sealed class MinerArtTests(DrawnArtFixture art) : IClassFixture<DrawnArtFixture>
{
    private const float PixelsPerUnit = 2;

    private Picture Miner(int level) => art.Library.Get(ArtNames.Miner(level));

    [Fact]
    public void All_sixty_miners_differ_clearly_from_each_other()
    {
        for (int a = 1; a <= ArtNames.MinerLevels; a++)
            for (int b = a + 1; b <= ArtNames.MinerLevels; b++)
                Assert.True(PictureScan.DifferClearly(Miner(a), Miner(b), 0.03), $"Miners {a} and {b} look alike.");
    }

    /// <summary>
    /// Neighbouring levels are the ones a player mixes up on the board: seen at the board's size in the default
    /// window (three quarters of a pixel per unit), where small details blur away, each must still differ from the
    /// next in a good part of the picture (the tunic's colour, a new hat or piece of armour, a halo).
    /// </summary>
    [Fact]
    public void At_the_boards_size_each_miner_differs_from_the_next_level_in_a_large_part_of_its_picture()
    {
        const float BoardPixelsPerUnit = 0.75f;
        var small = Enumerable.Range(1, ArtNames.MinerLevels).Select(level => PictureScan.Shrunk(Miner(level), BoardPixelsPerUnit)).ToArray();
        var alike = Enumerable.Range(1, ArtNames.MinerLevels - 1)
            .Select(level => (Level: level, Share: PictureScan.ClearlyDifferentShare(small[level - 1], small[level])))
            .Where(pair => pair.Share < 0.10)
            .Select(pair => $"{pair.Level} and {pair.Level + 1} ({pair.Share:P1})")
            .ToList();
        Assert.True(alike.Count == 0, "Neighbouring miners look alike: " + string.Join(", ", alike));
    }

    [Fact]
    public void No_miner_is_cut_off_at_the_edge_of_its_picture()
    {
        for (int level = 1; level <= ArtNames.MinerLevels; level++)
            Assert.True(PictureScan.EdgeAlpha(Miner(level)) < 64, $"Miner {level} touches the edge of its picture.");
    }

    [Fact]
    public void Every_pivot_lies_inside_its_picture()
    {
        for (int level = 1; level <= ArtNames.MinerLevels; level++)
        {
            var pivot = Miner(level).Pivot;
            Assert.InRange(pivot.X, 0f, 1f);
            Assert.InRange(pivot.Y, 0f, 1f);
        }
    }

    /// <summary>
    /// Places each drawn miner in a slot the way the board does (object at the level's offset from the slot's centre,
    /// picture pivot on the object) and looks where its pixels land.
    /// </summary>
    [Theory]
    [InlineData(1)] [InlineData(10)] [InlineData(25)] [InlineData(29)] [InlineData(30)]
    [InlineData(44)] [InlineData(45)] [InlineData(47)] [InlineData(60)]
    public void Placed_at_its_offset_a_miner_stands_centred_with_its_feet_12_units_above_the_slot_bottom(int level)
    {
        var picture = Miner(level);
        var offset = MinerPlacement.SlotOffset(level);
        float pictureLeft = offset.X - picture.Pivot.X * picture.Size.X;
        float pictureBottom = offset.Y - picture.Pivot.Y * picture.Size.Y;

        float feet = pictureBottom + (picture.Height - 1 - PictureScan.LowestSolidRow(picture)) / PixelsPerUnit;
        float centre = pictureLeft + (float)PictureScan.SolidCentreColumn(picture) / PixelsPerUnit;

        Assert.InRange(feet, -75 + 12 - 2.5f, -75 + 12 + 2.5f);
        Assert.InRange(centre, -12f, 12f);
    }

    [Fact]
    public void The_feet_point_and_the_pivot_agree()
    {
        for (int level = 1; level <= ArtNames.MinerLevels; level++)
        {
            var feet = MinerPlacement.FeetFromOrigin(level);
            var pivot = MinerPlacement.Pivot(level);
            Assert.Equal(MinerPlacement.FeetAbovePictureBottom, pivot.Y * MinerPlacement.PictureSize + feet.Y, 3);
            Assert.Equal(MinerPlacement.PictureSize / 2, pivot.X * MinerPlacement.PictureSize + feet.X, 3);
        }
    }
}
