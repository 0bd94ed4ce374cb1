/*
 * Follows a random box from the draw of its reward to the payment, by the plain button, by a video
 * or by the tutorial's free calls. The usual path sets the best level, the board's earnings and
 * the draw table, then opens a box, presses a button and ends the video through the ads driver. A
 * frame runs before the board is read. Much of the care goes to paying once: a box may be offered
 * both ways, closed or pressed twice while its video plays, and only one reward may come of it.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Rewards;

public sealed class BoxRewardTests : IDisposable
{
    /// <summary>
    /// Level of the one miner that earns on slot 12; the expected gold amounts follow from it.
    /// </summary>
    private const int EarningLevel = 5;

    private readonly BoxGame _play = new();

    public void Dispose() => _play.Dispose();

    private GameManager Game => _play.Game;

    /// <summary>
    /// Five minutes, 300 s, of the earning miner's gain; the table starts at level 1, hence the
    /// index less one. It holds only while that miner is alone on the board and no speed-up runs.
    /// </summary>
    private double BoxGold => EconomyTables.Gains[EarningLevel - 1] * 300;

    private string Shown(string path) => _play.Driver.Get<Text>(path).Content;

    /// <summary>The one picture of the list on show, as a level.</summary>
    private static int ShownLevel(List<GameObject> pictures) => pictures.FindIndex(p => p.ActiveSelf) + 1;

    /// <summary>
    /// The earnings and the draw table come first, because opening the box draws the reward and
    /// fixes its amount.
    /// </summary>
    private int OpenGoldBox()
    {
        _play.EarnWith(EarningLevel);
        _play.DrawOnly(BoxRewardKind.Gold);
        return _play.OpenNewBox();
    }

    /// <summary>
    /// The plain level is the best less 5, at least 1. The video level is the best less 3, but the
    /// best itself while that is 3 or lower. So 10 gives 5 and 7, 4 gives 1 and 1, and 3 gives 1
    /// and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 2)]
    [InlineData(6, 1, 3)]
    [InlineData(10, 5, 7)]
    [InlineData(60, 55, 57)]
    public void The_miner_reward_shows_and_gives_its_levels_by_the_best_level_merged(int maxMerged, int plain, int video)
    {
        Game.MaxMergetNumber = maxMerged;
        _play.DrawOnly(BoxRewardKind.Miner);
        int slot = _play.OpenNewBox();

        Assert.True(_play.Panel.MinerReward!.ActiveSelf);
        Assert.False(_play.Panel.GoldReward!.ActiveSelf);
        Assert.False(_play.Panel.SpeedReward!.ActiveSelf);
        Assert.Equal(BoardNames.Number(plain), _play.Panel.TextNormalMinerNumber!.Content);
        Assert.Equal(BoardNames.Number(video), _play.Panel.TextAdsRewardMinerNumber!.Content);
        Assert.Equal(plain, ShownLevel(_play.Panel.NormalMinerList));
        Assert.Equal(video, ShownLevel(_play.Panel.AdsMinerList));

        _play.Press("MinerReward", "AdsButton");
        _play.Driver.Ads.CompleteVideo();
        _play.Frames(1);

        // The miner takes the very slot the box stood on, in the board's record and in the scene
        // alike.
        Assert.Equal(video, Game.MinerPos[slot - 1]);
        Assert.Equal(BoardNames.Number(video), _play.Played.MinerIn(slot)!.Name);
        Assert.Empty(_play.RandomBoxes);
        Assert.False(_play.PanelOpen);
        Assert.True(_play.AdsRewardOpen);
        Assert.True(_play.Boxes.bOpen);
    }

    [Fact]
    public void The_plain_miner_takes_the_box_slot_without_a_video()
    {
        Game.MaxMergetNumber = 10;
        _play.DrawOnly(BoxRewardKind.Miner);
        int slot = _play.OpenNewBox();

        _play.Press("MinerReward", "NormalButton");
        _play.Frames(1);

        // Best level 10 less 5.
        Assert.Equal(5, Game.MinerPos[slot - 1]);
        Assert.Equal(0, _play.Driver.Ads.ShowCount);
        Assert.Empty(_play.RandomBoxes);
        Assert.False(_play.PanelOpen);
        Assert.False(_play.AdsRewardOpen);
    }

    [Fact]
    public void The_plain_gold_is_five_minutes_of_the_board_and_removes_the_box()
    {
        OpenGoldBox();
        Assert.Equal(Game.ChangeFormat(BoxGold), Shown("GoldReward/NormalGoldText"));
        Assert.Equal(Game.ChangeFormat(3 * BoxGold), _play.Panel.AdsGoldText!.Content);
        // The game holds the plain amount while the offer is open; taking it must bring both this
        // and the panel's RewardGold back to zero.
        Assert.Equal(BoxGold, Game.BoxRewardMoney);
        // The earning miner stands still and is not mining, so the total moves only by the reward
        // and can be compared exactly.
        double before = Game.totalMoney;

        _play.Press("GoldReward", "NormalButton");
        _play.Frames(1);

        Assert.Equal(before + BoxGold, Game.totalMoney);
        Assert.Equal(0, Game.BoxRewardMoney);
        Assert.Equal(0, _play.Panel.RewardGold);
        Assert.Empty(_play.RandomBoxes);
        // The last slot is left out because the earning miner stands there.
        Assert.All(Game.MinerPos[..11], occupant => Assert.Equal(0, occupant));
        Assert.False(_play.PanelOpen);
        Assert.True(_play.Boxes.bOpen);
    }

    [Fact]
    public void The_video_gold_is_three_times_as_much_and_removes_the_box()
    {
        OpenGoldBox();
        double before = Game.totalMoney;

        _play.Press("GoldReward", "AdsButton");
        _play.Driver.Ads.CompleteVideo();
        _play.Frames(1);

        Assert.Equal(before + 3 * BoxGold, Game.totalMoney);
        Assert.Empty(_play.RandomBoxes);
        Assert.False(_play.PanelOpen);
        Assert.True(_play.AdsRewardOpen);
        Assert.Equal(0, Game.BoxRewardMoney);
        // The waiting reward code is cleared too, so that a later video does not pay this box
        // again.
        Assert.Equal(RewardCodes.None, Game.adsIndex);
    }

    [Theory]
    [InlineData("GoldReward", BoxRewardKind.Gold)]
    [InlineData("MinerReward", BoxRewardKind.Miner)]
    [InlineData("SpeedReward", BoxRewardKind.SpeedUp)]
    public void A_video_closed_early_gives_nothing_and_the_offer_stays(string group, BoxRewardKind kind)
    {
        // Best level and earnings are set for all three kinds, so that whichever is drawn has
        // something to lose.
        Game.MaxMergetNumber = 10;
        _play.EarnWith(EarningLevel);
        _play.DrawOnly(kind);
        int slot = _play.OpenNewBox();
        double before = Game.totalMoney;

        _play.Press(group, "AdsButton");
        _play.Driver.Ads.CloseVideoEarly();
        _play.Frames(1);

        Assert.Equal(before, Game.totalMoney);
        Assert.Equal([slot], _play.RandomBoxes);
        Assert.True(_play.PanelOpen);
        // The panel keeps the same offer, so the player can try the video again or take the plain
        // reward where there is one.
        Assert.True(_play.Panel.Offers(kind));
        Assert.False(_play.AdsRewardOpen);
        Assert.False(Game.bStartAdsSpeedUp);
    }

    [Fact]
    public void A_second_press_on_the_video_pays_once()
    {
        OpenGoldBox();
        double before = Game.totalMoney;

        _play.Press("GoldReward", "AdsButton");
        // The second press comes while the first video is still playing and must not show another;
        // the second completion then has nothing left to pay.
        _play.Press("GoldReward", "AdsButton");
        _play.Driver.Ads.CompleteVideo();
        _play.Driver.Ads.CompleteVideo();
        _play.Frames(1);

        Assert.Equal(1, _play.Driver.Ads.ShowCount);
        Assert.Equal(before + 3 * BoxGold, Game.totalMoney);
    }

    [Fact]
    public void Collecting_while_the_video_plays_pays_the_plain_gold_only()
    {
        OpenGoldBox();
        double before = Game.totalMoney;

        _play.Press("GoldReward", "AdsButton");
        // The plain gold settles the box, so the video that ends afterwards finds no offer.
        _play.Press("GoldReward", "NormalButton");
        _play.Driver.Ads.CompleteVideo();
        _play.Frames(1);

        Assert.Equal(before + BoxGold, Game.totalMoney);
        Assert.False(_play.AdsRewardOpen);
        // The panel is closed by now, so the method is called directly: a repeated take must not
        // pay either.
        _play.Panel.GetNormal();
        Assert.Equal(before + BoxGold, Game.totalMoney);
    }

    [Fact]
    public void Taking_the_plain_miner_while_its_video_plays_gives_that_miner_only()
    {
        Game.MaxMergetNumber = 10;
        _play.DrawOnly(BoxRewardKind.Miner);
        int slot = _play.OpenNewBox();

        _play.Press("MinerReward", "AdsButton");
        _play.Press("MinerReward", "NormalButton");
        _play.Driver.Ads.CompleteVideo();
        // A further take after the box is settled, called directly because the panel has closed.
        _play.Boxes.GetNormal();
        _play.Frames(1);

        Assert.Equal(5, Game.MinerPos[slot - 1]);
        // Counting the occupied slots also catches a second miner placed somewhere other than the
        // box's slot.
        Assert.Equal(1, Game.MinerPos.Count(occupant => occupant != 0));
        Assert.False(_play.AdsRewardOpen);
    }

    [Fact]
    public void Two_takes_of_the_miner_in_one_frame_place_one_miner()
    {
        Game.MaxMergetNumber = 10;
        _play.DrawOnly(BoxRewardKind.Miner);
        int slot = _play.OpenNewBox();

        _play.Boxes.GetNormal();
        // No frame runs between the two calls, so the second comes before the scene has moved on
        // from the first.
        _play.Boxes.GetNormal();
        _play.Frames(1);

        // Two miners of level 5 on one slot would still read 5 in MinerPos, so the scene's
        // children are counted; miners are the ones named by a number.
        var miners = _play.Played.Slot(slot).Transform.Children.Where(c => BoardNames.TryNumber(c.Name, out _));
        Assert.Equal(["5"], miners.Select(c => c.Name));
    }

    [Fact]
    public void A_video_that_ends_after_the_panel_was_closed_pays_nothing_and_the_box_waits()
    {
        int slot = OpenGoldBox();
        double before = Game.totalMoney;

        _play.Press("GoldReward", "AdsButton");
        // Closing the panel withdraws the offer while its video is still playing, so the
        // completion must neither pay nor remove the box.
        _play.Hud.SetBoxRewardPanel(false);
        _play.Driver.Ads.CompleteVideo();
        _play.Frames(1);

        Assert.Equal(before, Game.totalMoney);
        Assert.Equal([slot], _play.RandomBoxes);
        Assert.False(_play.AdsRewardOpen);
        Assert.False(_play.Boxes.bOpen);
    }

    [Fact]
    public void The_box_gold_is_kept_when_another_video_reward_clears_the_waiting_amounts()
    {
        OpenGoldBox();
        double before = Game.totalMoney;

        // Any completed video, here the time reward's, clears the box gold the game holds.
        Game.adsIndex = RewardCodes.TimeReward;
        Game.AdsRewardedAdCompleted();
        _play.Press("GoldReward", "NormalButton");

        // The full amount is still paid, so the plain button must not rely on the amount held by
        // the game.
        Assert.Equal(before + BoxGold, Game.totalMoney);
    }

    [Fact]
    public void A_board_without_gold_per_second_offers_zero_gold()
    {
        // No earning miner is placed: five minutes of nothing is zero, and the panel must open and
        // show it all the same.
        _play.DrawOnly(BoxRewardKind.Gold);
        _play.OpenNewBox();

        Assert.Equal(Game.ChangeFormat(0), Shown("GoldReward/NormalGoldText"));
        Assert.Equal(Game.ChangeFormat(0), _play.Panel.AdsGoldText!.Content);
    }

    [Fact]
    public void The_speed_up_has_only_its_video_which_removes_the_box_when_it_ends()
    {
        _play.DrawOnly(BoxRewardKind.SpeedUp);
        int slot = _play.OpenNewBox();
        Assert.True(_play.Panel.SpeedReward!.ActiveSelf);
        Assert.False(_play.Driver.Exists("SpeedReward/NormalButton"));

        _play.Press("SpeedReward", "AdsButton");
        _play.Driver.Ads.CompleteVideo();
        _play.Frames(1);

        Assert.True(Game.bStartAdsSpeedUp);
        Assert.Empty(_play.RandomBoxes);
        // No miner takes the box's place, so the slot has to be free again, with its collider back
        // on.
        Assert.Equal(0, Game.MinerPos[slot - 1]);
        Assert.True(_play.Played.SlotColliderOn(slot));
        Assert.False(_play.PanelOpen);
        Assert.True(_play.AdsRewardOpen);
        Assert.True(_play.Boxes.bOpen);
    }

    [Fact]
    public void A_speed_up_drawn_while_one_is_earned_is_offered_as_gold()
    {
        // The flag stands in for a speed-up already earned by video.
        Game.bStartAdsSpeedUp = true;
        _play.Frames(1);
        // Only the speed-up can be drawn from this table, so the gold offered below comes from the
        // swap and not from a lucky draw.
        _play.DrawOnly(BoxRewardKind.SpeedUp);

        _play.OpenNewBox();

        Assert.True(_play.Panel.GoldReward!.ActiveSelf);
        Assert.False(_play.Panel.SpeedReward!.ActiveSelf);
        Assert.True(_play.Panel.Offers(BoxRewardKind.Gold));
    }

    [Fact]
    public void The_video_buttons_turn_grey_and_take_no_press_while_no_video_is_ready()
    {
        _play.DrawOnly(BoxRewardKind.Gold);
        _play.OpenNewBox();
        // Fetched once and read again after each change: the same button has to follow the videos
        // while the panel stays open.
        var button = _play.Driver.Get<Button>("GoldReward/AdsButton");

        _play.Driver.Ads.SetReady(first: false, second: false);
        _play.Frames(1);
        Assert.False(button.Interactable);
        Assert.True(_play.Driver.Find("GoldReward/AdsButton/Waiting").ActiveSelf);
        Assert.False(_play.Driver.Find("GoldReward/AdsButton/Ready").ActiveSelf);

        // Either of the two videos is enough to bring the button back.
        _play.Driver.Ads.SetReady(first: false, second: true);
        _play.Frames(1);
        Assert.True(button.Interactable);
        Assert.True(_play.Driver.Find("GoldReward/AdsButton/Ready").ActiveSelf);
    }

    [Fact]
    public void The_tutorial_box_steps_give_a_miner_the_speed_up_and_gold_in_turn_without_videos()
    {
        using var tutorial = new BoxGame(TutorialSteps.MinerBoxStep);
        var game = tutorial.Game;
        game.MaxMergetNumber = 10;
        tutorial.EarnWith(EarningLevel);

        int minerSlot = tutorial.OpenNewBox();
        Assert.True(tutorial.Panel.Offers(BoxRewardKind.Miner));
        // The tutorial's own call gives the video reward, level 10 less 3, with no video shown.
        tutorial.Boxes.GetAdsTutorial();
        Assert.Equal(7, game.MinerPos[minerSlot - 1]);
        Assert.True(tutorial.AdsRewardOpen);
        // The reward panel is closed by hand before the next step opens its box.
        tutorial.Hud.SetAdsRewardPanel(false);

        game.TutorialIndex = 5;
        tutorial.OpenNewBox();
        Assert.True(tutorial.Panel.Offers(BoxRewardKind.SpeedUp));
        tutorial.Panel.SetSpeedUPTuroial();
        Assert.True(game.bStartAdsSpeedUp);
        tutorial.Hud.SetAdsRewardPanel(false);

        game.TutorialIndex = TutorialSteps.GoldBoxStep;
        tutorial.OpenNewBox();
        Assert.True(tutorial.Panel.Offers(BoxRewardKind.Gold));
        // Read from the game and not from BoxGold: the level 7 miner now stands on the board and
        // the speed-up is on, so the level 5 gain alone would not do.
        double before = game.totalMoney, gold = game.GetNowGoldPerSec() * 300;
        tutorial.Panel.GetAdsTutorial();
        Assert.Equal(before + 3 * gold, game.totalMoney);

        Assert.Equal(0, tutorial.Driver.Ads.ShowCount);
        Assert.Equal(RewardCodes.None, game.adsIndex);
    }

    [Fact]
    public void The_reward_table_fills_once_with_its_three_kinds()
    {
        // Opening the first box is what fills the table; the three weights add up to 100.
        _play.OpenNewBox();
        Assert.Equal(new Dictionary<int, int> { [0] = 20, [1] = 50, [2] = 30 }, _play.Panel.weightsNormal);

        _play.Panel.weightsNormal[1] = 0;
        // A second fill must leave the changed weight alone; DrawOnly rests on this, as it sets
        // its weights before the box is opened.
        _play.Panel.setWeightNoraml();

        Assert.Equal(0, _play.Panel.weightsNormal[1]);
    }
}
