/*
 * Starts the game on saves that parse but hold a miner whose template throws, and checks which
 * game is played and what happens to the files. BreakMiner plants the fault before start-up, and
 * Game builds saves that do or do not hit it. When the bad save can be moved aside, the backup or
 * else a new game takes over and saves as usual. When StartUnmovable wraps the store so that the
 * move is refused, the run must leave the save as it is, so those tests compare files before and
 * after.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// A saved game that was read but cannot be restored (here a miner whose object cannot be made) is set aside as an
/// unreadable file is, the backup is tried next, the player is told, and nothing of theirs is saved over.
/// </summary>
public sealed class RestoreFailureTests : IDisposable
{
    /// <summary>
    /// A save fails to restore just when its board holds a miner of this level, since BreakMiner
    /// registers a throwing template for it.
    /// </summary>
    private const int BrokenLevel = 5;
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// With a sound backup its 4242 gold is played; with both files broken the game starts anew
    /// with the starting gold.
    /// </summary>
    [Theory]
    [InlineData(false, 4242.0)]
    [InlineData(true, GameManager.StartingGold)]
    public void A_save_whose_board_cannot_be_rebuilt_is_set_aside_and_the_backup_takes_its_place(bool backupBroken, double goldPlayed)
    {
        var save = Game(7777, BrokenLevel);
        var backup = Game(4242, backupBroken ? BrokenLevel : 3);
        SaveFiles.WriteText(_data.Path, SaveFiles.Serialize(save));
        File.WriteAllText(SaveFiles.BackupIn(_data.Path), SaveFiles.Serialize(backup));

        var driver = GameDriver.Start(new GameDriverOptions(_data.Path) { BeforeStart = BreakMiner });
        var game = GameManager.Instance!;

        Assert.Equal(goldPlayed, game.totalMoney);
        // Slot 0 of the record is the object Position/1. The object count shows that the failed
        // attempt left no half-built miner behind.
        Assert.Equal(backupBroken ? 0 : 3, game.MinerPos[0]);
        Assert.Equal(backupBroken ? 0 : 1, driver.Find("Position/1").Transform.Children.Count(c => c.GameObject.CompareTag(BoardNames.MinerTag)));
        Assert.Contains(driver.LogLines, l => l.StartsWith("The saved game was read but could not be restored; it is kept as", StringComparison.Ordinal));
        Assert.True(driver.Find("SaveNoticePanel").ActiveSelf);
        Assert.Equal(backupBroken ? SaveNotice.RestoreNewGameKey : SaveNotice.RestoreBackupKey, driver.Get<LocalizedLabel>("SaveNoticeRetry").Key);

        // Goes past one autosave and a quit, so the checks below see the files after the game now
        // played has been written.
        driver.Advance(AutoSave.PeriodSeconds + 1);
        driver.Quit();

        // The first star also takes in the backup's longer name, so copies of both files are
        // counted: two when both were broken, else one.
        var aside = Directory.GetFiles(_data.Path, "GameManager.json*.unreadable-*").Select(File.ReadAllText).ToList();
        Assert.Equal(backupBroken ? 2 : 1, aside.Count);
        Assert.Contains(aside, text => SaveFiles.Deserialize(text).totalMoney == 7777);
        // Holds to the exact amount because the board's miner is not at work and earns nothing in
        // the meantime.
        Assert.Equal(goldPlayed, SaveFiles.Deserialize(File.ReadAllText(SaveFiles.PathIn(_data.Path))).totalMoney);
    }

    [Fact]
    public void The_notice_of_a_failed_restore_stays_when_later_saves_go_through()
    {
        SaveFiles.WriteText(_data.Path, SaveFiles.Serialize(Game(7777, BrokenLevel)));
        var driver = GameDriver.Start(new GameDriverOptions(_data.Path) { BeforeStart = BreakMiner });

        // A save that goes through clears the notice of a failed save, but must not clear this
        // one: the player still has to learn that their game was not restored.
        GameManager.Instance!.SaveData();

        Assert.True(driver.Find("SaveNoticePanel").ActiveSelf);
        Assert.Equal(SaveNotice.RestoreFailedKey, driver.Get<LocalizedLabel>("SaveNoticeTitle").Key);
        driver.Quit();
    }

    [Fact]
    public void A_save_that_can_be_neither_restored_nor_moved_aside_is_never_written_over_and_each_save_due_says_so_again()
    {
        string save = SaveFiles.PathIn(_data.Path);
        SaveFiles.WriteText(_data.Path, SaveFiles.Serialize(Game(7777, BrokenLevel)));
        File.WriteAllText(SaveFiles.BackupIn(_data.Path), SaveFiles.Serialize(Game(4242, 3)));
        // Puts a preferences file in the directory too, so that the comparison at the end also
        // catches a newly written quit time.
        AwayGame.WriteQuitTime(_data.Path, AwayGame.QuitTimeText(new DateTime(2026, 1, 1, 11, 0, 0)));
        var before = FilesIn(_data.Path);

        var driver = StartUnmovable();
        var game = GameManager.Instance!;

        // The game remembers the path it must not write to and counts as failing to save from the
        // start, before any save is due.
        Assert.Equal(save, game.ProtectedSave);
        Assert.True(game.LastSaveFailed);
        Assert.Contains(driver.LogLines, l => l.Contains(save, StringComparison.Ordinal) && l.Contains(UnmovableSave.Refusal, StringComparison.Ordinal)
                                              && l.Contains("saves nothing over it", StringComparison.Ordinal));
        AssertNoticeSaysNotSaved(driver);

        // Put away, as a tap does (the tutorial of the new game keeps taps for its own control).
        driver.Get<SaveNotice>("SaveNotice").Hide();
        // An unchanged game is not written again, so the game is changed first to make the next
        // autosave due; that one must bring the hidden notice back.
        driver.Click("BuyButton");
        driver.Advance(AutoSave.PeriodSeconds + 1);
        AssertNoticeSaysNotSaved(driver);
        // Minimising and quitting are further moments at which the game saves; they must hold back
        // as well.
        driver.Pause();
        driver.Resume();
        driver.Quit();

        // Compares names and bytes, so a file added, removed or altered by the run fails the test.
        Assert.Equal(before, FilesIn(_data.Path));
    }

    [Fact]
    public void A_run_that_saves_nothing_refuses_an_import_over_the_save_and_says_so_but_exports_its_game_beside_it()
    {
        SaveFiles.WriteText(_data.Path, SaveFiles.Serialize(Game(7777, BrokenLevel)));
        string saved = File.ReadAllText(SaveFiles.PathIn(_data.Path));
        var driver = StartUnmovable();
        var game = GameManager.Instance!;
        driver.Get<SaveNotice>("SaveNotice").Hide();

        // An import would replace the protected save, so it is refused, and the notice hidden just
        // before must show again.
        Assert.False(game.ReplaceWith(Game(1234, 3)));
        AssertNoticeSaysNotSaved(driver);
        Assert.Contains(driver.LogLines, l => l.StartsWith("The import was not written", StringComparison.Ordinal));
        // An amount found in neither the save (7777) nor the import (1234), so the exported file
        // is known to hold the running game.
        game.totalMoney = 5555;
        string? export = game.Export();

        Assert.NotNull(export);
        Assert.Equal(5555, SaveFiles.Deserialize(File.ReadAllText(export)).totalMoney);
        Assert.Equal(saved, File.ReadAllText(SaveFiles.PathIn(_data.Path)));
        driver.Quit();
    }

    /// <summary>
    /// The store wrapper refuses to move the save aside, which is what turns a failed restore into
    /// a run that saves nothing.
    /// </summary>
    private GameDriver StartUnmovable()
        => GameDriver.Start(new GameDriverOptions(_data.Path) { BeforeStart = BreakMiner, SaveStoreAround = files => new UnmovableSave(files) });

    private static void AssertNoticeSaysNotSaved(GameDriver driver)
    {
        Assert.True(driver.Find("SaveNoticePanel").ActiveSelf);
        Assert.Equal(SaveNotice.RestoreFailedKey, driver.Get<LocalizedLabel>("SaveNoticeTitle").Key);
        // The title is shared by all failed restores; this second line tells a run that does not
        // save from one that went on with the backup or a new game.
        Assert.Equal(SaveNotice.RestoreNotSavedKey, driver.Get<LocalizedLabel>("SaveNoticeRetry").Key);
    }

    /// <summary>Every file under the directory, by its path there, with its bytes.</summary>
    private static SortedDictionary<string, string> FilesIn(string directory)
        => new(Directory.GetFiles(directory, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(directory, file), file => Convert.ToBase64String(File.ReadAllBytes(file))), StringComparer.Ordinal);

    /// <summary>
    /// A save with one miner in the first slot. It is not marked as at work, so the gold stays as
    /// given and can be compared exactly.
    /// </summary>
    private static SaveRecord Game(double gold, int level)
    {
        var record = SaveFiles.ContinuedGame();
        record.totalMoney = gold;
        record.MinerPos = new int[12];
        record.MinerPosMap = new bool[12];
        record.MinerPos[0] = level;
        return record;
    }

    /// <summary>A build whose miner of <see cref="BrokenLevel"/> cannot be made.</summary>
    private static void BreakMiner(GameRuntime runtime)
        => runtime.Templates.Register(BoardNames.MinerTemplate(BrokenLevel), _ => throw new InvalidOperationException("no sprite for this miner"));
}
