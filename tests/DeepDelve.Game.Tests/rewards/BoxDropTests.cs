/*
 * Checks when boxes land on the twelve-slot board and what a tap on one leaves behind. BoxGame
 * starts a game at a chosen tutorial step; the tests then advance game time for the timed drops,
 * or call SetMinerBox and SetTimeRewardBox for a drop at once. Slot numbers run from 1 to 12 while
 * MinerPos is indexed from 0, so slot 2 is MinerPos[1]. The bOpen flag reads false while an
 * untapped random box waits and true when none does.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;

namespace DeepDelve.Game.Tests.Rewards;

public sealed class BoxDropTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, false, false)]
    [InlineData(54, false, false)]
    [InlineData(55, false, true)]
    [InlineData(9999, false, true)]
    public void Boxes_drop_only_in_the_tutorial_box_steps_and_in_normal_play(int step, bool randomBoxEvery3s, bool minerBoxes)
    {
        using var play = new BoxGame(step);

        // The waits add up to 2.9, 3.1, 9.8 and 10.2 s, just before and after the 3 s random box
        // and the 10 s miner box.
        play.Advance(2.9);
        Assert.Empty(play.RandomBoxes);
        play.Advance(0.2);
        if (randomBoxEvery3s) Assert.Single(play.RandomBoxes);
        play.Advance(6.7);
        Assert.Empty(play.MinerBoxes);
        play.Advance(0.4);
        Assert.Equal(minerBoxes, play.MinerBoxes.Length == 1);

        play.Advance(30);
        if (!minerBoxes) Assert.Empty(play.MinerBoxes);
        // With neither kind of box due, 40 s must leave the board empty.
        if (!randomBoxEvery3s && !minerBoxes) Assert.All(play.Game.MinerPos, occupant => Assert.Equal(0, occupant));
    }

    [Fact]
    public void In_normal_play_one_random_box_waits_at_a_time()
    {
        using var play = new BoxGame();
        bool seen = false;
        for (int second = 0; second < 150; second++)
        {
            // Steps of one second give a look at the board between drops, where a single long
            // advance would show only its end.
            play.Advance(1);
            // Miner boxes are cleared as they come, so that the board always has room for a random box.
            foreach (int slot in play.MinerBoxes) play.Game.DestroyMinerBox(BoardNames.Number(slot));
            Assert.True(play.RandomBoxes.Length <= 1, $"{play.RandomBoxes.Length} random boxes wait after {second + 1} s");
            seen |= play.RandomBoxes.Length == 1;
        }

        Assert.True(seen);
        Assert.Single(play.RandomBoxes);
        Assert.False(play.Boxes.bOpen);
    }

    [Fact]
    public void A_box_panel_closed_without_a_choice_keeps_its_box_and_no_second_one_drops()
    {
        using var play = new BoxGame(TutorialSteps.MinerBoxStep);
        int slot = play.OpenNewBox();
        Assert.True(play.PanelOpen);
        Assert.True(play.Boxes.bOpen);

        // Opening the box had set bOpen; closing without a choice has to clear it again, or the
        // timer would drop a second box beside the kept one.
        play.Driver.Click("BoxRewardPanel/Frame/CloseButton");
        play.Advance(30);

        Assert.Equal([slot], play.RandomBoxes);
        Assert.False(play.Boxes.bOpen);
        play.TapBox(slot);
        Assert.True(play.PanelOpen);
        Assert.True(play.Panel.Offers(BoxRewardKind.Miner));
    }

    [Fact]
    public void While_the_panel_is_open_the_next_box_may_drop()
    {
        using var play = new BoxGame(TutorialSteps.MinerBoxStep);
        int first = play.OpenNewBox();

        // Just over the 3 s interval: the tapped box no longer holds back the timer, and the new
        // one, still untapped, sets bOpen back to false.
        play.Advance(3.1);

        Assert.Equal(2, play.RandomBoxes.Length);
        Assert.Contains(first, play.RandomBoxes);
        Assert.False(play.Boxes.bOpen);
    }

    [Fact]
    public void A_full_board_is_left_as_it_is()
    {
        using var play = new BoxGame();
        for (int i = 0; i < 12; i++) play.Game.AddMiner(1 + i % 3, i, isParticle: false);
        // The copy is needed: comparing MinerPos with itself would pass whatever happened.
        var before = play.Game.MinerPos.ToArray();

        play.Advance(60);
        // The timers have had their minute; this tries the time reward's own way of placing boxes
        // on the full board.
        play.Boxes.SetTimeRewardBox();

        Assert.Equal(before, play.Game.MinerPos);
        Assert.Empty(play.RandomBoxes);
        Assert.Empty(play.MinerBoxes);
        Assert.True(play.Boxes.bOpen);
    }

    [Fact]
    public void The_time_reward_brings_miner_boxes_as_far_as_the_free_slots_go()
    {
        using var play = new BoxGame(0);
        // Miners on indexes 0 to 8 fill slots 1 to 9 and leave three free.
        for (int i = 0; i < 9; i++) play.Game.AddMiner(1, i, isParticle: false);

        play.Boxes.SetTimeRewardBox();
        play.Frames(1);

        Assert.Equal([10, 11, 12], play.MinerBoxes);
        Assert.All(play.Game.MinerPos[9..], occupant => Assert.Equal(play.Game.iBoxNumber, occupant));
    }

    /// <summary>
    /// The level is the best one less 8, but at least 1: 9 gives 1, 10 gives 2 and 60 gives 52.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(12, 4)]
    [InlineData(60, 52)]
    public void A_tapped_miner_box_becomes_a_miner_eight_levels_below_the_best_with_a_burst(int maxMerged, int level)
    {
        using var play = new BoxGame(0);
        play.Game.MaxMergetNumber = maxMerged;
        // A miner on slot 1 sends the box to slot 2, so the slot, its index and the miner's level
        // can be told apart.
        play.Game.AddMiner(1, 0, isParticle: false);
        play.Boxes.SetMinerBox();
        play.Frames(1);
        // Counted once the box has landed, so that only the tap's burst is added.
        int bursts = play.Driver.Bursts.Played.Count;

        play.TapMinerBox(2);
        play.Frames(1);

        Assert.Empty(play.MinerBoxes);
        Assert.Equal(level, play.Game.MinerPos[1]);
        Assert.Equal(BoardNames.Number(level), play.Played.MinerIn(2)!.Name);
        Assert.False(play.Played.SlotColliderOn(2));
        Assert.Equal("2", play.Boxes.MinerBoxparentName);
        Assert.Equal(bursts + 1, play.Driver.Bursts.Played.Count);
    }
}
