/*
 * Makes saves and the day's snapshots fail by putting files or directories where the game wants to
 * write, then checks the notice strip, the log and the files on disk. Saving goes through
 * SaveByPausing, and BlockTheNextSave puts a directory at the backup's path, which stays in the
 * way until a test deletes it. The tests of the texts themselves need no failed save: they show
 * the notices directly, or call the shortening of a path. Helpers with a game parameter serve the
 * test that starts a second game.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Storage;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly PlayedGame _played = new();

    public void Dispose() => _played.Dispose();

    private bool NoticeShown => _played.Find("SaveNoticePanel").ActiveInHierarchy;

    private string BackupPath => AtomicFile.BackupPath(_played.Driver.SavePath);

    /// <summary>Minimising the window: the game saves.</summary>
    private void SaveByPausing() => SaveByPausing(_played);

    /// <summary>
    /// Pausing does the save. The frame after resuming gives the scene an update before a test
    /// looks at the notice.
    /// </summary>
    private static void SaveByPausing(PlayedGame played)
    {
        played.Driver.Pause();
        played.Driver.Resume();
        played.Frames(1);
    }

    /// <summary>A directory where the backup goes: the next save cannot move the old one there and is refused.</summary>
    private void BlockTheNextSave() => BlockTheNextSave(_played);

    private static void BlockTheNextSave(PlayedGame played)
    {
        // Saves once first, so that there is a save the next one has to move aside. File.Delete
        // does nothing if no backup is there, but it throws on a directory, so this must not be
        // called again before the block is removed.
        SaveByPausing(played);
        string backup = AtomicFile.BackupPath(played.Driver.SavePath);
        File.Delete(backup);
        Directory.CreateDirectory(backup);
    }

    /// <summary>What can stand where the snapshots go and keep the day's snapshot from being written.</summary>
    public static TheoryData<string> SnapshotBlocks => ["a file in place of the folder", "a folder in place of the day's snapshot"];

    [Theory]
    [MemberData(nameof(SnapshotBlocks))]
    public void A_snapshot_that_cannot_be_kept_is_told_once_and_the_saves_go_on(string block)
    {
        string folder = Path.Combine(_played.Driver.Options.DataDirectory, FileSaveStore.SnapshotFolder);
        var store = (FileSaveStore)_played.Game.Runtime.Services.SaveStore;
        string today = store.SnapshotPathOf(Game.Core.GameManager.SaveKey, DateOnly.FromDateTime(_played.Driver.Now));
        // The folder may already exist from an earlier snapshot, and a file cannot be written at a
        // directory's path.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        // A file here keeps the folder from being created. In the other case the folder exists,
        // but a directory with something in it holds the snapshot's own name.
        if (block.StartsWith("a file")) File.WriteAllText(folder, "not a folder");
        else Directory.CreateDirectory(Path.Combine(today, "inside"));

        _played.Game.totalMoney = 4321;
        SaveByPausing();

        Assert.True(NoticeShown);
        // A lost snapshot is not a failed save: the save file itself holds the new gold.
        Assert.False(_played.Game.LastSaveFailed);
        Assert.Equal(4321, Core.SaveFiles.Deserialize(File.ReadAllText(_played.Driver.SavePath)).totalMoney);
        Assert.Equal("The day's snapshot could not be kept", _played.Find("SaveNoticeTitle").GetComponent<Text>()!.Content);
        Assert.Equal(SaveNotice.Shortened(today), _played.Find("SaveNoticePlace").GetComponent<Text>()!.Content);
        Assert.Contains(_played.Driver.LogLines, l => l.Contains("snapshot", StringComparison.Ordinal) && l.Contains("failed", StringComparison.Ordinal));

        _played.Driver.Click("SaveNoticePanel");
        _played.Game.totalMoney = 5432;
        // The block is still in place, yet the notice does not come back.
        SaveByPausing();

        Assert.False(NoticeShown);
        Assert.Equal(5432, Core.SaveFiles.Deserialize(File.ReadAllText(_played.Driver.SavePath)).totalMoney);
    }

    [Fact]
    public void A_save_that_fails_shows_what_failed_and_where_and_one_that_succeeds_puts_the_notice_away()
    {
        SaveByPausing();
        Assert.False(NoticeShown);

        BlockTheNextSave();
        SaveByPausing();

        Assert.True(NoticeShown);
        Assert.True(_played.Game.LastSaveFailed);
        Assert.Equal(SaveNotice.Shortened(_played.Driver.SavePath), _played.Find("SaveNoticePlace").GetComponent<Text>()!.Content);
        Assert.Equal("The game could not be saved", _played.Find("SaveNoticeTitle").GetComponent<Text>()!.Content);
        // The log has the whole path, where the notice has the shortened one.
        Assert.Contains(_played.Driver.LogLines, l => l.Contains("could not be written", StringComparison.Ordinal) && l.Contains(_played.Driver.SavePath, StringComparison.Ordinal));

        // Without the recursive flag this throws unless the directory is empty, so it also shows
        // that the refused save left nothing inside.
        Directory.Delete(BackupPath);
        SaveByPausing();

        Assert.False(NoticeShown);
        Assert.False(_played.Game.LastSaveFailed);
    }

    [Fact]
    public void The_game_goes_on_trying_at_every_save_and_a_tap_puts_the_notice_away()
    {
        BlockTheNextSave();
        SaveByPausing();
        // Changed while saves are refused, so the restart can find 4321 only if a later save got
        // through.
        _played.Game.totalMoney = 4321;
        SaveByPausing();
        Assert.True(NoticeShown);

        _played.Driver.Click("SaveNoticePanel");
        Assert.False(NoticeShown);

        Directory.Delete(BackupPath);
        SaveByPausing();
        _played.Restart();
        Assert.Equal(4321, _played.Game.totalMoney);
    }

    [Fact]
    public void A_notice_told_during_the_tutorial_stands_over_its_dim_and_a_tap_puts_it_away()
    {
        using var newGame = new PlayedGame(tutorialDim: true);
        BlockTheNextSave(newGame);
        SaveByPausing(newGame);
        Assert.True(TutorialManager.Instance!.Spotlight!.GameObject.ActiveInHierarchy);
        Assert.True(newGame.Find("SaveNoticePanel").ActiveInHierarchy);

        newGame.Driver.Click("SaveNoticePanel");

        Assert.False(newGame.Find("SaveNoticePanel").ActiveInHierarchy);
    }

    /// <summary>Every notice the strip can show, with a place as long as it shows.</summary>
    private static readonly Action<SaveNotice>[] Notices =
    [
        notice => notice.Show(LongPlace),
        notice => notice.ShowPartFailure(LongPlace),
        notice => notice.ShowRestoreFailure(new(LongPlace, RestoreOutcome.BackupLoaded)),
        notice => notice.ShowRestoreFailure(new(LongPlace, RestoreOutcome.NewGame)),
        notice => notice.ShowRestoreFailure(new(LongPlace, RestoreOutcome.NotSaved)),
        notice => notice.ShowLoadMended(LongPlace),
        notice => notice.ShowSnapshotFailure(LongPlace),
    ];

    /// <summary>
    /// At 110 characters it is about twice what Shortened leaves, so the place takes its full
    /// width.
    /// </summary>
    private const string LongPlace = "/media/a-very-long-volume-name/and/folders/nested/deeply/DeepDelve/GameManager.json.unreadable-20270103-071500";

    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void Every_notice_fits_its_strip_in_every_language(string code)
    {
        _played.SpeakIn(code);
        var notice = _played.Driver.Get<SaveNotice>("SaveNotice");
        var faults = new List<string>();
        foreach (var show in Notices)
        {
            // The notices share one strip, so it is measured before the next one replaces the
            // text.
            show(notice);
            faults.AddRange(TextFit.Faults(_played.Find("SaveNoticePanel")));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("/home/miner/.local/share/DeepDelve/GameManager.json", "/home/miner/.local/share/DeepDelve/GameManager.json")]
    [InlineData("/media/a-very-long-volume-name/and/folders/nested/deeply/DeepDelve/GameManager.json", "…me/and/folders/nested/deeply/DeepDelve/GameManager.json")]
    public void A_long_place_is_shown_by_its_end(string location, string shown)
    {
        // The first path, 51 characters, is shown whole. The second has 83 and becomes an ellipsis
        // and its last 55, 56 in all, so the file name survives.
        Assert.Equal(shown, SaveNotice.Shortened(location));
        Assert.True(shown.Length <= SaveNotice.LongestPlaceShown);
    }
}
