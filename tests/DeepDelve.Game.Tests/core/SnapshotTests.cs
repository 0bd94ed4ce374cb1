/*
 * Checks the dated copies kept beside the save: which days remain, which state of a day they hold,
 * and that SaveCarry can read one back. The driver's clock decides the date in the file name, so
 * the tests move time by restarting with a gap.
 */
using DeepDelve.Game.Core;
using DeepDelve.Platform.Storage;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>The daily snapshots beside the save: the game as it was last saved each day, the last seven days of it.</summary>
public sealed class SnapshotTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private string Folder => Path.Combine(_data.Path, FileSaveStore.SnapshotFolder);

    private string[] Snapshots() => [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order().OfType<string>()];

    [Fact]
    public void A_game_played_on_eight_days_keeps_the_last_seven_each_as_it_was_last_saved_that_day()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path, new DateTime(2026, 12, 16, 20, 0, 0)));
        for (int day = 0; day < 8; day++)
        {
            GameManager.Instance!.totalMoney = 1000 + day;
            game.Pause();
            game.Resume();
            GameManager.Instance!.totalMoney = 2000 + day;
            // Steps of a day less a minute run from 16 December 20:00 to 23 December 19:53, so
            // days must be told apart by date and not by 24 hours passed. Restarting saves 2000 +
            // day over the paused 1000 + day. The last restart lands on the 24th, which has no
            // snapshot yet when the folder is read.
            game = game.Restart(TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1));
        }

        Assert.Equal([.. Enumerable.Range(17, 7).Select(day => $"GameManager-2026-12-{day}.json")], Snapshots());
        Assert.Equal(2001, SaveFiles.Deserialize(File.ReadAllText(Path.Combine(Folder, "GameManager-2026-12-17.json"))).totalMoney);
        Assert.Equal(2007, SaveFiles.Deserialize(File.ReadAllText(Path.Combine(Folder, "GameManager-2026-12-23.json"))).totalMoney);
        game.Quit();
    }

    [Fact]
    public void A_snapshot_imports_as_any_export_does()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        GameManager.Instance!.totalMoney = 31337;
        game.Quit();

        // The driver was given no time, and its clock then starts on 2026-01-01.
        var import = SaveCarry.Read(Path.Combine(Folder, "GameManager-2026-01-01.json"));

        Assert.Null(import.Problem);
        Assert.Equal(31337, import.Record!.totalMoney);
    }
}
