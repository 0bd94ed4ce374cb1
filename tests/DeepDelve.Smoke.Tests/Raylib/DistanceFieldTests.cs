using DeepDelve.Platform.Raylib.Text;

namespace DeepDelve.Smoke.Tests.Raylib;

public class DistanceFieldTests
{
    private const int Spread = 8;

    /// <summary>A 20 × 20 square, its left and right edges half-covered pixels, so the outline runs through their centres.</summary>
    private static byte[] Square()
    {
        var coverage = new byte[20 * 20];
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 20; x++)
                coverage[y * 20 + x] = (byte)(x == 0 || x == 19 ? 128 : 255);
        return coverage;
    }

    [Fact]
    public void The_outline_reads_one_half_the_inside_more_and_the_outside_less_the_further_away()
    {
        var field = DistanceField.Build(Square(), 20, 20, Spread);
        int width = 20 + 2 * Spread;
        byte At(int x, int y) => field[(y + Spread) * width + x + Spread];

        Assert.InRange(At(0, 10), 127, 129);
        Assert.True(At(10, 10) > At(3, 10) && At(3, 10) > At(0, 10));
        Assert.True(At(-1, 10) > At(-3, 10) && At(-3, 10) > At(-6, 10));
        Assert.Equal(0, At(-Spread, -Spread));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_rim_of_a_width_is_cut_where_the_field_reads_that_distance_outside(int pixels)
    {
        var field = DistanceField.Build(Square(), 20, 20, Spread);
        int width = 20 + 2 * Spread;
        // From the outline through the edge pixel's centre, that many pixels out to the left.
        byte reading = field[(10 + Spread) * width + Spread - pixels];

        Assert.Equal(DistanceField.EdgeOutside(pixels, Spread) * 255, reading, 1.5);
    }
}
