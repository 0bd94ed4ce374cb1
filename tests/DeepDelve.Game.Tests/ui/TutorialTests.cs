/*
 * Drives a new game through the tutorial with clicks, drags and keys, and checks the step number,
 * the overlays, the caption and the place the hand points at. A test reaches its step by
 * PlayUntil, which plays as the tutorial shows, or sets the game's fields and starts a step
 * directly. Tutorial.CurrentAim tells what to press next and is read anew once a step has moved
 * on, since the aim changes with it. Tests of the whole run leave the playing to one
 * TutorialPlayer and check what it recorded.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Tests.UI;

/// <summary>The tutorial as a new player meets it: the steps it shows, what moves them on, and where it points.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly PlayedGame _play = new(tutorialDim: true);

    public void Dispose() => _play.Dispose();

    private GameManager Game => _play.Game;
    private UIManager Hud => _play.Hud;
    private static TutorialManager Tutorial => TutorialManager.Instance!;
    private TutorialSpotlight Spotlight => Tutorial.Spotlight!;
    /// <summary>
    /// A new player at each use, with no stages or crates recorded. A test that reads those
    /// afterwards keeps one player in a variable.
    /// </summary>
    private TutorialPlayer Player => new(_play);

    private void Buy()
    {
        _play.Driver.Click("UI/BuyPanel/BuyButton");
        _play.Advance(0.3);
    }

    /// <summary>The main steps' overlays on show, by name.</summary>
    private string[] MainStepsShown()
    {
        // The overlays count from 1, the stages from 0: stage 0 shows overlay 1, and stage 3 shows
        // overlay 4.
        var t = Tutorial;
        (string Name, GameObject? Step)[] steps =
        [
            ("1", t.Tutorial1), ("2", t.Tutorial2), ("3", t.Tutorial3), ("4", t.Tutorial4), ("5", t.Tutorial5),
            ("ads1", t.Tutorial_ads1), ("ads2", t.Tutorial_ads2), ("ads3", t.Tutorial_ads3),
        ];
        return [.. steps.Where(s => s.Step is { ActiveInHierarchy: true }).Select(s => s.Name)];
    }

    /// <summary>Plays as the tutorial shows until the stage comes up.</summary>
    private void PlayUntil(string stage)
    {
        // Returns at once if the stage is already on show. The stage is checked before a move, so
        // the step asked for is left unplayed; 100 moves without it fail the test.
        var player = Player;
        for (int move = 0; player.Stage != stage; move++)
        {
            Assert.True(move < 100, $"stage {stage} never came; at {player.Stage}");
            player.Move();
        }
    }

    [Fact]
    public void A_new_game_shows_the_buy_step_which_the_second_buy_ends()
    {
        _play.Frames(2);
        Assert.True(Tutorial.TutorialPanel!.ActiveSelf);
        Assert.Equal(["1"], MainStepsShown());
        Assert.Equal(TutorialManager.BuyCaption, Spotlight.CaptionKey);
        Assert.True(TutorialAims.Bounds(_play.Find("UI/BuyPanel/BuyButton"), out var min, out var max));
        Assert.Equal((min + max) / 2, Tutorial.CurrentAim()!.Value.LitCentre);

        // The first buy changes only the caption; the step number moves on with the second.
        Buy();
        Assert.Equal(["1"], MainStepsShown());
        Assert.Equal(TutorialManager.BuyAgainCaption, Spotlight.CaptionKey);
        Assert.Equal(TutorialSteps.BuyStep, Game.TutorialIndex);

        Buy();
        Assert.Equal(["2"], MainStepsShown());
        Assert.Equal(TutorialSteps.MergeStep, Game.TutorialIndex);
        Assert.Equal(TutorialManager.MergeCaption, Spotlight.CaptionKey);
    }

    [Fact]
    public void The_hand_carries_a_miner_onto_its_twin_and_then_up_to_the_mine()
    {
        PlayUntil("1");
        // The bought miners stand in slots 1 and 2, and the hand drags the second onto the first.
        var merge = Tutorial.CurrentAim()!.Value;
        Assert.Equal(TutorialGesture.Drag, merge.Gesture);
        Assert.Equal(_play.SlotCentre(2).X, merge.HandFrom.X, 3);
        Assert.Equal(_play.SlotCentre(1).X, merge.HandTo.X, 3);

        PlayUntil("3");
        var toMap = Tutorial.CurrentAim()!.Value;
        Assert.Equal(TutorialManager.MapCaption, toMap.CaptionKey);
        Assert.True(toMap.HandTo.Y > PlayedGame.MapLineY, "the hand lets go above the board");

        // One move carries the miner up. The next step waits for a box, so no overlay is shown
        // meanwhile.
        Player.Move();
        Assert.Equal(TutorialSteps.MinerBoxStep, Game.TutorialIndex);
        Assert.Empty(MainStepsShown());
        Assert.Contains(true, Game.MinerPosMap);
    }

    [Fact]
    public void A_board_step_with_nothing_to_move_points_at_the_buy_button()
    {
        PlayUntil("1");
        // With one of the two miners thrown away there is no pair left to merge.
        _play.DragTo(_play.MinerIn(2)!, PlayedGame.TrashCan);
        _play.Advance(0.3);

        var aim = Tutorial.CurrentAim()!.Value;
        Assert.Equal(TutorialGesture.Tap, aim.Gesture);
        Assert.Equal(TutorialManager.BuyCaption, aim.CaptionKey);

        // A new miner makes the pair again, and the step was never left.
        Buy();
        Assert.Equal(TutorialGesture.Drag, Tutorial.CurrentAim()!.Value.Gesture);
        Assert.Equal(TutorialSteps.MergeStep, Game.TutorialIndex);
    }

    [Fact]
    public void A_restart_in_the_buy_step_asks_for_two_more_buys()
    {
        // This buy is not remembered over the restart. The count starts at zero, so the next buy
        // is the first of two and leaves overlay 1 up.
        Buy();
        _play.Restart();
        _play.Advance(0.5);

        Buy();
        Assert.Equal(["1"], MainStepsShown());
        Buy();
        Assert.Equal(["2"], MainStepsShown());
    }

    [Fact]
    public void A_restart_on_the_popup_step_shows_the_popup_again_without_paying_it_twice()
    {
        PlayUntil("2");
        _play.Restart();
        _play.Advance(1);
        double gold = Game.totalMoney;

        Assert.Equal(["3"], MainStepsShown());
        Assert.True(Hud.NewMinerPanel!.ActiveSelf);
        Assert.Equal(gold, Game.totalMoney);

        // Answering the popup ends the step, so the restart has not left the player stuck on it.
        Player.Move();
        Assert.Equal(TutorialSteps.MapStep, Game.TutorialIndex);
        Assert.Equal(["4"], MainStepsShown());
    }

    [Fact]
    public void A_step_on_the_hud_lights_nothing_while_a_panel_covers_it()
    {
        // The collection covers the buy button, so there is nothing to aim at. Closing it brings
        // the same step's caption back.
        Hud.SetinerCollectionPanel(true);
        _play.Frames(2);
        Assert.Null(Tutorial.CurrentAim());
        Assert.Equal("", Spotlight.CaptionKey);

        Hud.SetinerCollectionPanel(false);
        _play.Frames(2);
        Assert.Equal(TutorialManager.BuyCaption, Spotlight.CaptionKey);
    }

    /// <summary>
    /// A row gives the step, the method to call and which of the three overlays must be on
    /// afterwards. Steps 4, 5 and 6 belong to the first, second and third overlay; a call at a step
    /// not its own leaves all three off.
    /// </summary>
    public static TheoryData<int, string, bool, bool, bool> AdOverlays() => new()
    {
        { 4, "SetAds1Tutorial", true, false, false },
        { 4, "SetAds2Tutorial", false, false, false },
        { 5, "SetAds2Tutorial", false, true, false },
        { 5, "SetAds3Tutorial", false, false, false },
        { 6, "SetAds3Tutorial", false, false, true },
        { 55, "SetAds1Tutorial", false, false, false },
    };

    [Theory]
    [MemberData(nameof(AdOverlays))]
    public void Each_box_step_shows_its_own_ad_overlay_and_only_at_its_step(int step, string call, bool ads1, bool ads2, bool ads3)
    {
        var t = Tutorial;
        // All three start switched on, so that an overlay found off was turned off by the call.
        foreach (var overlay in new[] { t.Tutorial_ads1, t.Tutorial_ads2, t.Tutorial_ads3 }) overlay!.SetActive(true);
        Game.TutorialIndex = step;

        // The method is found by its name in the row, so it has to be public and take no
        // arguments, and renaming it means changing the rows too.
        typeof(TutorialManager).GetMethod(call)!.Invoke(t, null);

        Assert.Equal((ads1, ads2, ads3), (t.Tutorial_ads1!.ActiveSelf, t.Tutorial_ads2!.ActiveSelf, t.Tutorial_ads3!.ActiveSelf));
    }

    /// <summary>
    /// A row gives the step, the reward's group in the box panel, the caption and the step that
    /// follows; after 6 comes 55.
    /// </summary>
    public static TheoryData<string, string, string, string> BoxSteps() => new()
    {
        { "4", "MinerReward", "tutorial_ads_miner", "5" },
        { "5", "SpeedReward", "tutorial_ads_speed", "6" },
        { "6", "GoldReward", "tutorial_ads_gold", "55" },
    };

    [Theory]
    [MemberData(nameof(BoxSteps))]
    public void A_box_step_points_at_its_free_video_button_which_pays_without_a_video(string step, string group, string caption, string next)
    {
        PlayUntil(step);
        // No video is ready, so a button that needed one could not pay.
        _play.Driver.Ads.SetReady(first: false, second: false);
        while (!Hud.BoxRewardPanel!.ActiveSelf) Player.Move();
        // The loop above stops as soon as the panel is open, before the player would press
        // anything in it.
        _play.Advance(0.5);

        var button = _play.Find($"BoxRewardPanel/Frame/Content/{group}/AdsButton");
        Assert.True(button.Transform.Find("Ready/FreeTag")!.GameObject.ActiveInHierarchy);
        var aim = Tutorial.CurrentAim()!.Value;
        Assert.Equal(caption, aim.CaptionKey);

        _play.Driver.ClickAt(aim.LitCentre);
        _play.Advance(0.3);

        Assert.Equal(next, Game.TutorialIndex.ToString());
        Assert.Equal(0, _play.Driver.Ads.ShowCount);
        Assert.True(Hud.AdsRewardPanel!.ActiveSelf, "the reward is announced as a watched video's would be");
        Assert.False(Hud.BoxRewardPanel.ActiveSelf);
    }

    /// <summary>
    /// The row with level 5 lies between the two that start something and must start neither.
    /// </summary>
    [Theory]
    [InlineData(TutorialManager.SpinLevel, true, false)]
    [InlineData(5, false, false)]
    [InlineData(TutorialManager.TrainLevel, false, true)]
    public void Closing_the_popup_of_the_highest_levels_4_and_6_starts_the_side_tutorials_also_after_the_main_one(int level, bool spin, bool train)
    {
        Tutorial.EndTutorial();
        Game.MaxMergetNumber = level;
        Hud.SetNewMinerPanel(true);
        _play.Advance(0.3);

        Hud.SetNewMinerPanel(false);
        _play.Frames(2);

        Assert.Equal(spin, Tutorial.TutorialSpin1!.ActiveSelf);
        Assert.Equal(spin, Hud.SpinIconObj!.ActiveSelf);
        Assert.Equal(train, Tutorial.TutorialTrain1!.ActiveSelf);
        Assert.Equal(train, Hud.TrainObj!.ActiveSelf);
    }

    [Fact]
    public void The_spin_tutorial_opens_the_wheel_by_its_icon_and_spins_it_for_free()
    {
        Tutorial.StartTutorialSpin1();
        _play.Frames(2);
        Assert.Equal("tutorial_spin_open", Spotlight.CaptionKey);

        _play.Driver.ClickAt(Tutorial.CurrentAim()!.Value.LitCentre);
        _play.Advance(0.5);
        Assert.True(Hud.SpinPanel!.ActiveSelf);
        Assert.True(Tutorial.TutorialSpin2!.ActiveSelf);
        Assert.Equal("tutorial_spin_free", Spotlight.CaptionKey);

        // Closed before the spin: back to the icon, which stays on screen.
        _play.Driver.PressBack();
        _play.Frames(2);
        Assert.True(Tutorial.TutorialSpin1!.ActiveSelf && Hud.SpinIconObj!.ActiveSelf);
        Assert.False(Tutorial.TutorialSpin2.ActiveSelf);

        // The two taps need their own aims: the first is the icon, the second, once the wheel is
        // open, the spin button.
        _play.Driver.ClickAt(Tutorial.CurrentAim()!.Value.LitCentre);
        _play.Advance(0.5);
        _play.Driver.ClickAt(Tutorial.CurrentAim()!.Value.LitCentre);

        Assert.True(Hud.SpinPanel.GetComponent<SpinWheelManager>()!.bStartSpin);
        // The tutorial counts as ended when the wheel starts, while it is still turning.
        Assert.True(Game.bEndSpinTutorial);
        Assert.False(Tutorial.TutorialSpin2.ActiveSelf);
        Assert.Equal(0, _play.Driver.Ads.ShowCount);
    }

    [Fact]
    public void The_train_tutorial_calls_a_free_train_before_the_rush_is_ready()
    {
        // A wait of 600 is still left, so the button can only be on offer as the free run.
        Game.GoldRushTime = 600;
        Tutorial.StartTrainTutorial_1();
        _play.Frames(2);
        _play.Driver.ClickAt(Tutorial.CurrentAim()!.Value.LitCentre);
        _play.Advance(0.5);
        Assert.True(Tutorial.TutorialTrain2!.ActiveSelf);
        var start = _play.Find("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        Assert.True(start.ActiveInHierarchy, "the free run is offered while the cooldown runs");
        Assert.True(start.Transform.Find("FreeCaption")!.GameObject.ActiveSelf);

        _play.Driver.ClickAt(Tutorial.CurrentAim()!.Value.LitCentre);

        Assert.True(Hud.GoldRushPanel!.GetComponent<GoldrushManager>()!.bStartrush);
        Assert.True(Game.bEndTrainTutorial);
        Assert.False(Tutorial.TutorialTrain2.ActiveSelf);
        // The free run starts the wait over, from what was left of 600 to the full time, compared
        // to one decimal.
        Assert.Equal(Game.DefaultGoldRushTime, Game.GoldRushTime, 1);
        Assert.Equal(0, _play.Driver.Ads.ShowCount);
    }

    [Fact]
    public void After_the_train_tutorial_the_start_button_asks_for_a_video_again()
    {
        // The same button with the tutorial over and no wait left: the free caption is gone and
        // the click asks for a video.
        Game.bEndTrainTutorial = true;
        Game.GoldRushTime = 0;
        Hud.SetGoldRushPanel(true);
        _play.Advance(0.5);

        var start = _play.Find("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        Assert.False(start.Transform.Find("FreeCaption")!.GameObject.ActiveSelf);
        _play.Driver.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");

        Assert.Equal(1, _play.Driver.Ads.ShowCount);
    }

    /// <summary>
    /// Null stands for a run without a restart; the others are the values TutorialPlayer.Stage can
    /// give before the end.
    /// </summary>
    public static TheoryData<string?> RestartPoints() =>
        [null, "0", "1", "2", "3", "4", "5", "6", "55", "spin 1", "spin 2", "train 1", "train 2", "level"];

    [Theory]
    [MemberData(nameof(RestartPoints))]
    public void A_new_player_follows_the_hand_to_the_end_of_the_tutorial_through_a_restart_at_any_step(string? restartAt)
    {
        var player = Player;

        player.PlayThrough(restartAt);

        // Stages holds a stage once, at its first appearance, so playing a step again after the
        // restart does not change the list.
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "55", "spin 1", "spin 2", "train 1", "train 2", "level"], player.Stages);
        Assert.Equal(TutorialSteps.FinishedStep, Game.TutorialIndex);
        Assert.False(Tutorial.TutorialPanel!.ActiveSelf);
        Assert.True(Hud.SpinIconObj!.ActiveSelf && Hud.TrainObj!.ActiveSelf);
        Assert.True(Game.minerNumber > 1, "the last step raised the buy level");
    }

    [Fact]
    public void After_the_boxes_the_goal_line_names_the_first_unlock_until_the_last_step_asks_for_it()
    {
        // The line is looked up once and asked again at three stages: hidden at 4, shown at 55,
        // hidden at the last step.
        var line = _play.Find("NextGoal/Line");
        PlayUntil("4");
        Assert.False(line.ActiveInHierarchy, "a box step has its own line");

        PlayUntil("55");
        _play.Frames(1);
        Assert.True(line.ActiveInHierarchy, "nothing else says where to go while the tutorial waits for the first unlock");
        Assert.Equal("Merge a Lv.7 miner to unlock Lv.2 for sale", _play.Driver.Get<DeepDelve.Platform.UI.Text>("NextGoal/Line/GoalText").Content);

        PlayUntil("level");
        Assert.False(line.ActiveInHierarchy, "the last step's own line asks for the raise");
    }

    /// <summary>The restart points at which a closed game comes back to crates: those with a miner on the board to pay for the time away.</summary>
    public static TheoryData<string> AwayPoints() => ["0", "1", "2", "3", "4", "5", "6"];

    [Theory]
    [MemberData(nameof(AwayPoints))]
    public void A_time_reward_in_the_middle_of_the_tutorial_fills_the_board_with_crates_and_the_tutorial_still_finishes(string restartAt)
    {
        var player = Player;
        // One buy first: the time away pays only a board with a miner on it.
        player.Move();

        // Five minutes away are 300 seconds, the least the record must show as paid below.
        player.PlayThrough(restartAt, away: TimeSpan.FromMinutes(5));

        Assert.Equal(TutorialSteps.FinishedStep, Game.TutorialIndex);
        // MostCrates keeps the highest count seen between moves, so crates opened later do not
        // lower it.
        Assert.True(player.MostCrates >= 9, $"the time reward's crates came: at most {player.MostCrates} on the board");
        Assert.True(Game.Extras!.Record.SecondsAwayPaid >= 300, "the time away was paid");
    }

    [Fact]
    public void The_welcome_back_panel_in_the_tutorial_lights_its_free_double_and_the_step_comes_back_once_it_is_taken()
    {
        // Stage 3 has a miner on the board, so the time away is paid and its panel opens after the
        // restart.
        PlayUntil("3");
        _play.Restart(TimeSpan.FromMinutes(5));
        _play.Advance(1.5);
        Assert.True(Hud.TimeRewardPanel!.ActiveSelf);
        var aim = Tutorial.CurrentAim()!.Value;
        Assert.Equal("tutorial_time_reward", aim.CaptionKey);
        Assert.True(TutorialAims.Bounds(_play.Find("TimeRewardPanel/Frame/Content/VideoButton"), out var min, out var max));
        Assert.Equal((min + max) / 2, aim.LitCentre);

        double before = Game.totalMoney;
        Player.Follow(aim);
        // The reward's own panel has to be closed before the step on the board can be lit again.
        _play.Driver.Click("AdsRewardPanel/Frame/Content/OkButton");
        _play.Advance(0.5);

        Assert.True(Game.totalMoney > before);
        Assert.Equal(TutorialManager.MapCaption, Spotlight.CaptionKey);
    }

    /// <summary>Where the hand goes: to a slot's miner, onto the trash can, or nowhere (a tap).</summary>
    private const int Tap = 0, Trash = -1;

    /// <summary>
    /// Slots count from 1, which leaves 0 and -1 free for Tap and Trash. In the first row levels 2
    /// and 3 both have a pair, and the hand takes the weaker one, from slot 3 to slot 1. The second
    /// row has no pair, so the first crate, in slot 5, is tapped. The third has neither pair nor
    /// crate, so the weakest miner, level 2 in slot 2, goes to the trash.
    /// </summary>
    [Theory]
    [InlineData("2 3 2 3 c c c c c c c c", TutorialManager.RoomMergeCaption, 3, 1)]
    [InlineData("2 3 4 5 c c c c c c c c", TutorialManager.CrateCaption, 5, Tap)]
    [InlineData("3 2 4 5 6 7 8 9 10 11 12 13", TutorialManager.TrashCaption, 2, Trash)]
    public void A_box_step_on_a_full_board_makes_room_merging_two_miners_else_opening_a_crate_else_throwing_the_weakest_away(
        string board, string caption, int fromSlot, int to)
    {
        Game.MaxMergetNumber = 20;
        Game.TutorialIndex = TutorialSteps.SpeedBoxStep;
        Tutorial.SetNextTutorial();
        var boxes = (RandomBoxManager)Game.myRandomBox!;
        var occupants = board.Split(' ');
        // SetMinerBox takes no slot. The rows list the crates after the miners, so the crates fill
        // the slots that are left.
        for (int slot = 1; slot <= occupants.Length; slot++)
        {
            if (occupants[slot - 1] == "c") boxes.SetMinerBox();
            else _play.Place(int.Parse(occupants[slot - 1]), slot);
        }
        _play.Frames(1);

        var aim = Tutorial.CurrentAim()!.Value;

        Assert.Equal(caption, aim.CaptionKey);
        Assert.Equal(_play.SlotCentre(fromSlot).X, aim.HandFrom.X, 0);
        Assert.Equal(to == Tap ? TutorialGesture.Tap : TutorialGesture.Drag, aim.Gesture);
        if (to > 0) Assert.Equal(_play.SlotCentre(to).X, aim.HandTo.X, 0);
        if (to == Trash) Assert.True(Vector2.Distance(PlayedGame.TrashCan, aim.HandTo) < 30, $"the hand goes to the trash can, not {aim.HandTo}");
    }

    [Fact]
    public void The_buy_step_without_gold_for_a_miner_lights_a_merge_instead_of_a_button_that_cannot_buy()
    {
        // A pair and no gold: the step is still the buy step, but the aim is the merge, starting
        // from slot 2.
        _play.Place(1, 1);
        _play.Place(1, 2);
        Game.totalMoney = 0;
        _play.Frames(2);

        var aim = Tutorial.CurrentAim()!.Value;

        Assert.Equal(TutorialSteps.BuyStep, Game.TutorialIndex);
        Assert.Equal(TutorialGesture.Drag, aim.Gesture);
        Assert.Equal(_play.SlotCentre(2).X, aim.HandFrom.X, 0);
    }

    [Fact]
    public void Under_the_first_step_only_the_buy_button_takes_a_click_or_a_key_and_the_back_key_still_works()
    {
        _play.Frames(2);
        var collection = Hud.MinerCollectionPanel!;

        // Neither the two buttons nor the C key opens a panel under the first step.
        _play.Driver.Click("UI/TopBar/CollectionButton");
        _play.Driver.PressKey(Key.C);
        _play.Driver.Click("UI/TopBar/SettingsButton");
        Assert.False(collection.ActiveSelf);
        Assert.False(Hud.SettingPanel!.ActiveSelf);

        // B and the button buy one miner apiece, which makes the two of level 1 counted below.
        _play.Driver.PressKey(Key.B);
        _play.Driver.Click("UI/BuyPanel/BuyButton");
        Assert.Equal(2, Game.MinerPos.Count(level => level == 1));

        _play.Driver.PressBack();
        Assert.True(Hud.ExitPanel!.ActiveSelf);
    }

    [Fact]
    public void A_finished_tutorial_stays_finished_after_a_restart_with_both_icons_shown()
    {
        Player.PlayThrough();
        _play.Restart();
        _play.Advance(0.5);

        Assert.False(Tutorial.TutorialPanel!.ActiveSelf);
        Assert.Null(Tutorial.CurrentAim());
        Assert.True(Hud.SpinIconObj!.ActiveSelf && Hud.TrainObj!.ActiveSelf);
        Assert.True(Game.bEndSpinTutorial && Game.bEndTrainTutorial);

        // Buying is no longer counted as the first step.
        _play.Driver.Click("UI/BuyPanel/BuyButton");
        // In a new game the second buy would move on to the merge step.
        _play.Driver.Click("UI/BuyPanel/BuyButton");
        Assert.Equal(TutorialSteps.FinishedStep, Game.TutorialIndex);
    }
}
