/*
 * Checks the HUD's panels, badges, counters and icons by calling the UI manager or clicking its
 * buttons, then reading which objects are active and what their texts say. The panel list serves
 * three purposes that are tested together: drawing order, the order in which the back key closes
 * panels, and which panels put the miners out of reach by disabling their colliders. Game fields
 * such as MaxMergetNumber decide whether some panels and badges may show, so tests set them before
 * the HUD call that reads them. Time is advanced where an animation or a countdown has to run.
 */
using DeepDelve.Game.Board;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// A game without a prepared save: it starts at buy level 1 with 2000 gold, numbers which the
    /// expectations below rely on.
    /// </summary>
    private readonly PlayedGame _played = new();

    private UIManager Hud => _played.Hud;

    public void Dispose() => _played.Dispose();

    /// <summary>The order in which the back key closes the game's panels, top first; a panel added later takes its place by its entry.</summary>
    private static readonly string[] BackKeyPrecedence =
    [
        "BoxRewardPanel", "NewMinerPanel", "MinerCollectionPanel", "KeysPanel", "StatisticsPanel", "AchievementsPanel", "SettingPanel",
        "AdsRewardPanel", "NewMinerBuyPanel", "SpinPanel", "GoldRushPanel",
    ];

    /// <summary>
    /// Only names found in the expected list are compared, so a panel missing from that list passes
    /// unnoticed here; a new one needs its entry to be checked.
    /// </summary>
    [Fact]
    public void The_panels_lie_in_the_order_the_back_key_closes_them()
        => Assert.Equal(BackKeyPrecedence, Hud.Panels.BackOrder.Select(p => p.Name).Where(BackKeyPrecedence.Contains));

    /// <summary>
    /// Children of the shared parent are drawn in child order, so their names must equal the list
    /// from bottom to top. This also demands that every child of that parent is a listed panel: an
    /// unrelated object placed there fails the test.
    /// </summary>
    [Fact]
    public void The_panel_list_is_the_order_they_are_drawn_in()
    {
        var root = Hud.ExitPanel!.Transform.Parent!;
        Assert.Equal(Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i)!.Name), Hud.Panels.BottomFirst.Select(p => p.Name));
    }

    [Fact]
    public void A_panel_is_opened_by_its_name_and_a_name_not_listed_is_a_scene_built_wrong()
    {
        Hud.Panels.Named("KeysPanel").Switch(true);
        Assert.True(Hud.KeysPanel!.ActiveSelf);
        Assert.Throws<InvalidOperationException>(() => Hud.Panels.Named("NoSuchPanel"));
    }

    /// <summary>
    /// Opens the whole back order at once, bottom panel first, and records which one each press of
    /// the back key closes.
    /// </summary>
    [Fact]
    public void The_back_key_closes_one_panel_at_a_time_in_its_order_then_toggles_the_exit_panel()
    {
        // With a best merge of 7 the unlock panel agrees to open; it would refuse at a lower
        // value. The number drops to 1 once the panels are open, so that closing the new miner's
        // popup cannot bring the unlock panel back up.
        _played.Game.MaxMergetNumber = 7;
        var panels = Hud.Panels.BackOrder.ToList();
        foreach (var panel in panels.AsEnumerable().Reverse()) panel.Switch(true);
        _played.Game.MaxMergetNumber = 1;
        Assert.All(panels, p => Assert.True(p.IsOpen, p.Name));

        var closed = new List<string>();
        foreach (var _ in panels)
        {
            _played.Driver.PressBack();
            // Single throws unless exactly one further panel has closed, so a press that closes
            // none or two fails at that press.
            closed.Add(panels.Single(p => !p.IsOpen && !closed.Contains(p.Name)).Name);
        }

        Assert.Equal(panels.Select(p => p.Name), closed);
        Assert.False(Hud.ExitPanel!.ActiveSelf);
        _played.Driver.PressBack();
        Assert.True(Hud.ExitPanel.ActiveSelf);
        _played.Driver.PressBack();
        Assert.False(Hud.ExitPanel.ActiveSelf);
    }

    /// <summary>
    /// The time reward panel is passed over by the back key: it stays open while the exit panel
    /// appears over it, rather than using up the press.
    /// </summary>
    [Fact]
    public void With_only_the_time_reward_open_the_back_key_asks_about_quitting()
    {
        Hud.SetTimeRewardPanel(true, 120);

        _played.Driver.PressBack();

        Assert.True(Hud.TimeRewardPanel!.ActiveSelf);
        Assert.True(Hud.ExitPanel!.ActiveSelf);
    }

    /// <summary>
    /// Quitting only raises a request on the runtime, which lets the test read it after each
    /// answer: still false after No, true after Yes.
    /// </summary>
    [Fact]
    public void The_exit_panel_quits_on_yes_and_closes_on_no()
    {
        _played.Driver.PressBack();
        _played.Driver.Click("NoButton");
        Assert.False(Hud.ExitPanel!.ActiveSelf);
        Assert.False(_played.Driver.Runtime.QuitRequested);

        _played.Driver.PressBack();
        _played.Driver.Advance(0.3);
        _played.Driver.Click("YesButton");
        Assert.True(_played.Driver.Runtime.QuitRequested);
    }

    /// <summary>
    /// Each panel, one at a time, over a miner in its slot, one on the map and a box: the miners are out of reach while
    /// a panel that holds them is open (the box keeps its own collider), and in reach again once it has closed.
    /// </summary>
    [Fact]
    public void No_miner_can_be_touched_while_a_panel_is_open_not_even_one_on_the_map()
    {
        // AddMiner and AddBox take a slot index from 0, while Occupant counts from 1: indices 0, 6
        // and 2 are occupants 1, 7 and 3. Moving the occupant of slot 7 puts it on the map, where
        // its collider must obey the same rule.
        var game = _played.Game;
        game.AddMiner(1, 0, false);
        game.AddMiner(5, 6, false);
        game.AddBox(2);
        _played.Occupant(7)!.Transform.Position = new System.Numerics.Vector3(120, 250, 0);
        // Colliders are looked up again at each call, in the order slot miner, map miner, box, so
        // the result always shows the present state.
        bool[] Touchable() => [.. new[] { 1, 7, 3 }.Select(n => _played.Occupant(n)!.GetComponent<BoxCollider2D>()!.Enabled)];

        foreach (var panel in Hud.Panels.BottomFirst)
        {
            // The unlock news shows only while a level can be unlocked.
            game.MaxMergetNumber = panel.Panel == Hud.NewMinerBuyPanel ? 7 : 1;
            panel.Switch(true);
            Assert.True(panel.IsOpen, panel.Name);
            // A panel with HoldsMiners set expects false, false, true; one without it expects true
            // three times. The box is never affected.
            Assert.True(Touchable().SequenceEqual([!panel.HoldsMiners, !panel.HoldsMiners, true]), panel.Name + " open");

            panel.Switch(false);
            Assert.True(Touchable().SequenceEqual([true, true, true]), panel.Name + " closed");
        }
    }

    /// <summary>
    /// Guards against a closing panel simply switching the colliders on: the spin panel below still
    /// holds the miners, so they come back only when it closes too.
    /// </summary>
    [Fact]
    public void Miners_stay_out_of_reach_while_a_panel_is_still_open_under_the_one_that_closed()
    {
        _played.Game.AddMiner(1, 0, false);
        var collider = _played.Occupant(1)!.GetComponent<BoxCollider2D>()!;
        Hud.SetSpinPanel(true);
        Hud.SetBoxRewardPanel(true);

        Hud.SetBoxRewardPanel(false);
        Assert.False(collider.Enabled);

        Hud.SetSpinPanel(false);
        Assert.True(collider.Enabled);
    }

    /// <summary>
    /// Goes through real clicks at both ends, so it also covers the wiring of the buttons, which
    /// the tests that call the HUD directly do not.
    /// </summary>
    [Fact]
    public void The_collection_opens_from_its_button_and_its_close_button_makes_the_miners_touchable_again()
    {
        _played.Game.AddMiner(1, 0, false);
        var collider = _played.Occupant(1)!.GetComponent<BoxCollider2D>()!;

        _played.Driver.Click("CollectionButton");
        Assert.True(Hud.MinerCollectionPanel!.ActiveSelf);
        Assert.False(collider.Enabled);

        _played.Driver.Advance(0.3);
        _played.Driver.Click("MinerCollectionPanel/Frame/CloseButton");
        Assert.False(Hud.MinerCollectionPanel.ActiveSelf);
        Assert.True(collider.Enabled);
    }

    /// <summary>
    /// At buy level 1 a best merge of 7 unlocks level 2, so closing the popup brings up the buy
    /// panel showing "2". The miner has to be touchable although that second panel is now open.
    /// </summary>
    [Fact]
    public void Closing_the_new_miner_popup_may_open_the_buy_panel_and_leaves_the_miners_touchable()
    {
        var game = _played.Game;
        game.AddMiner(1, 0, false);
        game.MaxMergetNumber = 7;
        Hud.SetNewMinerPanel(true);

        Hud.SetNewMinerPanel(false);

        Assert.False(Hud.NewMinerPanel!.ActiveSelf);
        Assert.True(Hud.NewMinerBuyPanel!.ActiveSelf);
        Assert.True(_played.Occupant(1)!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal("2", Hud.NewMinerBuyPanel.GetComponent<NewMinerBuyPanelManager>()!.MinerNumberText!.Content);
    }

    /// <summary>
    /// The limit at buy level 1 lies between these rows: 6 is one short of unlocking level 2 and
    /// the call to open is ignored, 7 is enough.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_new_miner_buy_panel_only_opens_while_the_next_level_can_be_unlocked(int maxMerged, bool shown)
    {
        _played.Game.MaxMergetNumber = maxMerged;

        Hud.SetNewMinerBuyPanel(true);

        Assert.Equal(shown, Hud.NewMinerBuyPanel!.ActiveSelf);
    }

    /// <summary>
    /// Closing takes two stages: the click only sets isEnd and the panel remains active while it
    /// shrinks, then the end of the animation deactivates it and clears the flag. A flag left set
    /// would make the panel shrink away again as soon as it was reopened, which the second opening
    /// checks.
    /// </summary>
    [Fact]
    public void The_new_miner_buy_panel_shrinks_away_and_closes_at_the_end_of_its_animation()
    {
        _played.Game.MaxMergetNumber = 7;
        Hud.SetNewMinerBuyPanel(true);
        var panel = Hud.NewMinerBuyPanel!;
        var manager = panel.GetComponent<NewMinerBuyPanelManager>()!;
        _played.Driver.Advance(0.3);

        _played.Driver.Click("NewMinerBuyPanel/Frame/Content/OkButton");
        Assert.True(panel.ActiveSelf);
        Assert.True(panel.GetComponent<DeepDelve.Platform.Animation.Animator>()!.GetBool("isEnd"));

        _played.Driver.Advance(0.3);
        Assert.False(panel.ActiveSelf);
        Assert.False(panel.GetComponent<DeepDelve.Platform.Animation.Animator>()!.GetBool("isEnd"));

        Hud.SetNewMinerBuyPanel(true);
        _played.Driver.Advance(0.3);
        Assert.True(panel.ActiveSelf);
        // Collects the indices of the active icons; index 1 alone is level 2, so reopening leaves
        // no other icon showing.
        Assert.Equal([1], manager.MinerList.Select((m, i) => (m, i)).Where(x => x.m.ActiveSelf).Select(x => x.i));
    }

    /// <summary>
    /// The lower neighbour's text still reads "0" although its object is hidden. Icon lists are
    /// indexed by level less one, so NextMinerList[1] is the icon of level 2.
    /// </summary>
    [Fact]
    public void At_buy_level_1_there_is_no_previous_level_and_the_neighbours_read_0_and_2()
    {
        Hud.SetMinerView();

        Assert.False(Hud.PreObj!.ActiveSelf);
        Assert.Equal("0", Hud.LvDownText!.Content);
        Assert.Equal("2", Hud.LvupText!.Content);
        Assert.All(Hud.PrevMinerList, icon => Assert.False(icon.ActiveSelf));
        Assert.True(Hud.NextMinerList[1].ActiveSelf);
    }

    /// <summary>
    /// Index 1 is the icon on show for level 2 and index 5 stands for the hidden ones. Comparing
    /// the hidden colour before and after shows that the fade touches only the visible icon.
    /// </summary>
    [Fact]
    public void The_next_level_icon_is_half_transparent_while_locked_and_hidden_icons_keep_their_colour()
    {
        var shown = Hud.NextMinerList[1].GetComponent<Image>()!;
        var hidden = Hud.NextMinerList[5].GetComponent<Image>()!;
        var hiddenColour = hidden.Color;

        Hud.SetMinerColor(false);
        Assert.Equal(0.5f, shown.Color.A);
        Assert.Equal(hiddenColour, hidden.Color);

        Hud.SetMinerColor(true);
        Assert.Equal(1f, shown.Color.A);
        Assert.Equal(hiddenColour, hidden.Color);
    }

    /// <summary>
    /// Each row starts from 2000 gold: 2000 - 500 leaves 1500, while 2000 - 5000 would be negative
    /// and stops at 0. The label must carry the same total in the game's own number format.
    /// </summary>
    [Theory]
    [InlineData(0, 2000)]
    [InlineData(250, 2250)]
    [InlineData(-500, 1500)]
    [InlineData(-5000, 0)]
    public void A_credit_adds_to_the_counter_and_a_negative_one_takes_gold_away(double credit, double total)
    {
        Hud.SetTotalMoney(credit);

        Assert.Equal(total, _played.Game.totalMoney);
        Assert.Equal(_played.Game.ChangeFormat(total), Hud.TotalMoney!.Content);
    }

    /// <summary>
    /// The first three rows set one tutorial flag or none. The last sets neither, yet expects both
    /// icons, because there the general tutorial flag stands in for them.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void The_event_icons_appear_once_their_tutorials_are_done(bool spinDone, bool trainDone, bool spinShown, bool trainShown)
    {
        var game = _played.Game;
        game.bEndSpinTutorial = spinDone;
        game.bEndTrainTutorial = trainDone;
        // True for the last row only: both icons are expected while neither event tutorial is
        // marked as done.
        game.Istutorial = spinShown && trainShown && !spinDone && !trainDone;

        Hud.SetIcon();

        Assert.Equal(spinShown, Hud.SpinIconObj!.ActiveSelf);
        Assert.Equal(trainShown, Hud.TrainObj!.ActiveSelf);
        // Shows that SetIcon also writes to the game: a finished general tutorial marks the spin
        // tutorial as done.
        Assert.Equal(spinShown, game.bEndSpinTutorial);
    }

    /// <summary>
    /// Three states in turn: no multiplier won, so no badge; a multiplier of 3 with the wheel at
    /// rest, so the badge shows; the wheel spinning, which hides the badge though the multiplier
    /// remains.
    /// </summary>
    [Fact]
    public void The_spin_badge_only_shows_a_multiplier_won_on_the_wheel()
    {
        var game = _played.Game;
        Hud.SetSpinAnim(false);
        Assert.False(Hud.SpinBuffObj!.ActiveSelf);

        game.AdsGoldPower = 3;
        Hud.SetSpinAnim(false);
        Assert.True(Hud.SpinBuffObj.ActiveSelf);
        Assert.False(Hud.SpinObj!.GetComponent<DeepDelve.Platform.Animation.Animator>()!.GetBool("isSpin"));

        Hud.SetSpinAnim(true);
        Assert.False(Hud.SpinBuffObj.ActiveSelf);
        Assert.True(Hud.SpinObj.GetComponent<DeepDelve.Platform.Animation.Animator>()!.GetBool("isSpin"));
    }

    /// <summary>
    /// Asking for the speed-up badge is not enough: the first request is ignored because no ad
    /// boost is running, and the same call works once bStartAdsSpeedUp is set.
    /// </summary>
    [Fact]
    public void The_train_mark_follows_the_gold_rush_and_the_speed_up_badge_only_an_ad_boost()
    {
        Hud.SetTrainExclamationMark(true);
        Assert.True(Hud.TrainExclamationMark!.ActiveSelf);

        Hud.SetSpeedUpText(true);
        Assert.False(Hud.SpeedUpObj!.ActiveSelf);
        _played.Game.bStartAdsSpeedUp = true;
        Hud.SetSpeedUpText(true);
        Assert.True(Hud.SpeedUpObj.ActiveSelf);
        Hud.SetSpeedUpText(false);
        Assert.False(Hud.SpeedUpObj.ActiveSelf);
    }

    /// <summary>
    /// One frame lasts longer than the 0.01 seconds left, so the time itself ends below zero. The
    /// field is not clamped, only its text is, and code reading SpeedTime must expect a negative
    /// value.
    /// </summary>
    [Fact]
    public void A_boost_whose_last_frame_takes_its_time_below_zero_reads_00_00()
    {
        var game = _played.Game;
        game.bStartAdsSpeedUp = true;
        game.SpeedTime = 0.01f;
        Hud.SetSpeedUpText(true);

        _played.Driver.Frames(1);

        Assert.True(game.SpeedTime < 0);
        Assert.Equal("00:00", Hud.SpeedUPTimeText!.Content);
    }

    /// <summary>
    /// One frame takes the time just under 299.5 seconds, and 299 whole seconds read 04:59;
    /// rounding up would show 05:00.
    /// </summary>
    [Fact]
    public void The_spin_badge_shows_the_multiplier_and_the_time_it_has_left()
    {
        var game = _played.Game;
        game.AdsGoldPower = 3;
        game.SpinTime = 299.5f;
        Hud.SetSpinAnim(false);

        _played.Driver.Frames(1);

        Assert.Equal("x 3", Hud.SpinBuffText!.Content);
        Assert.Equal("04:59", Hud.SpinTimeText!.Content);
    }

    /// <summary>
    /// First a second passes without the badge and the 60 seconds stay whole. With it showing, 1.5
    /// seconds leave 58.5, within a tolerance for frame steps, and the text rounds down to 00:58.
    /// </summary>
    [Fact]
    public void The_speed_up_time_counts_down_only_while_its_badge_shows()
    {
        var game = _played.Game;
        game.SpeedTime = 60;
        _played.Driver.Advance(1);
        Assert.Equal(60, game.SpeedTime);

        game.bStartAdsSpeedUp = true;
        Hud.SetSpeedUpText(true);
        _played.Driver.Advance(1.5);

        Assert.Equal(58.5f, game.SpeedTime, 0.02f);
        Assert.Equal("00:58", Hud.SpeedUPTimeText!.Content);
    }

    /// <summary>
    /// Click is called on the slot directly, past its disabled button, to show that the handler
    /// itself leaves a miner at home in place.
    /// </summary>
    [Fact]
    public void Slot_buttons_start_disabled_and_call_nothing_for_a_miner_at_home()
    {
        _played.Game.AddMiner(2, 0, false);
        var slot = _played.Slot(1);

        Assert.False(slot.GetComponent<Button>()!.Enabled);
        slot.GetComponent<DropParent>()!.Click();
        Assert.Equal(2, _played.Game.MinerPos[0]);
    }
}
