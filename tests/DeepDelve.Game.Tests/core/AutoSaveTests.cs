using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Storage;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// The game saves while it runs: a crash (the game left without its quit) loses at most the last half minute of
/// play, and the next start pays none of the time that was played as time away, nor counts it twice in the
/// statistics. An unchanged game is not written again, and what a player would hate to lose is saved at once.
/// </summary>
public sealed class AutoSaveTests : IDisposable
{
    private static readonly TimeSpan CrashedFor = TimeSpan.FromMinutes(10);

    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private static GameManager Game => GameManager.Instance!;
    private static ExtrasRecord Statistics => Game.Extras!.Record;

    [Theory]
    [InlineData(0.5)]
    [InlineData(3)]
    [InlineData(29.9)]
    [InlineData(31)]
    [InlineData(95.5)]
    [InlineData(300)]
    public void A_crash_while_playing_loses_at_most_the_last_half_minute_and_pays_no_played_time_as_time_away(double played)
    {
        // A game with a miner at work, back after an hour away; its player takes the time reward, then plays on.
        var driver = AwayGame.Start(_data.Path, SaveFiles.ContinuedGame(), secondsAway: 3600);
        driver.Advance(1.1);
        TakeTimeReward(driver);
        var gold = new SortedList<double, double>();
        for (double t = 0; t < played; t += 0.5)
        {
            gold[t] = Game.totalMoney;
            driver.Advance(0.5);
        }
        double goldAtCrash = Game.totalMoney, playedAtCrash = Statistics.SecondsPlayed, awayPaidBefore = Statistics.SecondsAwayPaid;
        var crashedAt = driver.Now;

        var restarted = Crash(driver);
        double goldLoaded = Game.totalMoney;
        double playedLoaded = Statistics.SecondsPlayed;
        var lastSeen = DateTime.ParseExact(AwayGame.ReadQuitTime(_data.Path), TimerManager.DatePattern, CultureInfo.InvariantCulture);
        restarted.Advance(1.1);
        TakeTimeReward(restarted);
        double awayPaid = Statistics.SecondsAwayPaid - awayPaidBefore;

        Assert.InRange(goldLoaded, GoldAt(gold, played - AutoSave.PeriodSeconds), goldAtCrash);
        Assert.InRange(crashedAt - lastSeen, TimeSpan.Zero, TimeSpan.FromSeconds(AutoSave.PeriodSeconds + 1));
        Assert.InRange(awayPaid, CrashedFor.TotalSeconds, CrashedFor.TotalSeconds + AutoSave.PeriodSeconds + 1);
        // What was played up to the last save counts as played, the rest as time away: each second once.
        Assert.Equal(playedAtCrash + CrashedFor.TotalSeconds, playedLoaded + awayPaid, 0);
        restarted.Quit();
    }

    [Theory]
    [InlineData(5)]
    [InlineData(25)]
    public void An_export_writes_the_moment_last_seen_with_the_game_so_a_crash_after_it_pays_no_played_time_as_time_away(double playedBeforeExport)
    {
        var driver = AwayGame.Start(_data.Path, SaveFiles.ContinuedGame(), secondsAway: 3600);
        driver.Advance(1.1);
        TakeTimeReward(driver);
        double awayPaidBefore = Statistics.SecondsAwayPaid;
        driver.Advance(playedBeforeExport);
        Assert.NotNull(Game.Export());
        driver.Advance(2);
        double playedAtCrash = Statistics.SecondsPlayed;

        var restarted = Crash(driver);
        double playedLoaded = Statistics.SecondsPlayed;
        restarted.Advance(1.1);
        TakeTimeReward(restarted);
        double awayPaid = Statistics.SecondsAwayPaid - awayPaidBefore;

        Assert.Equal(playedAtCrash + CrashedFor.TotalSeconds, playedLoaded + awayPaid, 0);
        restarted.Quit();
    }

    [Fact]
    public void An_unchanged_game_is_not_written_again_while_the_moment_last_seen_keeps_up()
    {
        // A full board of idle miners, both cooldowns run out: nothing changes while the game stands open.
        var record = SaveFiles.ContinuedGame();
        record.MinerPos = [.. Enumerable.Repeat(1, 12)];
        record.MinerPosMap = new bool[12];
        record.GoldRushTime = 0;
        record.SpinTime = 0;
        var driver = AwayGame.Start(_data.Path, record, secondsAway: 0);
        driver.Advance(AutoSave.PeriodSeconds + 1);
        string save = File.ReadAllText(SaveFiles.PathIn(_data.Path));
        var written = File.GetLastWriteTimeUtc(SaveFiles.PathIn(_data.Path));
        string backup = File.ReadAllText(SaveFiles.BackupIn(_data.Path));

        driver.Advance(5 * 60);

        Assert.Equal(save, File.ReadAllText(SaveFiles.PathIn(_data.Path)));
        Assert.Equal(written, File.GetLastWriteTimeUtc(SaveFiles.PathIn(_data.Path)));
        Assert.Equal(backup, File.ReadAllText(SaveFiles.BackupIn(_data.Path)));
        var lastSeen = DateTime.ParseExact(AwayGame.ReadQuitTime(_data.Path), TimerManager.DatePattern, CultureInfo.InvariantCulture);
        Assert.InRange(driver.Now - lastSeen, TimeSpan.Zero, TimeSpan.FromSeconds(AutoSave.PeriodSeconds + 1));
        driver.Quit();
    }

