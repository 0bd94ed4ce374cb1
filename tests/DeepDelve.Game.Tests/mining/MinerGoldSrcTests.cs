/*
 * Follows the pay of miners at work, and the floating text that goes with each payment, in a
 * played game. Working puts a miner in a slot and drags it onto the map, which starts its earning
 * cycle of one second. The tests then advance time and compare totalMoney before and after, or let
 * WatchTexts step frame by frame and record each text as it appears. Most settings, such as the
 * multiplier, the notation and the speed-up, are changed on the running game to see when the next
 * cycle picks them up.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Mining;

public sealed class MinerGoldSrcTests : IDisposable
{
    private static readonly Vector2 OnTheMap = new(100, 250);
    private readonly PlayedGame _board = new();

    public void Dispose() => _board.Dispose();

    private double Total => _board.Game.totalMoney;

    private GameObject Working(int level, int slot)
    {
        var miner = _board.Place(level, slot);
        _board.DragTo(miner, OnTheMap);
        return miner;
    }

    private readonly record struct Shown(int Index, Transform? Parent, Vector3 Local, Vector3 World, string Label);

    /// <summary>Pool entries as they were shown, in order, watching every frame.</summary>
    private List<Shown> WatchTexts(double seconds)
    {
        // The list is taken once, so a test that swaps TextEffectPool has to do it before calling
        // this.
        var pool = _board.Game.TextEffectPool;
        var shown = new List<Shown>();
        // Texts already up at the start are not counted; only a change from inactive to active is.
        var was = pool.Select(t => t.ActiveSelf).ToArray();
        for (int f = 0; f < (int)(seconds * 60); f++)
        {
            _board.Frames(1);
            for (int i = 0; i < pool.Count; i++)
            {
                var t = pool[i].Transform;
                // Parent, position and label are copied in the frame of appearance, since the text
                // rises afterwards and its pool entry is used again.
                if (pool[i].ActiveSelf && !was[i]) shown.Add(new(i, t.Parent, t.LocalPosition, t.Position, pool[i].GetComponent<Text>()!.Content));
                was[i] = pool[i].ActiveSelf;
            }
        }
        return shown;
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    public void A_working_level_1_miner_pays_its_gain_times_the_gold_multiplier_every_second(int power, double perCycle)
    {
        _board.Game.AdsGoldPower = power;
        Working(1, 2);
        _board.Advance(1.2); // past the first cycle, whatever its start delay
        double before = Total;

        _board.Advance(10);

        double gained = Total - before;
        // Pay arrives in whole cycles, so the gain must divide evenly by the pay of one.
        Assert.Equal(0, gained % perCycle);
        // Ten seconds may hold 9 or 10 payments, depending on where in its cycle the miner stood
        // when counting began.
        Assert.InRange(gained / perCycle, 9, 10);
        var pool = _board.Game.TextEffectPool;
        // The counter stands one past the text used last, so a counter of 11 leads to entry 10.
        // Adding the pool's size keeps the index from going negative at 0.
        var lastText = pool[(_board.Game.TextEffectCount + pool.Count - 1) % pool.Count];
        Assert.Equal("+ " + _board.Game.ChangeFormat(perCycle), lastText.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_text_follows_the_amount_when_the_gold_multiplier_changes_while_the_miner_works()
    {
        Working(1, 2);
        var before = WatchTexts(2.2);

        _board.Game.AdsGoldPower = 3;
        var after = WatchTexts(2.2);

        Assert.NotEmpty(before);
        Assert.All(before, s => Assert.Equal("+ 100", s.Label));
        Assert.NotEmpty(after);
        Assert.All(after, s => Assert.Equal("+ 300", s.Label));
    }

    [Fact]
    public void The_text_follows_the_notation_the_player_switches_to_while_the_miner_works()
    {
        const int level = 20;
        Working(level, 2);
        // The gain table starts at level 1, so level 20 is read at index 19.
        double gain = _board.Game.GainPerSecMiner[level - 1] * _board.Game.AdsGoldPower;
        var before = WatchTexts(2.2);

        _board.Game.Extras!.Notation = NumberNotation.Scientific;
        var after = WatchTexts(2.2);

        Assert.NotEmpty(before);
        Assert.All(before, s => Assert.Equal("+ " + LargeNumberFormat.In(NumberNotation.Letters, gain), s.Label));
        Assert.NotEmpty(after);
        Assert.All(after, s => Assert.Equal("+ " + LargeNumberFormat.In(NumberNotation.Scientific, gain), s.Label));
    }

    [Fact]
    public void A_miner_in_its_slot_earns_nothing_and_shows_no_text()
    {
        _board.Place(5, 3);
        double before = Total;

        var shown = WatchTexts(5);

        Assert.Equal(before, Total);
        Assert.Empty(shown);
    }

    [Fact]
    public void The_floating_texts_take_the_pool_round_robin_but_never_its_last_entry()
    {
        // With five entries the sixth payment shows whether entry 4 is skipped: the order goes 0,
        // 1, 2, 3 and back to 0.
        _board.Game.TextEffectPool = _board.Game.TextEffectPool.Take(5).ToList();
        Working(1, 2);

        var shown = WatchTexts(6.5);

        Assert.Equal([0, 1, 2, 3, 0, 1], shown.Take(6).Select(s => s.Index));
    }

    [Fact]
    public void The_text_rises_from_105_units_above_the_miners_spot_on_the_map()
    {
        var miner = Working(4, 2);
        // Index 3 belongs to level 4. The miner stands shifted by this offset, so it is taken off
        // again to find the spot the text starts from.
        var offset = _board.Game.minerPosVector[3];

        var shown = WatchTexts(2.5);

        Assert.Same(miner.Transform.Parent, shown[0].Parent);
        var expected = miner.Transform.Position - new Vector3(offset.X, offset.Y, 0) + new Vector3(0, 105, 0);
        Assert.Equal(expected, shown[0].World);
    }

    [Fact]
    public void With_the_speed_up_a_cycle_takes_a_third_of_a_second_and_the_miner_glows_and_works_twice_as_fast()
    {
        var miner = Working(1, 2);
        _board.Game.bSpeedUp = true;
        var gold = miner.GetComponent<MinerGoldSrc>()!;
        gold.SetEffect();
        _board.Advance(1.2); // the cycle that was already waiting runs out at its old length
        double before = Total;

        _board.Advance(3);

        // Three seconds at a third of a second each make nine cycles of 100; one more or less
        // depends on where counting starts.
        Assert.InRange((Total - before) / 100, 8, 10);
        Assert.Equal(MaterialLook.Glow, miner.GetComponent<SpriteRenderer>()!.Material!.Look);
        Assert.Equal(2, miner.GetComponent<Animator>()!.Speed);

        gold.SetDeleteMat();
        Assert.Same(_board.Game.DefaultMat, miner.GetComponent<SpriteRenderer>()!.Material);
        // SetDeleteMat gives back the material only; the animation keeps its double speed.
        Assert.Equal(2, miner.GetComponent<Animator>()!.Speed);
    }

    [Fact]
    public void A_miner_whose_name_is_no_level_pays_nothing_but_still_raises_a_text_with_its_old_label()
    {
        var lamp = new GameObject(_board.Driver.Runtime, "Lamp", _board.Slot(6).Transform);
        lamp.Transform.LocalPosition = new Vector3(10, 20, 0);
        // The flag starts the cycle directly, without a drag, because this object is no miner that
        // could be placed by level.
        lamp.AddComponent(new MinerGoldSrc { bStartMine = true });
        _board.Game.TextEffectPool[0].GetComponent<Text>()!.Content = "+ 7";
        double before = Total;

        var shown = WatchTexts(2.2);

        Assert.Equal(before, Total);
        Assert.Equal(0, shown[0].Index);
        // The local spot (10, 20) raised by 105 gives (10, 125).
        Assert.Equal(new Vector3(10, 125, 0), shown[0].Local);
        Assert.Equal("+ 7", shown[0].Label);
    }
}
