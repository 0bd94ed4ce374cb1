/*
 * Checks that preferences survive reopening, fall back to a backup when the file is spoiled, and
 * stay usable in memory when the disk fails. Each test works on one path in the game's data
 * directory: SaveQuitTime writes through a fresh store, Damage spoils the result, and a newly
 * opened store shows what can be recovered.
 */
using DeepDelve.Platform.Storage;

namespace DeepDelve.Platform.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private const string QuitTime = "AppQuitTime";
    private readonly TestGame _game = new();
    private readonly string _path;

    public FilePreferenceStoreTests() => _path = Path.Combine(_game.DataDirectory, "prefs.json");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives a new store on the same path each time, so what it returns comes from the disk and not
    /// from an earlier store's memory.
    /// </summary>
    private FilePreferenceStore Open() => new(_path, _game.Log);

    private void SaveQuitTime(string value)
    {
        var store = Open();
        store.SetString(QuitTime, value);
        store.Save();
    }

    [Fact]
    public void Saved_values_are_there_when_the_store_is_opened_again()
    {
        var store = Open();
        Assert.False(store.HasKey(QuitTime));
        Assert.Equal("none", store.GetString(QuitTime, "none"));

        store.SetString(QuitTime, "2026/01/01 12:00:00");
        store.SetString("Unsaved", "x");
        // "Unsaved" is removed before Save and "AfterSave" is set after it, so neither may reach
        // the file.
        store.DeleteKey("Unsaved");
        store.Save();
        store.SetString("AfterSave", "y");

        var reopened = Open();
        Assert.Equal("2026/01/01 12:00:00", reopened.GetString(QuitTime));
        Assert.False(reopened.HasKey("Unsaved"));
        Assert.False(reopened.HasKey("AfterSave"));
    }

    [Theory]
    [MemberData(nameof(Damage.Kinds), MemberType = typeof(Damage))]
    public void An_unreadable_file_falls_back_to_the_backup_and_is_kept_aside(string damage)
    {
        SaveQuitTime("2026/01/01 12:00:00");
        // The second save pushes the first into the backup. Finding January 1st after the damage
        // therefore means the backup was read.
        SaveQuitTime("2026/01/02 12:00:00");
        Damage.Apply(_path, damage);

        var store = Open();

        Assert.Equal("2026/01/01 12:00:00", store.GetString(QuitTime));
        Assert.Single(Damage.KeptAside(_path));
        Assert.Single(_game.Errors);
    }

    [Fact]
    public void When_both_files_are_unreadable_the_store_starts_empty_and_an_error_is_logged()
    {
        SaveQuitTime("2026/01/01 12:00:00");
        SaveQuitTime("2026/01/02 12:00:00");
        Damage.Apply(_path, "torn");
        Damage.Apply(AtomicFile.BackupPath(_path), "garbage");

        var store = Open();

        Assert.False(store.HasKey(QuitTime));
        // Two spoiled files still give one error line. It is counted before the store is used
        // again.
        Assert.Single(_game.Errors);
        // A store that started empty must still work: this save has to succeed over the spoiled
        // files and be readable afterwards.
        store.SetString(QuitTime, "2026/01/03 12:00:00");
        store.Save();
        Assert.Equal("2026/01/03 12:00:00", Open().GetString(QuitTime));
    }

    [Fact]
    public void A_store_that_cannot_be_written_logs_and_keeps_its_values()
    {
        // An ordinary file stands where the store's folder should be, so nothing can be written
        // beneath it.
        File.WriteAllText(Path.Combine(_game.DataDirectory, "blocker"), "");
        var store = new FilePreferenceStore(Path.Combine(_game.DataDirectory, "blocker", "prefs.json"), _game.Log);
        store.SetString(QuitTime, "2026/01/01 12:00:00");

        store.Save();

        // Save reports the failure in the log without throwing, and the value is still served from
        // memory.
        Assert.Equal("2026/01/01 12:00:00", store.GetString(QuitTime));
        Assert.Single(_game.Errors);
    }
}
