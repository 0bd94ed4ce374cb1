/*
 * Runs the gold rush from the click on its button to the last coin, and checks what is paid when a
 * run is finished, cut short, saved, crashed or reported twice. StartGame comes first: it fixes
 * the income at 10 gold a second and records each change of the total in _payments, which the
 * tests read as the train's portions. OpenPanel and WatchVideo then lead up to the run, and the
 * tests advance time from there. A full run takes a second of whistle and about 6.35 seconds of
 * portions, which the waits below are measured against.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Events;

/// <summary>The gold rush as the player meets it: the train icon, the panel, the video and the train's run.</summary>
public sealed class GoldRushTests : IDisposable
{
    /// <summary>Half an hour of a board earning 10 a second, and a 64th of it.</summary>
    private const double Nominal = 18000, Portion = 281.25;

    private readonly TempDataDirectory _directory = new();
    /// <summary>
    /// Some tests put a second game here after closing or abandoning the first; Dispose quits the
    /// one that stands here last.
    /// </summary>
    private GameDriver _driver = null!;
    /// <summary>
    /// The changes of gold in the order they came, filled by the handler that StartGame attaches to
    /// its own game, so a game started later adds nothing.
    /// </summary>
    private readonly List<double> _payments = new();

    public void Dispose()
    {
        // There is no null check, so every test has to start a game.
        _driver.Quit();
        _directory.Dispose();
    }

    private GameManager Game => GameManager.Instance!;
    /// <summary>
    /// Looked up on each use, so it follows _driver when a test replaces it.
    /// </summary>
    private GoldrushManager Rush => _driver.Get<GoldrushManager>("GoldRushPanel");
    private GameObject Panel => _driver.Find("GoldRushPanel");
    private bool Shown(string name) => _driver.Find("GoldRushPanel/Frame/" + name).ActiveSelf;
    private string CoinText => Rush.GoldRushCoinText!.Content;
    private string TimeText => Rush.TimeText!.GetComponent<Text>()!.Content;

    /// <summary>
    /// A game whose board earns 10 gold a second (one level-1 miner, its gain set to 10), with the rush ready. Its
    /// train tutorial is over, so every run takes a video.
    /// </summary>
    private void StartGame(double frameSeconds = 1.0 / 60)
    {
        _driver = GameDriver.Start(new GameDriverOptions(_directory.Path) { FrameSeconds = frameSeconds });
        Game.bEndTrainTutorial = true;
        Game.AddMiner(1, 0, isParticle: false);
        // Gains are indexed from 0, so this is the gain of the level-1 miner just added. Half an
        // hour of it is 10 × 1800 = 18,000, and a 64th of that is 281.25.
        Game.GainPerSecMiner[0] = 10;
        Game.GoldRushTime = 0;
        _driver.Frames(1);
        // Read after the setup, so the first payment recorded is the difference to the prepared
        // game.
        double last = Game.totalMoney;
        Game.GoldChanged += () =>
        {
            _payments.Add(Game.totalMoney - last);
            last = Game.totalMoney;
        };
    }

    private void OpenPanel()
    {
        // Opens the panel without the train icon, which has a test of its own; the wait lets the
        // panel finish appearing.
        Game.Hud!.SetGoldRushPanel(true);
        _driver.Advance(0.3);
    }

    /// <summary>The start button, and the video watched to its end.</summary>
    private void WatchVideo()
    {
        _driver.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        _driver.Ads.CompleteVideo();
        // One frame lets the panel take up the started run before a test looks at it.
        _driver.Frames(1);
    }

    /// <summary>
    /// The portions come about a tenth of a second apart, which is no whole number of frames at
    /// these rates, so a payment tied to frames would miss or repeat some.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 45)]
    [InlineData(0.03)]
    public void A_run_pays_half_an_hour_of_income_in_64_portions_at_any_frame_rate(double frameSeconds)
    {
        StartGame(frameSeconds);
        OpenPanel();
        double before = Game.totalMoney;

        WatchVideo();
        // The whistle, the run and 0.3 seconds to spare.
        _driver.Advance(1 + 6.35 + 0.3);

        Assert.Equal(Nominal, Rush.GetMoney);
        Assert.Equal(Portion, Rush.tempmoney);
        Assert.Equal(64, _payments.Count);
        // Exact comparison works here because 281.25 has an exact binary form, and so do its
        // multiples.
        Assert.All(_payments, paid => Assert.Equal(Portion, paid));
        Assert.Equal(before + Nominal, Game.totalMoney);
        Assert.Equal(Game.ChangeFormat(Nominal), CoinText);
        Assert.True(Shown("CloseButton"));
    }

    /// <summary>
    /// Half a second falls within the whistle, before anything is paid; three seconds fall about
    /// two into the run, with part of it paid.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void A_game_closed_or_minimised_during_a_run_is_saved_with_the_whole_train_paid(double intoRun, bool minimise)
    {
        StartGame();
        OpenPanel();
        double before = Game.totalMoney;
        WatchVideo();
        _driver.Advance(intoRun);

        if (minimise) _driver.Pause();
        else _driver.Quit();

        // Read from the file and not from the running game, because what counts is what the next
        // start will find.
        var saved = Tests.Core.SaveFiles.Deserialize(File.ReadAllText(_driver.SavePath));
        Assert.Equal(before + Nominal, saved.totalMoney);
        if (!minimise)
        {
            // The old game is already closed, so Dispose gets a running one to quit.
            _driver = GameDriver.Start(_driver.Options);
            return;
        }
        _driver.Resume();
        // Long enough for the rest of the run, which must not be paid a second time after the
        // resume.
        _driver.Advance(10);
        Assert.Equal(before + Nominal, Game.totalMoney);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void A_crash_during_a_run_finds_the_train_still_ready_and_one_after_it_finds_the_train_paid(double intoRun, bool paid)
    {
        StartGame();
        // With the waits that follow, the run begins about 58 seconds in, and the save at 60 falls
        // inside it.
        _driver.Advance(AutoSave.PeriodSeconds + 1);
        OpenPanel();
        double before = Game.totalMoney;
        // The run falls across the half minute at which the game saves while it plays.
        _driver.Advance(AutoSave.PeriodSeconds - 3);
        WatchVideo();
        _driver.Advance(intoRun);

        // A second game started over the same files with no quit of the first stands for the
        // crash.
        _driver = GameDriver.Start(_driver.Options with { Now = _driver.Now });

        // Three seconds in, the file must still hold the gold from before the run; nine seconds
        // in, the run has ended and its whole sum must have been saved.
        Assert.Equal(paid ? before + Nominal : before, Game.totalMoney, 6);
        // Gold and cooldown have to agree, or a crash could give the train twice or lose it.
        Assert.Equal(!paid, Game.GoldRushTime <= 0);
    }

    [Fact]
    public void The_train_whistles_first_and_sets_off_a_second_later_with_the_close_button_hidden_until_it_has_passed()
    {
        StartGame();
        OpenPanel();

        WatchVideo();
        Assert.False(Shown("CloseButton"));
        Assert.False(Shown("Content/GoldRushButtonObj"));
        // The cooldown begins when the video has been watched, not when the train has passed.
        Assert.Equal(GameManager.GoldRushCooldown, Game.GoldRushTime, 1);
        _driver.Advance(0.9);
        Assert.Empty(_payments);
        Assert.False(Rush.TrainAnimator!.GetBool(GoldrushManager.TrainFlag));

        // 1.2 seconds after the video the train is moving; the next checks fall at 6.2, still
        // within the run, and at 7.7, after its end.
        _driver.Advance(0.3);
        Assert.True(Rush.TrainAnimator.GetBool(GoldrushManager.TrainFlag));
        Assert.NotEmpty(_payments);
        _driver.Advance(5);
        Assert.False(Shown("CloseButton"));
        Assert.True(Rush.bParticle);

        _driver.Advance(1.5);
        Assert.False(Rush.bParticle);
        Assert.True(Shown("CloseButton"));
    }

    [Fact]
    public void A_run_cut_short_by_the_back_key_pays_only_its_portions_and_the_panel_opens_again_with_its_countdown_and_close_button()
    {
        StartGame();
        OpenPanel();
        WatchVideo();
        // 2.05 seconds of the run at about ten portions a second give some 20.
        _driver.Advance(1 + 2.05);

        _driver.PressBack();
        int portions = _payments.Count;
        // Would be enough for all the remaining portions if the hidden panel went on paying.
        _driver.Advance(10);

        Assert.False(Panel.ActiveSelf);
        Assert.InRange(portions, 19, 21);
        Assert.Equal(portions, _payments.Count);
        Assert.Equal(portions * Portion, _payments.Sum());
        OpenPanel();
        Assert.True(Shown("CloseButton"));
        Assert.True(Shown("Content/TimeText"));
        // Accepts 14 and 15 minutes, so the exact number of seconds played does not matter.
        Assert.Matches("^1[45]:[0-5][0-9]$", TimeText);
        Assert.Equal("", CoinText);
        Assert.False(Shown("Content/GoldImage"));
        Assert.False(Shown("Content/GoldRushButtonObj"));

        _driver.Click("GoldRushPanel/Frame/CloseButton");
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void After_a_finished_run_the_panel_shows_the_countdown_again_not_the_last_amount()
    {
        StartGame();
        OpenPanel();
        WatchVideo();
        _driver.Advance(8);
        Assert.Equal(Game.ChangeFormat(Nominal), CoinText);

        _driver.Click("GoldRushPanel/Frame/CloseButton");
        // Closing clears the amount at once, before the panel is opened again.
        Assert.Equal("", CoinText);
        OpenPanel();

        Assert.Equal("", CoinText);
        Assert.True(Shown("Content/TimeText"));
        // Both flags must be down again, or the reopened panel would look as if a train were still
        // running.
        Assert.False(Rush.bStartrush);
        Assert.False(Rush.TrainAnimator!.GetBool(GoldrushManager.TrainFlag));
    }

    [Fact]
    public void A_double_click_and_a_completion_arriving_twice_run_one_train()
    {
        StartGame();
        OpenPanel();
        _driver.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        _driver.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        Assert.Equal(1, _driver.Ads.ShowCount);

        _driver.Ads.CompleteVideo();
        _driver.Advance(0.5);
        // The reward code is set again by hand, as a second report of the same video would bring
        // it, here during the whistle.
        Game.adsIndex = RewardCodes.GoldRush;
        Game.AdsRewardedAdCompleted();
        _driver.Advance(3);
        // A third start, tried while the portions are being paid.
        UIManager.Instance!.GoldRushStart();
        _driver.Advance(6);

        // The waits add up to 9.5 seconds, past the end of the run, so an extra train would show
        // as more than 64 payments.
        Assert.Equal(64, _payments.Count);
        Assert.Equal(Nominal, _payments.Sum());
    }

    [Fact]
    public void A_video_that_ends_after_the_panel_was_closed_pays_nothing_and_the_rush_stays_ready()
    {
        StartGame();
        OpenPanel();
        _driver.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        // Closes the panel while the video is still showing.
        Game.Hud!.SetGoldRushPanel(false);

        _driver.Ads.CompleteVideo();
        _driver.Advance(8);

        Assert.Empty(_payments);
        // The rush is not used up, and the cleared reward code below cannot be taken for a later
        // video's.
        Assert.Equal(0, Game.GoldRushTime);
        Assert.Equal(RewardCodes.None, Game.adsIndex);
        Assert.Contains(_driver.LogLines, line => line.Contains("no train"));
    }

    /// <summary>
    /// A null countdown means that the rush is ready. 0.4 seconds already read 00:00 but still
    /// count as waiting; 0 and anything below are ready.
    /// </summary>
    [Theory]
    [InlineData(899.5f, "14:59")]
    [InlineData(299.5f, "04:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(0f, null)]
    [InlineData(-3f, null)]
    public void Between_runs_the_panel_shows_the_countdown_or_while_the_rush_is_ready_the_heap_and_the_start_button(float seconds, string? countdown)
    {
        StartGame();
        OpenPanel();

        Game.GoldRushTime = seconds;
        // The panel takes up the new time on the next frame, whose sixtieth of a second changes
        // none of the expected texts.
        _driver.Frames(1);

        bool ready = countdown == null;
        Assert.Equal(ready, Shown("Content/GoldRushButtonObj"));
        Assert.Equal(ready, Shown("Content/GoldImage"));
        Assert.Equal(!ready, Shown("Content/TimeText"));
        if (countdown != null) Assert.Equal(countdown, TimeText);
        Assert.Equal("", CoinText);
    }

    [Fact]
    public void The_train_icon_opens_the_panel_once_the_train_tutorial_has_ended_and_its_mark_follows_the_readiness()
    {
        StartGame();
        var hud = Game.Hud!;
        var icon = _driver.Find("UI/EventRow/TrainIcon");
        Assert.False(icon.ActiveSelf);

        Game.bEndTrainTutorial = true;
        // StartGame has already set the flag, yet the icon was hidden above: SetIcon is what
        // applies it.
        hud.SetIcon();
        // The tutorial's dim would keep the click from the icon.
        TutorialManager.Instance!.EndTutorial();
        _driver.Frames(1);
        _driver.Click("UI/EventRow/TrainIcon");
        Assert.True(Panel.ActiveSelf);

        // Set directly through the HUD here, without waiting for a cooldown.
        hud.SetTrainExclamationMark(true);
        Assert.True(_driver.Find("TrainIcon/ExclamationMark").ActiveSelf);
        hud.SetTrainExclamationMark(false);
        Assert.False(_driver.Find("TrainIcon/ExclamationMark").ActiveSelf);
    }
}
