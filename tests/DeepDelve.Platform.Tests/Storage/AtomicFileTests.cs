/*
 * Checks that AtomicFile replaces a file as a whole and keeps the version before it as a backup.
 * Tests write into the game's data directory and inspect which files remain after a success, after
 * a failure and after a clean-up of leftover temporaries.
 */
using DeepDelve.Platform.Storage;

namespace DeepDelve.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private string InData(string name) => Path.Combine(_game.DataDirectory, name);

    [Fact]
    public void Writes_leave_no_temporary_behind_and_keep_the_previous_version_as_the_backup()
    {
        string path = InData("GameManager.json");
        // Five writes end with version 4 in place and version 3 as the backup. Just two files
        // remain, so older versions and temporaries are gone.
        for (int i = 0; i < 5; i++) AtomicFile.Write(path, $"version {i}");

        Assert.Equal("version 4", File.ReadAllText(path));
        Assert.Equal("version 3", File.ReadAllText(AtomicFile.BackupPath(path)));
        Assert.Equal(2, Directory.GetFiles(_game.DataDirectory).Length);
    }

    [Fact]
    public void A_write_that_fails_removes_its_temporary_and_leaves_the_files_as_they_were()
    {
        string path = InData("GameManager.json");
        AtomicFile.Write(path, "old");
        // A directory in the backup's place keeps the old file from being moved there, which makes
        // the next write fail.
        Directory.CreateDirectory(AtomicFile.BackupPath(path));

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(_game.DataDirectory, "*.tmp"));
    }

    [Fact]
    public void Stale_temporaries_of_the_stores_are_removed_and_nothing_else()
    {
        // Temporaries count as stale when they carry a store's file name, with or without a middle
        // part. "notes.tmp" has the ending but not the name, so it stays.
        string[] stale = ["GameManager.json.tmp", "GameManager.json.5f0c2a9e.tmp", "preferences.json.77aa.tmp"];
        string[] kept = ["notes.tmp", "GameManager.json", "GameManager.json.bak", "deepdelve.log"];
        foreach (string name in stale.Concat(kept)) File.WriteAllText(InData(name), "x");

        Assert.Equal(stale.Length, AtomicFile.DeleteStaleTemporaries(_game.DataDirectory));

        Assert.Equal(kept.Order(), Directory.GetFiles(_game.DataDirectory).Select(Path.GetFileName).Order());
    }
}
