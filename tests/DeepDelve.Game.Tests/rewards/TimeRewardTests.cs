/*
 * Starts a saved game as if the player had been away, and checks what the time-reward panel
 * offers, says and pays. Offered does the common work: it starts the game through AwayGame, notes
 * the gold and lets the panel come up; Paid is then the gold gained since. The tests click the
 * panel's buttons or call its manager directly, which reaches the same methods even when a button
 * would not respond. The income is the seconds away times the board's rate, with the time capped
 * at three hours, and a video doubles the gold.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Rewards;

/// <summary>The time-reward panel as the player meets it: a game past the tutorial, opened again 121 seconds after it closed.</summary>
public sealed class TimeRewardTests : IDisposable
{
    private const string CollectButton = "TimeRewardPanel/Frame/Content/CollectButton";
    private const string VideoButton = "TimeRewardPanel/Frame/Content/VideoButton";

    private readonly TempDataDirectory _data = new();
    private GameDriver _game = null!;
    private double _goldBefore;

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// These look the current instances up at each use, so they follow the game Offered has just
    /// started and mean nothing before that call.
    /// </summary>
    private static GameManager Game => GameManager.Instance!;
    private static UIManager Hud => UIManager.Instance!;
    private static GameObject Panel => Hud.TimeRewardPanel!;
    private static TimeRewardPanelManager Manager => Panel.GetComponent<TimeRewardPanelManager>()!;
    private double Paid => Game.totalMoney - _goldBefore;

    /// <summary>
    /// The rate counts only when no record is given, since a record brings its own board. The gold
    /// is noted before the clock moves, and 1.1 seconds are enough for a due offer to open.
    /// </summary>
    private void Offered(double away = 121, double rate = 300, SaveRecord? record = null, bool adsReady = true, bool adsOff = false)
    {
        _game = AwayGame.Start(_data.Path, record ?? AwayGame.Board(rate), away, adsReady, adsOff);
        _goldBefore = Game.totalMoney;
        _game.Advance(1.1);
    }

    /// <summary>
    /// 121 s × 300 = 36,300. Five hours are capped at three, so 10,800 s × 100 = 1,080,000.
    /// </summary>
    [Theory]
    [InlineData(121, 300, 36300)]
    [InlineData(5 * 3600, 100, 1080000)]
    public void Collecting_pays_the_income_of_the_time_away_once_and_closes_the_panel(double away, double rate, double income)
    {
        Offered(away, rate);

        _game.Click(CollectButton);
        // The second collect goes straight to the manager, as the panel is closing and a click
        // might not reach it.
        Manager.SetNormal();
        _game.Frames(1);

        Assert.Equal(income, Paid);
        Assert.Equal(Game.ChangeFormat(Game.totalMoney), Hud.TotalMoney!.Content);
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_double_and_shows_it_on_the_ad_reward_panel()
    {
        Offered();

        _game.Click(VideoButton);
        _game.Ads.CompleteVideo();
        _game.Frames(1);

        // Twice 121 s × 300, in place of the plain 36,300 and not on top of it.
        Assert.Equal(72600, Paid);
        Assert.False(Panel.ActiveSelf);
        Assert.True(Hud.AdsRewardPanel!.ActiveSelf);
        // The pending reward is cleared once paid, so nothing is left for a later video to pay
        // out.
        Assert.Equal((0, 0.0), (Game.adsIndex, Game.timerewardDoublemoney));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_offer_stands()
    {
        Offered();

        _game.Click(VideoButton);
        _game.Ads.CloseVideoEarly();
        _game.Frames(1);
        Assert.Equal(0, Paid);
        Assert.True(Panel.ActiveSelf);

        // Closing the video early must not use up the offer: the plain amount can still be
        // collected.
        _game.Click(CollectButton);
        Assert.Equal(36300, Paid);
    }

    [Fact]
    public void Neither_a_second_click_on_the_video_nor_a_collect_while_it_plays_pays_again()
    {
        Offered();

        _game.Click(VideoButton);
        // Each action is tried by click and by direct call, so the rule is shown to hold in the
        // manager and not merely in the buttons.
        Manager.SetAds();
        _game.Click(CollectButton);
        Manager.SetNormal();
        Assert.Equal(0, Paid);
        _game.Ads.CompleteVideo();
        _game.Frames(1);
        // After the payment both ways of being paid are tried once more. A repeated collect would
        // bring the total to 108,900, a repeated double to 145,200.
        Manager.SetNormal();
        Manager.RewardAdsComplete();

        Assert.Equal(1, _game.Ads.ShowCount);
        Assert.Equal(72600, Paid);
    }

    [Fact]
    public void A_video_that_ends_after_its_panel_was_closed_pays_nothing()
    {
        Offered();

        _game.Click(VideoButton);
        // The panel is closed while the video still plays, so the video's end finds no offer to
        // pay.
        Hud.SetTimeRewardPanel(false, 0);
        _game.Ads.CompleteVideo();
        _game.Frames(1);

        Assert.Equal(0, Paid);
        Assert.Equal(0, Game.adsIndex);
    }

    [Fact]
    public void With_no_video_ready_the_offer_waits_and_then_the_video_button_follows_the_video()
    {
        // The offer is held back while videos are switched on but none is ready; it is not lost,
        // and opens soon after one is.
        Offered(adsReady: false);
        Assert.False(Panel.ActiveSelf);

        _game.Ads.SetReady(first: true, second: false);
        _game.Advance(1.1);
        var button = _game.Get<Button>(VideoButton);
        Assert.True(Panel.ActiveSelf);
        Assert.True(button.Interactable);
        Assert.True(Manager.Video!.ReadyLook.ActiveSelf);

        // The video goes away with the panel already open: the panel stays, and only its button
        // changes its look and stops responding.
        _game.Ads.SetReady(first: false, second: false);
        _game.Frames(1);
        _game.Click(VideoButton);

        Assert.False(button.Interactable);
        Assert.Equal((false, true), (Manager.Video.ReadyLook.ActiveSelf, Manager.Video.WaitingLook.ActiveSelf));
        Assert.Equal(0, _game.Ads.ShowCount);
        Assert.Equal(0, Paid);
    }

    [Fact]
    public void With_videos_switched_off_the_offer_comes_all_the_same_its_video_button_greyed_promising_none()
    {
        // Unlike a video that is merely not ready, videos switched off do not hold the offer back,
        // as there is nothing to wait for.
        Offered(adsOff: true);

        Assert.True(Panel.ActiveSelf);
        Assert.False(_game.Get<Button>(VideoButton).Interactable);
        Assert.Equal("Videos off", _game.Get<Text>(VideoButton + "/Waiting/Caption").Content);
        _game.Click(CollectButton);
        Assert.Equal(36300, Paid);
    }

    [Fact]
    public void While_the_tutorial_rewards_are_free_the_video_button_doubles_at_once()
    {
        var record = AwayGame.Board(300);
        // These two values put the save at the stretch of the tutorial where the double costs no
        // video.
        record.Istutorial = false;
        record.TutorialIndex = 4;
        Offered(record: record);
        Assert.True(_game.Find(VideoButton + "/Ready/FreeTag").ActiveInHierarchy, "the button says the double is free");

        _game.Click(VideoButton);

        // No video was shown and no frame has passed: the double is paid within the click itself.
        Assert.Equal(0, _game.Ads.ShowCount);
        Assert.Equal(72600, Paid);
        Assert.False(Panel.ActiveSelf);
    }

    private string AwayLine => Manager.AwayTimeText!.Content;
    private string RateLine => Manager.RateText!.Content;

    /// <summary>
    /// 10,799 s × 300 = 3,239,700 reads 3.239 B, so amounts are cut off and not rounded. The time
    /// away likewise drops its odd seconds. 3 h 12 min is paid as 10,800 s, and only then does the
    /// line mention the cap.
    /// </summary>
    [Theory]
    [InlineData(121, 300, "36.3 A", "2 min away", 121)]
    [InlineData(2 * 3600 + 59 * 60 + 59, 300, "3.239 B", "2 h 59 min away", 10799)]
    [InlineData(3 * 3600 + 12 * 60, 300, "3.24 B", "3 h 12 min away · capped at 3 h", 10800)]
    public void The_panel_says_how_long_the_player_was_away_where_that_was_capped_and_the_rate_and_the_paid_time_is_counted(
        double away, double rate, string amount, string awayLine, double paidSeconds)
    {
        Offered(away, rate);

        Assert.Equal((amount, awayLine, "All your miners while away: 300 gold/s"), (Manager.MoneyText!.Content, AwayLine, RateLine));

        _game.Click(CollectButton);
        Assert.Equal(paidSeconds, Game.Extras!.Record.SecondsAwayPaid, 3);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void The_rate_line_counts_every_miner_on_the_board_says_so_and_fits_its_box_in_every_language(string code)
    {
        // The highest level on every slot writes the widest amount; one of them at work, the rest in their slots.
        var record = SaveFiles.ContinuedGame();
        // Levels count from 1 and the gains table from 0, so the table's length is also the
        // highest level.
        record.MinerPos = Enumerable.Repeat(EconomyTables.Gains.Count, 12).ToArray();
        record.MinerPosMap = new bool[12];
        record.MinerPosMap[0] = true;
        Offered(away: 3600, record: record);
        var texts = _game.Runtime.Services.Localization;
        // The language changes with the panel already open, so the line read below must have been
        // written anew.
        Assert.True(texts.SetLanguage(texts.Languages.Single(l => l.Code == code).Names[0], code));

        // All twelve miners count, though just one is marked as being on the map.
        string everyMiner = Game.ChangeFormat(12 * EconomyTables.Gains[EconomyTables.Gains.Count - 1]);
        Assert.Equal(TextFill.Fill(texts.Get(AwayReport.RateKey), everyMiner), RateLine);
        float width = Assets.TextWidths.Load(Assets.AssetPaths.Font).Line(RateLine, Manager.RateText!.FontSize);
        Assert.True(width <= Manager.RateText.Size.X, $"\"{RateLine}\" needs {width:0}, has {Manager.RateText.Size.X:0}");
    }

    [Fact]
    public void Coming_back_after_minimising_reports_the_time_away_the_same_way()
    {
        // Thirty seconds away are too few for an offer, so the panel seen later can only come from
        // the pause.
        Offered(away: 30);
        Assert.False(Panel.ActiveSelf);

        _game.Pause();
        // The clock is moved between pause and resume, which makes the time away 4 h 5 min without
        // playing any of it.
        _game.Now = _game.Now.AddHours(4).AddMinutes(5);
        _game.Resume();
        _game.Advance(1.1);

        Assert.True(Panel.ActiveSelf);
        Assert.Equal(("3.24 B", "4 h 5 min away · capped at 3 h", "All your miners while away: 300 gold/s"), (Manager.MoneyText!.Content, AwayLine, RateLine));
        _game.Click(VideoButton);
        _game.Ads.CompleteVideo();
        _game.Frames(1);
        // The video doubles the gold but not the time: 10,800 seconds are recorded, not 21,600.
        Assert.Equal(10800, Game.Extras!.Record.SecondsAwayPaid, 3);
    }

    /// <summary>
    /// Miners gained since the game started dig through a minimised hour as well: the board as it was left is paid,
    /// and the panel's "all your miners" counts them.
    /// </summary>
    [Fact]
    public void Minimised_after_the_board_grew_the_time_away_pays_the_board_as_it_was_left()
    {
        Offered(away: 30);
        // A 0 in MinerPos marks an empty slot, so the level-20 miner goes to the first free one.
        // Its gain is entry 19 of the table.
        Game.AddMiner(20, Array.IndexOf(Game.MinerPos, 0), isParticle: false);
        double rate = 300 + EconomyTables.Gains[19];

        _game.Pause();
        _game.Now = _game.Now.AddHours(1);
        _game.Resume();
        _game.Advance(1.1);

        Assert.True(Panel.ActiveSelf);
        Assert.Equal($"All your miners while away: {Game.ChangeFormat(rate)} gold/s", RateLine);
        // The amount is read before collecting, which closes the panel, and the gold is noted
        // afresh so that Paid covers this offer alone.
        string offered = Manager.MoneyText!.Content;
        _goldBefore = Game.totalMoney;
        _game.Click(CollectButton);
        // The moment the game was left is kept to the second.
        Assert.InRange(Paid, 3600 * rate, 3601 * rate);
        Assert.Equal(Game.ChangeFormat(Paid), offered);
    }

    [Fact]
    public void An_open_panel_writes_its_report_again_in_a_new_language_and_a_new_notation()
    {
        Offered(away: 3 * 3600 + 12 * 60);

        Assert.True(_game.Runtime.Services.Localization.SetLanguage("korean", "ko"));
        // No frame runs between the changes and the check, so the panel must rewrite its lines as
        // soon as either setting changes.
        Game.Extras!.Notation = NumberNotation.Scientific;

        Assert.Equal(("3.24e6", "3시간 12분 동안 자리 비움 · 최대 3시간까지 지급", "자리 비운 동안 모든 광부: 초당 300 골드"), (Manager.MoneyText!.Content, AwayLine, RateLine));
    }
}