    [Fact]
    public void A_new_level_is_saved_in_the_frame_it_is_reached()
    {
        var driver = GameDriver.Start(new GameDriverOptions(_data.Path));
        driver.Advance(AutoSave.PeriodSeconds + 1);
        // Two miners bought, as the tutorial asks: its next step lights them for the merge.
        driver.Click("UI/BuyPanel/BuyButton");
        driver.Click("UI/BuyPanel/BuyButton");
        driver.Frames(1);

        driver.DragTo("Position/2/1", "Position/1/1");

        var saved = SaveFiles.Deserialize(File.ReadAllText(SaveFiles.PathIn(_data.Path)));
        Assert.Equal(2, saved.MaxMergetNumber);
        Assert.Equal(Game.totalMoney, saved.totalMoney);
        Crash(driver).Quit();
    }

    [Fact]
    public void A_time_reward_taken_is_saved_at_once_and_a_crash_does_not_offer_it_again()
    {
        var driver = AwayGame.Start(_data.Path, SaveFiles.ContinuedGame(), secondsAway: 3600);
        driver.Advance(1.1);
        TakeTimeReward(driver);
        double gold = Game.totalMoney;
        driver.Advance(5);

        var restarted = Crash(driver, TimeSpan.FromSeconds(30));

        Assert.Equal(gold, Game.totalMoney);
        restarted.Advance(2);
        Assert.False(UIManager.Instance!.TimeRewardPanel!.ActiveSelf);
        restarted.Quit();
    }

    [Fact]
    public void A_save_on_the_worker_that_fails_is_told_at_a_later_frame_and_the_next_one_writes_the_game_whatever_changed()
    {
        var driver = GameDriver.Start(new GameDriverOptions(_data.Path) { SavesOnWorker = true });
        driver.Advance(AutoSave.PeriodSeconds + 1);
        // A directory where the backup goes: the next save cannot keep the old one and is refused.
        Directory.CreateDirectory(SaveFiles.BackupIn(_data.Path));
        Game.totalMoney = 4321;

        AfterTheNextSave(driver);

        Assert.True(Game.LastSaveFailed);
        Assert.True(driver.Find("SaveNoticePanel").ActiveSelf);
        Directory.Delete(SaveFiles.BackupIn(_data.Path));
        AfterTheNextSave(driver);
        Assert.False(Game.LastSaveFailed);
        Assert.False(driver.Find("SaveNoticePanel").ActiveSelf);
        Assert.Equal(4321, SaveFiles.Deserialize(File.ReadAllText(SaveFiles.PathIn(_data.Path))).totalMoney);
        driver.Quit();
    }

    [Theory]
    [InlineData(ExtrasManager.SaveKey + ".json", false)]
    [InlineData(ExtrasManager.SaveKey + ".json", true)]
    [InlineData(FilePreferenceStore.FileName, false)]
    [InlineData(FilePreferenceStore.FileName, true)]
    public void A_file_written_with_the_game_that_cannot_be_is_told_as_a_failed_save_while_the_game_itself_is_written(string file, bool whilePlaying)
    {
        var driver = GameDriver.Start(new GameDriverOptions(_data.Path) { SavesOnWorker = true });
        AfterTheNextSave(driver);
        // A directory where its backup goes: the file cannot be replaced.
        string path = Path.Combine(_data.Path, file), backup = AtomicFile.BackupPath(path);
        File.Delete(backup);
        Directory.CreateDirectory(backup);
        Game.totalMoney = 4321;

        Save(driver, whilePlaying);

        Assert.True(driver.Find("SaveNoticePanel").ActiveSelf);
        Assert.Equal(SaveNotice.SavePartFailedKey, driver.Get<LocalizedLabel>("SaveNoticeTitle").Key);
        Assert.Equal(SaveNotice.Shortened(path), driver.Get<Text>("SaveNoticePlace").Content);
        Assert.False(Game.LastSaveFailed);
        Assert.Equal(4321, SaveFiles.Deserialize(File.ReadAllText(SaveFiles.PathIn(_data.Path))).totalMoney);
        Directory.Delete(backup);
        Save(driver, whilePlaying);
        Assert.False(driver.Find("SaveNoticePanel").ActiveSelf);
        driver.Quit();
    }

    /// <summary>A save while the game goes on, on the worker; else the save of a minimised game, in the frame.</summary>
    private static void Save(GameDriver driver, bool whilePlaying)
    {
        if (whilePlaying)
        {
            AfterTheNextSave(driver);
            return;
        }
        driver.Pause();
        driver.Resume();
        driver.Frames(1);
    }

    /// <summary>Plays until the next save while playing has been written by the worker and its outcome told.</summary>
    private static void AfterTheNextSave(GameDriver driver)
    {
        driver.Advance(AutoSave.PeriodSeconds);
        driver.Runtime.Services.Writes.WaitUntilDone();
        driver.Frames(1);
    }

    /// <summary>The game is gone without its quit (a kill, a crash, a power cut) and started again after a while.</summary>
    private GameDriver Crash(GameDriver driver) => Crash(driver, CrashedFor);

    private GameDriver Crash(GameDriver driver, TimeSpan closedFor)
        => GameDriver.Start(driver.Options with { Now = driver.Now + closedFor });

    private static void TakeTimeReward(GameDriver driver)
    {
        Assert.True(UIManager.Instance!.TimeRewardPanel!.ActiveSelf, "no time reward was offered");
        driver.Get<TimeRewardPanelManager>("TimeRewardPanel").SetNormal();
        driver.Frames(1);
    }

    /// <summary>The gold at the last half second noted at or before <paramref name="time"/>, or the first noted.</summary>
    private static double GoldAt(SortedList<double, double> gold, double time)
    {
        double found = gold.Values[0];
        foreach (var (at, amount) in gold)
            if (at <= time) found = amount;
        return found;
    }
}
