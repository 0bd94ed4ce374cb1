/*
 * Covers the game's clocks: how a countdown is written, how the spin and gold rush cooldowns run
 * down, and what the player is offered for time away. Most tests let AwayGame.Start set up a board
 * of known income and a quit time a given number of seconds back, then advance the game past the
 * second after which the offer panel opens. Time away is made by moving game.Now between Pause and
 * Resume or by a Restart, while Advance plays frames. The amounts on the panel are seconds away
 * times gold a second, with A for thousands and B for millions.
 */
using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Sound;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public sealed class TimerTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private static GameManager Game => GameManager.Instance!;
    /// <summary>
    /// Found through the running game's UIManager, so it needs a started game.
    /// </summary>
    private static GameObject Panel => UIManager.Instance!.TimeRewardPanel!;
    private static string PanelMoney => Panel.GetComponent<TimeRewardPanelManager>()!.MoneyText!.Content;

    /// <summary>
    /// Parts of a second are cut off, not rounded: 65.9 gives 01:05. Minutes run on past 59, so
    /// 3600 gives 60:00. Formats without a minutes part show the seconds within the minute and then
    /// the fraction, so 65.4321 gives 05:432. Rounding goes downwards, which turns -0.3 into -1 in
    /// both places, and an unknown format gives the word error.
    /// </summary>
    [Theory]
    [InlineData(0f, "#00:00", "00:00")]
    [InlineData(65.9f, "#00:00", "01:05")]
    [InlineData(299.5f, "#00:00", "04:59")]
    [InlineData(59.99f, "#00:00", "00:59")]
    [InlineData(900f, "#00:00", "15:00")]
    [InlineData(6000f, "#00:00", "100:00")]
    [InlineData(3600f, "#0:00", "60:00")]
    [InlineData(65.4321f, "#0:00", "1:05")]
    [InlineData(65.4321f, "0:00.0", "1:05.4")]
    [InlineData(65.4321f, "0:00.00", "1:05.43")]
    [InlineData(65.4321f, "0:00.000", "1:05.432")]
    [InlineData(65.4321f, "#0:00.0", "1:05.4")]
    [InlineData(65.4321f, "#0:00.00", "1:05.43")]
    [InlineData(65.4321f, "#0:00.000", "1:05.432")]
    [InlineData(0.05f, "0:00.000", "0:00.050")]
    [InlineData(5.25f, "00.00", "05:25")]
    [InlineData(65.4321f, "00.000", "05:432")]
    [InlineData(65.4321f, "#0.0", "5:4")]
    [InlineData(65.4321f, "#00.000", "05:432")]
    [InlineData(65.4321f, "00.0", "05:4")]
    [InlineData(-0.3f, "#00:00", "-01:-01")]
    [InlineData(1f, "mm:ss", "error")]
    [InlineData(1f, "", "error")]
    public void Countdowns_are_written_in_the_format_their_key_names(float seconds, string format, string text)
        => Assert.Equal(text, TimerManager.FloatToTime(seconds, format));

    /// <summary>
    /// 121 s at 300 gold is 36,300, shown as 36.3 A. Five hours are cut to three: 10,800 s at 100
    /// gold is 1,080,000, shown as 1.08 B.
    /// </summary>
    [Theory]
    [InlineData(121, 300, "36.3 A")]
    [InlineData(5 * 3600, 100, "1.08 B")]
    public void Time_away_is_offered_a_second_after_start_up_for_at_most_three_hours(double away, double rate, string shown)
    {
        var game = AwayGame.Start(_data.Path, AwayGame.Board(rate), away);

        // The two checks, at 0.9 and 1.1 seconds, enclose the one-second delay.
        game.Advance(0.9);
        Assert.False(Panel.ActiveSelf);
        game.Advance(0.2);

        Assert.True(Panel.ActiveSelf);
        Assert.Equal(shown, PanelMoney);
    }

    /// <summary>
    /// Exactly 120 seconds is still too short, as the limit has to be passed. The second case is
    /// long enough but has no miner to earn anything.
    /// </summary>
    [Theory]
    [InlineData(120, false)]
    [InlineData(5 * 3600, true)]
    public void Two_minutes_away_or_a_board_that_earns_nothing_is_offered_nothing(double away, bool emptyBoard)
    {
        var record = AwayGame.Board(300);
        if (emptyBoard) record.MinerPos = new int[12];

        var game = AwayGame.Start(_data.Path, record, away);
        game.Advance(5);

        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void A_game_closed_and_started_again_more_than_two_minutes_later_offers_the_time_away()
    {
        var game = AwayGame.Start(_data.Path, AwayGame.Board(EconomyTables.Gains[0]), 0);
        // On a whole second: the stored time keeps no fraction.
        game.Now = AwayGame.Now.AddSeconds(5);

        // No time away was set at the first start, so the offer can come from these 121 seconds
        // alone.
        game = game.Restart(TimeSpan.FromSeconds(121));
        game.Advance(1.1);

        Assert.True(Panel.ActiveSelf);
        // 121 seconds at the level-1 gain of 100 make 12,100.
        Assert.Equal("12.1 A", PanelMoney);
    }

    [Fact]
    public void A_first_start_has_no_time_away()
    {
        // The directory is empty, so there is no stored quit time to count from.
        var game = GameDriver.Start(new GameDriverOptions(_data.Path, AwayGame.Now));
        game.Advance(3);

        Assert.False(Panel.ActiveSelf);
        // A new game begins with the full spin cooldown of 300 seconds, from which the three
        // played have gone.
        Assert.Equal(300 - 3, Game.SpinTime, 0.05f);
    }

    [Fact]
    public void The_time_away_comes_off_both_cooldowns_and_an_ended_spin_is_ready_on_the_first_frame()
    {
        var record = AwayGame.Board(300);
        record.SpinTime = 300;
        record.GoldRushTime = 900;
        record.AdsGoldPower = 3;
        record.isSpin = false;

        // 400 seconds use up the spin's 300, which stop at 0 and do not go below, and leave 500 of
        // the rush's 900.
        AwayGame.Start(_data.Path, record, 400);

        Assert.Equal(0, Game.SpinTime);
        // The won multiplier of 3 lasts as long as the spin cooldown, so it falls back to 1 with
        // it.
        Assert.Equal(1, Game.AdsGoldPower);
        Assert.True(Game.isSpin);
        Assert.True(UIManager.Instance!.SpinObj!.GetComponent<Animator>()!.GetBool(UIManager.SpinReadyFlag));
        // The start itself plays one frame, which takes a sixtieth of a second more.
        Assert.Equal(500 - 1f / 60, Game.GoldRushTime, 0.001f);
    }

    [Fact]
    public void Cooldowns_count_down_with_game_time_and_the_HUD_shows_when_they_have_run_out()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        var hud = UIManager.Instance!;
        // Short cooldowns set by hand, so that both end within the test, the rush first.
        Game.SpinTime = 2;
        Game.GoldRushTime = 1;
        Game.AdsGoldPower = 2;
        Game.isSpin = false;

        game.Advance(0.5);
        Assert.Equal(1.5f, Game.SpinTime, 0.02f);
        // Half a second of the rush is still left here.
        Assert.False(hud.TrainExclamationMark!.ActiveSelf);
        game.Advance(2);

        // Compared exactly: a cooldown that has run out rests at 0 and does not turn negative.
        Assert.Equal((0f, 0f), (Game.SpinTime, Game.GoldRushTime));
        Assert.Equal((1, true), (Game.AdsGoldPower, Game.isSpin));
        Assert.True(hud.TrainExclamationMark.ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_counts_as_no_time_away_at_start_up_and_on_resume()
    {
        var record = AwayGame.Board(300);
        record.SpinTime = 200;
        record.GoldRushTime = 700;

        // A negative time away puts the stored quit time a year ahead of the clock.
        var game = AwayGame.Start(_data.Path, record, secondsAway: -365 * 24 * 3600);
        CountdownAssert.WithinAFrame(200, Game.SpinTime);
        CountdownAssert.WithinAFrame(700, Game.GoldRushTime);

        // Taken after the start, which may already have used a frame, so that the next check
        // measures the pause and the play alone.
        float spin = Game.SpinTime, rush = Game.GoldRushTime;
        game.Pause();
        game.Now = game.Now.AddHours(-5);
        game.Resume();
        game.Advance(3);

        // The three seconds played come off; the five hours the clock went back neither lengthen
        // nor shorten the cooldowns.
        Assert.Equal(spin - 3, Game.SpinTime, 0.05f);
        Assert.Equal(rush - 3, Game.GoldRushTime, 0.05f);
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void A_stored_time_that_is_not_a_date_counts_as_none_and_says_so()
    {
        var record = AwayGame.Board(300);
        record.SpinTime = 200;
        SaveFiles.Write(_data.Path, record);
        // The text is put in by hand, since AwayGame.Start takes the time away as a number of
        // seconds.
        AwayGame.WriteQuitTime(_data.Path, "yesterday at noon");

        var game = GameDriver.Start(new GameDriverOptions(_data.Path, AwayGame.Now));
        CountdownAssert.WithinAFrame(200, Game.SpinTime);
        game.Advance(3);

        Assert.False(Panel.ActiveSelf);
        // The log quotes the text it could not use.
        Assert.Contains(game.LogLines, line => line.Contains("yesterday at noon"));
    }

    [Fact]
    public void A_resume_after_more_than_two_minutes_shortens_the_cooldowns_and_offers_the_time_away()
    {
        var record = AwayGame.Board(300);
        record.SpinTime = 250;
        var game = AwayGame.Start(_data.Path, record, 0);
        game.Now = AwayGame.Now.AddSeconds(10);
        float spin = Game.SpinTime;

        game.Pause();
        game.Now = game.Now.AddSeconds(121);
        game.Resume();
        // Checked before another frame is played, so the 121 seconds come off at the resume itself
        // and the tolerance can be small.
        Assert.Equal(spin - 121, Game.SpinTime, 0.001f);
        game.Advance(1.1);

        Assert.True(Panel.ActiveSelf);
        Assert.Equal("36.3 A", PanelMoney);
    }

    [Fact]
    public void An_offer_waits_for_a_video_and_a_resume_folds_it_into_one_offer_instead_of_adding_a_second()
    {
        // With no video ready the offer for the first 300 seconds is held back, however long the
        // game plays.
        var game = AwayGame.Start(_data.Path, AwayGame.Board(300), 300, adsReady: false);
        game.Advance(5);
        Assert.False(Panel.ActiveSelf);

        game.Now = AwayGame.Now.AddSeconds(10);
        game.Pause();
        game.Now = game.Now.AddSeconds(150);
        game.Resume();
        // Earlier sounds are dropped, so a single reward sound below means that the panel opened
        // once.
        game.Audio.Played.Clear();
        // One of the two video sources is enough to release the offer.
        game.Ads.SetReady(first: false, second: true);
        game.Advance(2.5);

        Assert.True(Panel.ActiveSelf);
        Assert.Single(game.Audio.Played, clip => clip == GameSounds.Reward);
        // The 300 s first offered and the 150 s of the pause, at 300 gold a second.
        Assert.Equal("135 A", PanelMoney);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash")]
    public void An_offer_left_untaken_is_owed_to_the_next_start_and_paid_once(string leaving)
    {
        var game = AwayGame.Start(_data.Path, AwayGame.Board(300), 3600);
        game.Advance(1.5);
        Assert.True(Panel.ActiveSelf);
        // Takes the play past the half minute at which the game saves, so that a crash finds the
        // untaken offer in the file.
        game.Advance(31);

        var away = TimeSpan.FromMinutes(10);
        // A crash leaves the files of the last save, half a minute in, and no quit of its own.
        game = leaving == "quit" ? game.Restart(away) : GameDriver.Start(game.Options with { Now = game.Now + away });
        game.Advance(1.5);

        Assert.True(Panel.ActiveSelf);
        // The hour owed and the ten minutes closed (from the last save, for a crash), at 300 gold a second; not the
        // half minute the panel stood open.
        Assert.Equal(leaving == "quit" ? "1.26 B" : "1.261 B", PanelMoney);
        // Once collected, the debt must be gone from the files too.
        game.Click("TimeRewardPanel/Frame/Content/CollectButton");
        game.Advance(1);
        // One minute is too short for an offer of its own, so a panel after this start could come
        // only from the old one being owed still.
        game = game.Restart(TimeSpan.FromMinutes(1));
        game.Advance(3);
        Assert.False(Panel.ActiveSelf);
    }


    /// <summary>
    /// German writes dates with dots, and the other two cultures have calendars of their own by
    /// default, so a date formatted by the current culture would come out differently.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    public void The_quit_time_is_written_and_read_the_same_way_whatever_the_device_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var game = AwayGame.Start(_data.Path, AwayGame.Board(300), 0);
            // Month, day, hour and second are chosen so that missing leading zeros would show.
            game.Now = new DateTime(2026, 3, 7, 21, 5, 9);
            game.Pause();
            Assert.Equal("2026/03/07 21:05:09", AwayGame.ReadQuitTime(_data.Path));

            // The offer depends on the stored time being read back correctly: 121 seconds at 300
            // gold.
            game.Now = game.Now.AddSeconds(121);
            game.Resume();
            game.Advance(1.1);
            Assert.Equal("36.3 A", PanelMoney);
        }
        finally
        {
            // Put back even when an assertion fails, so that the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Quitting_stores_the_quit_time()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path, AwayGame.Now));
        game.Advance(10);
        // The clock is moved by hand to a time far from the start, so the stored text shows that
        // it was taken at the quit.
        game.Now = new DateTime(2026, 1, 1, 12, 0, 10);

        game.Quit();

        Assert.Equal("2026/01/01 12:00:10", AwayGame.ReadQuitTime(_data.Path));
    }
}
