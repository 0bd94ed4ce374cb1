/*
 * Checks how a wheel angle in degrees maps to one of the 45° sectors, and what each sector pays.
 */
using DeepDelve.Game.Events;

namespace DeepDelve.Game.Tests.Events;

public sealed class SpinSectorsTests
{
    /// <summary>
    /// Edges don't all fall the same way: 45 and 180 belong to the sector that begins there, 225
    /// and 315 to the one that ends there, and 0 to the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, 2)]
    [InlineData(44.9f, 0, 3)]
    [InlineData(45f, 1, 2)]
    [InlineData(179.9f, 3, 2)]
    [InlineData(180f, 4, 4)]
    [InlineData(225f, 4, 4)]
    [InlineData(225.1f, 5, 2)]
    [InlineData(315f, 6, 3)]
    [InlineData(315.1f, 7, 2)]
    [InlineData(359.9f, 7, 2)]
    [InlineData(765f, 1, 2)] // two whole turns and 45°
    [InlineData(-45f, 6, 3)] // as 315°
    public void The_sector_under_the_arrow_and_what_it_pays_follow_the_wheels_angle(float angle, int sector, int multiplier)
    {
        Assert.Equal(sector, SpinSectors.Under(angle));
        Assert.Equal(multiplier, SpinSectors.Multiplier(SpinSectors.Under(angle)));
    }

    [Fact]
    public void One_sector_pays_4_three_pay_3_and_four_pay_2()
    {
        var multipliers = Enumerable.Range(0, SpinSectors.Count).Select(SpinSectors.Multiplier).ToList();

        Assert.Equal([1, 3, 4], new[] { 4, 3, 2 }.Select(m => multipliers.Count(x => x == m)));
    }
}
