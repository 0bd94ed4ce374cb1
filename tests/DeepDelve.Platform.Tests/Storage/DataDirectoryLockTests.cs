/*
 * Checks that a data directory can be held by one holder at a time, and that the result of Take
 * tells a directory in use apart from one that cannot be locked at all.
 */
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

        // The second attempt returns at once with a reason instead of throwing, even within the
        // same process.
        var second = DataDirectoryLock.Take(_game.DataDirectory);
        Assert.Null(second.Lock);
        Assert.True(second.HeldElsewhere);

        first.Lock.Dispose();
        using var third = DataDirectoryLock.Take(_game.DataDirectory).Lock;
        Assert.NotNull(third);
    }

    [Fact]
    public void A_directory_that_cannot_hold_the_lock_file_is_not_taken_for_a_running_game()
    {
        string blocker = Path.Combine(_game.DataDirectory, "a-file");
        File.WriteAllText(blocker, "");

        // The path given as the directory is an ordinary file, so no lock file can be made inside
        // it. That must come back as an error, not as another running game.
        var result = DataDirectoryLock.Take(blocker);

        Assert.Null(result.Lock);
        Assert.False(result.HeldElsewhere);
        Assert.NotNull(result.Error);
    }
}
