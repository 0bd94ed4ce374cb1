/*
 * Pins the economy tables and the earnings computed from them on a freshly started game. The
 * constructor starts a game on a temporary directory and then takes GameManager.Instance, so every
 * test reads tables that start-up built and can change the board without touching another test's
 * save. Table rows are numbered by miner level, while the lists count from zero, hence the level -
 * 1 in the lookups.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class EconomyTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    private readonly GameManager _gm;

    public EconomyTests()
    {
        // Start has to come first: the manager read on the next line belongs to the game it
        // starts.
        GameDriver.Start(new GameDriverOptions(_data.Path));
        _gm = GameManager.Instance!;
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each gain is the previous one times the growth factor at index level - 1. Level 6 is
    /// 104.0604 × 1.7, about 176.90, and level 7 is that × 2.5, about 442.26. Equality is exact, so
    /// the order and the float width of the factors matter: 100 × 1.01f gives 100.99999904632568,
    /// not 101.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 100)]
    [InlineData(2, 100.99999904632568, 290.00000953674316)]
    [InlineData(5, 104.06039706971364, 7072.810930366562)]
    [InlineData(6, 176.90267998049958, 20511.152372578843)]
    [InlineData(7, 442.25669995124895, 59482.34383657457)]
    [InlineData(17, 524462.9615349855, 2502466053.5135074)]
    [InlineData(40, 1.2760502128224978e16, 1.0802455229233996e20)]
    [InlineData(60, 6.714332680887916e23, 1.911977242208893e29)]
    public void Gains_and_prices_are_the_exact_running_products(int level, double gain, double price)
    {
        Assert.Equal(gain, _gm.GainPerSecMiner[level - 1]);
        Assert.Equal(price, _gm.DefaultMinerCost[level - 1]);
    }

    [Theory]
    [InlineData(0, 1.01f)]
    [InlineData(4, 1.01f)]
    [InlineData(5, 1.7f)]
    [InlineData(6, 2.5f)]
    [InlineData(7, 1.7f)]
    [InlineData(16, 10f)]
    [InlineData(39, 5f)]
    [InlineData(41, 10f)]
    [InlineData(52, 5f)]
    [InlineData(53, 1.7f)]
    [InlineData(60, 1.7f)]
    public void Growth_factors_follow_the_level_table(int index, float factor)
        => Assert.Equal(factor, _gm.Mineincrement[index]);

    [Theory]
    [InlineData(1, -14, 45.599998f)]
    [InlineData(2, -15, 41)]
    [InlineData(29, -27, 7)]
    [InlineData(30, -23, 15.5f)]
    [InlineData(45, -46, 42)]
    [InlineData(60, -21, 35)]
    public void Miners_stand_at_their_level_position_in_the_slot(int level, float x, float y)
        => Assert.Equal(new Vector3(x, y, 0), _gm.minerPosVector[level - 1]);

    [Fact]
    public void UpdateData_rebuilds_the_tables_whatever_they_held()
    {
        // Every table is spoilt in a different way first (extended, emptied, replaced), so an
        // UpdateData that only appended or only filled empty lists would miss the counts below.
        _gm.MaxMiner = 7;
        _gm.Mineincrement.AddRange([3, 3, 3]);
        _gm.GainPerSecMiner.Add(-1);
        _gm.DefaultMinerCost.Clear();
        _gm.minerPosVector = [Vector3.One];

        _gm.UpdateData();

        Assert.Equal(60, _gm.MaxMiner);
        Assert.Equal(61, _gm.Mineincrement.Count);
        Assert.Equal(60, _gm.GainPerSecMiner.Count);
        Assert.Equal(60, _gm.DefaultMinerCost.Count);
        Assert.Equal(60, _gm.minerPosVector.Count);
        Assert.Equal(100, _gm.GainPerSecMiner[0]);
    }

    /// <summary>
    /// Zero is an empty slot and a positive number is a miner's level. The second row is 100 + 100
    /// + 442.2567, with the box adding nothing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 1, 7, GameManager.BoxMarker }, 642.256699951249)]
    [InlineData(new[] { 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 60 }, 100.99999904632568 + 6.714332680887916e23)]
    public void The_board_earns_the_gain_of_every_miner_and_nothing_for_boxes(int[] occupants, double perSecond)
    {
        Array.Copy(occupants, _gm.MinerPos, occupants.Length);
        Assert.Equal(perSecond, _gm.GetNowGoldPerSec());
    }

    [Fact]
    public void Miners_out_on_the_map_earn_as_much_as_those_in_their_slot()
    {
        _gm.MinerPos[3] = 7;
        double standing = _gm.GetNowGoldPerSec();
        _gm.MinerPosMap[3] = true;
        Assert.Equal(standing, _gm.GetNowGoldPerSec());
    }

    [Fact]
    public void The_buy_level_is_the_miner_number()
    {
        _gm.minerNumber = 12;
        Assert.Equal(12, _gm.GetminerLevel());
    }
}
