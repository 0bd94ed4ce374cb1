/*
 * Checks that one game at a time holds a data directory, and what a save does when the directory
 * or its lock file vanishes during play. The save store is given the lock and goes through it, so
 * a save either restores the directory together with the lock or is refused because another holder
 * has come in between. The tests take the lock, damage the directory, save, and then look at the
 * result, the lock, the files and the log.
 */
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Platform.Tests.Storage;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_directory_is_held_by_one_game_until_it_lets_go()
    {
        var first = DataDirectoryLock.Take(_game.DataDirectory);
        Assert.NotNull(first.Lock);

        var second = DataDirectoryLock.Take(_game.DataDirectory);
        Assert.Null(second.Lock);
        // Tells a directory in use apart from one that cannot be locked at all, which the next
        // test covers.
        Assert.True(second.HeldElsewhere);

        first.Lock.Dispose();
        using var third = DataDirectoryLock.Take(_game.DataDirectory).Lock;
        Assert.NotNull(third);
    }

    [Fact]
    public void A_directory_that_cannot_hold_the_lock_file_is_not_taken_for_a_running_game()
    {
        // A file stands where the directory should be, so no lock file can be made in it. The
        // result must carry the error and not claim that a game is running.
        string blocker = Path.Combine(_game.DataDirectory, "a-file");
        File.WriteAllText(blocker, "");

        var result = DataDirectoryLock.Take(blocker);

        Assert.Null(result.Lock);
        Assert.False(result.HeldElsewhere);
        Assert.NotNull(result.Error);
    }

    /// <summary>
    /// A directory below the game's own, so that a test can delete it whole. The property hides the
    /// framework class of the same name, which is why that one is written out in full.
    /// </summary>
    private string Directory => Path.Combine(_game.DataDirectory, "data");

    private static readonly TestRecord Game = new(4321, [0, 3]);

    /// <summary>The data directory taken by a game whose store writes through the lock, and the store.</summary>
    private (DataDirectoryLock Lock, FileSaveStore Store, RuntimeLog Log) Running()
    {
        System.IO.Directory.CreateDirectory(Directory);
        var log = new RuntimeLog();
        // The caller owns the lock and has to dispose it. The store gets the same lock, which lets
        // it notice a loss when saving.
        var held = DataDirectoryLock.Take(Directory).Lock!;
        return (held, new FileSaveStore(Directory, log, held), log);
    }

    [Theory]
    [InlineData("the directory")]
    [InlineData("the lock file")]
    public void A_save_after_the_directory_was_removed_makes_it_again_with_the_lock_so_no_second_copy_runs_beside(string removed)
    {
        var (held, store, log) = Running();
        using var _ = held;
        if (removed == "the directory") System.IO.Directory.Delete(Directory, recursive: true);
        else File.Delete(Path.Combine(Directory, DataDirectoryLock.FileName));

        // This save is the first thing to meet the loss. It has to make the directory and lock
        // again before it writes, and still succeed.
        Assert.True(store.Save("GameManager", Game, TestRecordJson.Default.TestRecord));

        Assert.True(held.IsHeld);
        Assert.Equal(4321, store.Load("GameManager", TestRecordJson.Default.TestRecord)!.TotalMoney);
        var second = DataDirectoryLock.Take(Directory);
        // A second taker is turned away, so the lock made again really holds and is not just a
        // file lying there.
        Assert.True(second.HeldElsewhere);
        Assert.Contains(log.Lines, l => l.Message.Contains("removed while the game ran") && l.Message.Contains("made again"));
    }

    [Fact]
    public void The_log_goes_on_in_the_directory_made_again()
    {
        System.IO.Directory.CreateDirectory(Directory);
        string logPath = Path.Combine(Directory, "deepdelve.log");
        var log = new RuntimeLog(logPath);
        using var held = DataDirectoryLock.Take(Directory).Lock!;
        var store = new FileSaveStore(Directory, log, held);
        log.Info("before");
        // The lines logged so far go with the directory, so the new file must hold the notice and
        // the later line but not "before".
        System.IO.Directory.Delete(Directory, recursive: true);

        store.Save("GameManager", Game, TestRecordJson.Default.TestRecord);
        log.Info("after");

        string text = File.ReadAllText(logPath);
        Assert.Contains("made again", text);
        Assert.Contains("after", text);
        Assert.DoesNotContain("before", text);
    }

    [Fact]
    public void A_save_after_another_copy_took_the_directory_made_again_is_refused_and_writes_nothing()
    {
        var (held, store, log) = Running();
        using var _ = held;
        System.IO.Directory.Delete(Directory, recursive: true);
        System.IO.Directory.CreateDirectory(Directory);
        // The other holder takes the new directory before the first game saves, so the first finds
        // its place occupied.
        using var other = DataDirectoryLock.Take(Directory).Lock;
        Assert.NotNull(other);

        Assert.False(store.Save("GameManager", Game, TestRecordJson.Default.TestRecord));

        Assert.True(store.LastSaveFailed);
        Assert.False(held.IsHeld);
        // Only the other holder's lock file is there: the refused save left neither a save nor a
        // partial file behind.
        Assert.Equal([DataDirectoryLock.FileName], System.IO.Directory.GetFileSystemEntries(Directory).Select(Path.GetFileName));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("another copy of the game now runs on it"));
    }

    [Fact]
    public void A_held_directory_lets_every_save_through_untouched()
    {
        var (held, store, log) = Running();
        using var _ = held;

        Assert.True(store.Save("GameManager", Game, TestRecordJson.Default.TestRecord));
        Assert.True(store.Save("GameManager", Game, TestRecordJson.Default.TestRecord));

        Assert.True(held.IsHeld);
        // Nothing was lost, so neither save may report a directory made again.
        Assert.Empty(log.Lines);
    }
}
