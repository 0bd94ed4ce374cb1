/*
 * Checks how SaveRecordRepair.Repair brings a loaded SaveRecord back within the limits of the
 * game. Repair changes the record in place and returns a list of what it mended, so most tests
 * build a record with bad values, pass it through Repaired and compare the fields afterwards.
 * Expected values come from EconomyTables, MineArea and the board shape of 12 slots and 60 levels.
 * Other tests cover the JSON round trip and the purchase limits that the repair of counts relies
 * on.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

public class SaveRecordRepairTests
{
    private static readonly SaveShape Board = new(SlotCount: 12, LevelCount: 60, BoxMarker: GameManager.BoxMarker);

    /// <summary>
    /// Drops the list of mends and hands back the same instance, for tests that look only at the
    /// resulting values.
    /// </summary>
    private static SaveRecord Repaired(SaveRecord record)
    {
        SaveRecordRepair.Repair(record, Board);
        return record;
    }

    [Fact]
    public void A_sound_record_is_left_as_it_is()
    {
        // ContinuedGame builds a new record on each call, so this text comes from a separate
        // instance that Repair cannot touch.
        string before = SaveFiles.Serialize(SaveFiles.ContinuedGame());
        var record = SaveFiles.ContinuedGame();

        Assert.Empty(SaveRecordRepair.Repair(record, Board));
        Assert.Equal(before, SaveFiles.Serialize(record));
    }

    [Fact]
    public void Every_value_mended_is_told_by_its_field_and_entry_and_what_it_held()
    {
        var record = SaveFiles.ContinuedGame();
        record.MinerPos[3] = 61;
        record.MinerPosMap[4] = true;
        record.MinerMapVector[5] = new Vector3(-426.9f, 210.25f, 0);
        record.TotalGetMinerCount[1] = 2.5;
        record.totalMoney = double.PositiveInfinity;
        record.minerNumber = int.MinValue;

        var mends = SaveRecordRepair.Repair(record, Board);

        // The order is part of the check: board lists first, then purchase counts, gold and the
        // buy level. Each entry shows the value held before the mend, so it has to be captured
        // before it is overwritten.
        Assert.Equal(["MinerPos[3]: 61", "MinerPosMap[4]: True", "MinerMapVector[5]: -426.9, 210.25, 0", "TotalGetMinerCount[1]: 2.5",
            "totalMoney: Infinity", "minerNumber: -2147483648"], mends.Select(m => m.ToString()));
        // The two harmless mends are a work flag on the empty slot 4 and a miner standing outside
        // the mine; neither costs the player a miner, gold or a level.
        Assert.Equal([false, true, true, false, false, false], mends.Select(m => m.Harmless));
    }

    [Fact]
    public void Writing_reading_and_writing_again_gives_the_same_text()
    {
        var record = SaveFiles.ContinuedGame();
        // These numbers need many digits or an exponent, so a writer that rounded would change the
        // text on the second pass. No repair runs in between, which lets the far-off position
        // survive.
        record.totalMoney = 1.911977242208893e29;
        record.SpinTime = 0.1f;
        record.MinerMapVector[2] = new Vector3(1e-7f, -3.4028235e38f, 45.599998f);

        string first = SaveFiles.Serialize(record);

        Assert.Equal(first, SaveFiles.Serialize(SaveFiles.Deserialize(first)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(13)]
    [InlineData(40)]
    public void Board_arrays_of_another_length_are_cut_or_filled_to_the_board(int length)
    {
        // The fill values are sound in themselves (level 3, at work, a place inside the mine), so
        // length is the only thing to mend. A length of 5 keeps five entries and adds seven empty
        // ones; 13 loses its last.
        var record = new SaveRecord
        {
            MinerPos = Enumerable.Repeat(3, length).ToArray(),
            MinerPosMap = Enumerable.Repeat(true, length).ToArray(),
            MinerMapVector = Enumerable.Repeat(Vector3.One, length).ToArray(),
        };

        Repaired(record);

        int kept = Math.Min(length, 12);
        Assert.Equal([.. Enumerable.Repeat(3, kept), .. Enumerable.Repeat(0, 12 - kept)], record.MinerPos);
        Assert.Equal([.. Enumerable.Repeat(true, kept), .. Enumerable.Repeat(false, 12 - kept)], record.MinerPosMap);
        Assert.Equal([.. Enumerable.Repeat(Vector3.One, kept), .. Enumerable.Repeat(Vector3.Zero, 12 - kept)], record.MinerMapVector);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(75)]
    public void Purchase_counts_fit_the_levels_and_a_wrong_gain_table_is_replaced(int length)
    {
        var record = new SaveRecord
        {
            TotalGetMinerCount = [.. Enumerable.Repeat(2.0, length)],
            GainPerSecMiner = [.. Enumerable.Repeat(1.0, length)],
        };

        Repaired(record);

        // Counts are the player's own, so as many as fit are kept: 7 entries gain 53 zeros and 75
        // lose 15. The gains are replaced whole.
        int kept = Math.Min(length, 60);
        Assert.Equal([.. Enumerable.Repeat(2.0, kept), .. Enumerable.Repeat(0.0, 60 - kept)], record.TotalGetMinerCount);
        Assert.Equal(EconomyTables.Gains, record.GainPerSecMiner);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(61, 0)]
    [InlineData(54874, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(60, 60)]
    [InlineData(GameManager.BoxMarker, GameManager.BoxMarker)]
    public void A_slot_holds_a_level_a_box_or_nothing(int saved, int loaded)
    {
        var record = new SaveRecord { MinerPos = new int[12], MinerPosMap = new bool[12] };
        record.MinerPos[4] = saved;
        // The flag is set in every case, so the test also shows that it survives only beside a
        // level from 1 to 60.
        record.MinerPosMap[4] = true;

        Repaired(record);

        Assert.Equal(loaded, record.MinerPos[4]);
        Assert.Equal(loaded is > 0 and <= 60, record.MinerPosMap[4]);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Gold_that_is_not_a_proper_amount_comes_back_as_nothing(double gold)
    {
        // Infinity becomes zero rather than the largest allowed amount, and the same holds for a
        // purchase count, although a finite count that is too large is lowered to its limit
        // instead.
        var record = new SaveRecord { totalMoney = gold, timerewardDoublemoney = gold, BoxRewardMoney = gold };
        record.TotalGetMinerCount = [.. new double[60]];
        record.TotalGetMinerCount[3] = gold;

        Repaired(record);

        Assert.Equal((0d, 0d, 0d, 0d), (record.totalMoney, record.timerewardDoublemoney, record.BoxRewardMoney, record.TotalGetMinerCount[3]));
    }

    /// <summary>
    /// A fraction is cut, not rounded, so 2.75 gives 2. Finite counts above the limit, such as
    /// 7000, come down to it. The first and last levels are both tried because the limit is looked
    /// up per level.
    /// </summary>
    [Theory]
    [InlineData(3e9, -1)]
    [InlineData(double.MaxValue, -1)]
    [InlineData(7000, -1)]
    [InlineData(2.75, 2)]
    [InlineData(-0.0, 0)]
    [InlineData(12, 12)]
    public void Purchase_counts_are_whole_numbers_whose_price_is_still_a_number(double saved, double loaded)
    {
        var record = new SaveRecord { TotalGetMinerCount = [.. new double[60]] };
        record.TotalGetMinerCount[0] = saved;
        record.TotalGetMinerCount[59] = saved;

        Repaired(record);

        // -1 stands for the level's limit: the most purchases whose price is finite.
        foreach (int i in new[] { 0, 59 })
        {
            double count = record.TotalGetMinerCount[i];
            Assert.Equal(loaded < 0 ? EconomyTables.PurchaseLimits[i] : loaded, count);
            // Negative zero equals zero in a comparison, so its sign needs a check of its own.
            Assert.False(double.IsNegative(count));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(29)]
    [InlineData(59)]
    public void A_level_s_purchase_limit_is_the_last_count_whose_price_the_buy_button_can_show(int level)
    {
        double limit = EconomyTables.PurchaseLimits[level];

        // Checking the limit and the count after it pins the exact boundary: one more purchase
        // overflows the price to infinity.
        Assert.True(double.IsFinite(GetMinerManager.PriceOf(EconomyTables.Prices[level], limit)));
        Assert.Equal(double.PositiveInfinity, GetMinerManager.PriceOf(EconomyTables.Prices[level], limit + 1));
        Assert.InRange(limit, 6000, 7000);
    }

    [Fact]
    public void Negative_zero_comes_back_as_zero_in_every_amount_and_timer()
    {
        var record = new SaveRecord
        {
            totalMoney = -0.0, timerewardDoublemoney = -0.0, BoxRewardMoney = -0.0, RewardMinerPower = -0.0,
            SpinTime = -0f, GoldRushTime = -0f, SpeedTime = -0f, Maxtime = -0f,
            MinerMapVector = [new Vector3(-0f, -0f, -0f)],
        };

        Repaired(record);

        // An equality check would pass for negative zero, so the signs are tested directly.
        double[] amounts = [record.totalMoney, record.timerewardDoublemoney, record.BoxRewardMoney, record.RewardMinerPower];
        float[] timers = [record.SpinTime, record.GoldRushTime, record.SpeedTime, record.Maxtime];
        var place = record.MinerMapVector[0];
        Assert.DoesNotContain(amounts, double.IsNegative);
        Assert.DoesNotContain(timers, float.IsNegative);
        Assert.DoesNotContain([place.X, place.Y, place.Z], float.IsNegative);
    }

    [Fact]
    public void The_gains_are_this_build_s_table_whatever_the_file_holds()
    {
        // Both tables have the right length and finite values, so a check of length or finiteness
        // alone would let them through.
        var record = new SaveRecord { GainPerSecMiner = [.. Enumerable.Repeat(1e308, 60)], minerPosVector = [.. Enumerable.Repeat(new Vector3(-3e38f, 9e37f, 0), 60)] };

        Repaired(record);

        Assert.Equal(EconomyTables.Gains, record.GainPerSecMiner);
        Assert.Equal(EconomyTables.MinerPositions, record.minerPosVector);
    }

    /// <summary>
    /// Each axis is clamped separately: (-20, 900) keeps its x and only y moves to the top edge.
    /// </summary>
    [Theory]
    [InlineData(103, 236, 103, 236)]
    [InlineData(-3.4e38f, -3.4e38f, MineArea.Left, MineArea.Bottom)]
    [InlineData(3.4e38f, 3.4e38f, MineArea.Right, MineArea.Top)]
    [InlineData(500, -300, MineArea.Right, MineArea.Bottom)]
    [InlineData(-20, 900, -20, MineArea.Top)]
    public void Miners_at_work_stand_in_the_mine(float x, float y, float loadedX, float loadedY)
    {
        var record = new SaveRecord { MinerPos = [5], MinerPosMap = [true], MinerMapVector = [new Vector3(x, y, 0)] };

        Repaired(record);

        Assert.Equal(new Vector3(loadedX, loadedY, 0), record.MinerMapVector[0]);
    }

    [Fact]
    public void Cursors_levels_and_timers_that_would_break_the_game_take_sound_values()
    {
        var record = new SaveRecord
        {
            TextEffectCount = -3,
            MinerGetParticlePoolIndex = -1,
            minerNumber = 0,
            MaxMergetNumber = 99,
            AdsGoldPower = 0,
            SpinTime = float.NaN,
            GoldRushTime = float.PositiveInfinity,
            SpeedTime = float.NegativeInfinity,
            TotalMergecount = 40,
            MaxMiner = 3,
            iBoxNumber = 7,
        };

        Repaired(record);

        // Values outside a range go to its nearest end, so buy level 0 becomes 1 and best level 99
        // becomes 60.
        Assert.Equal((0, 0), (record.TextEffectCount, record.MinerGetParticlePoolIndex));
        Assert.Equal((1, 60, 1), (record.minerNumber, record.MaxMergetNumber, record.AdsGoldPower));
        // Timers that are not finite do not share one fallback; the spin and gold rush timers
        // return to full waits, the speed timer to zero.
        Assert.Equal((300f, 7200f, 0f), (record.SpinTime, record.GoldRushTime, record.SpeedTime));
        // These three repeat the board's shape, so the saved numbers are overwritten from it.
        Assert.Equal((12, 60, GameManager.BoxMarker), (record.TotalMergecount, record.MaxMiner, record.iBoxNumber));
    }

    [Fact]
    public void Missing_fields_take_the_values_of_a_new_game()
    {
        var record = Repaired(SaveFiles.Deserialize("""{ "totalMoney": 5000, "MinerPos": [4] }"""));

        Assert.Equal(5000, record.totalMoney);
        Assert.Equal(4, record.MinerPos[0]);
        Assert.Equal(12, record.MinerPos.Length);
        Assert.Equal(new Vector3[12], record.MinerMapVector);
        Assert.True(record.BGM && record.Fx && record.isSpin);
        Assert.Equal((-1, 1, 1, 1), (record.Language_Type, record.minerNumber, record.MaxMergetNumber, record.AdsGoldPower));
        Assert.Equal((300f, 7200f, 10800f), (record.SpinTime, record.DefaultGoldRushTime, record.Maxtime));
        // Comparing the full text covers the fields not named above: a field absent from the JSON
        // must end up like one left unset on a new record.
        Assert.Equal(SaveFiles.Serialize(Repaired(new SaveRecord { totalMoney = 5000, MinerPos = [4] })), SaveFiles.Serialize(record));
    }

    [Fact]
    public void Nulls_read_as_missing()
    {
        var record = Repaired(SaveFiles.Deserialize(
            """{ "MinerPos": null, "MinerPosMap": null, "MinerMapVector": [null, {"x": 2}], "TotalGetMinerCount": null, "GainPerSecMiner": null, "Mineincrement": null }"""));

        Assert.Equal(new int[12], record.MinerPos);
        Assert.Equal(new bool[12], record.MinerPosMap);
        // A position with missing parts reads them as zero, and the null entry before it does not
        // shift its index.
        Assert.Equal(new Vector3(2, 0, 0), record.MinerMapVector[1]);
        Assert.Equal(new double[60], record.TotalGetMinerCount);
        Assert.Equal(EconomyTables.Gains, record.GainPerSecMiner);
        // Unlike the gains, this table is not filled in by the repair; a null only becomes an
        // empty list.
        Assert.Empty(record.Mineincrement);
    }
}
