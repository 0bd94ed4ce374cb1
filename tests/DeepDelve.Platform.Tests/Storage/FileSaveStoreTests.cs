/*
 * Runs the save store against real files in a temporary directory: saving and loading back,
 * falling back to the backup, setting damaged files aside, reporting failed saves and keeping
 * dated snapshots. Each test works on its own TestGame, damages or blocks files at _path or its
 * backup path between store calls, and reads what the store logged through _game.Errors. Where a
 * fallback is expected, two saves come first: the second moves the first record to the backup
 * path, and that older record is what the fallback loads.
 */
using DeepDelve.Platform.Storage;
using DeepDelve.Tests.Shared;

namespace DeepDelve.Platform.Tests.Storage;

public sealed class FileSaveStoreTests : IDisposable
{
    private const string Key = "GameManager";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with an
    /// empty data directory, which Dispose deletes again.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly ISaveStore _store;
    private readonly string _path;

    public FileSaveStoreTests()
    {
        _store = _game.Runtime.Services.SaveStore;
        // The path comes from the store itself, so the tests damage the very file that it reads.
        _path = ((FileSaveStore)_store).PathOf(Key);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The positions are the same in each record, so the money alone tells which save a load
    /// returned.
    /// </summary>
    private static TestRecord Record(double money) => new(money, [0, 3, 54875]);

    private void AssertSame(TestRecord expected, TestRecord? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(expected.TotalMoney, actual.TotalMoney);
        Assert.Equal(expected.MinerPos, actual.MinerPos);
    }

    [Fact]
    public void A_saved_record_loads_back()
    {
        // Before the first save a load answers null instead of throwing, and logs nothing: the
        // check for errors at the end covers this load too.
        Assert.False(_store.HasKey(Key));
        Assert.Null(_store.Load(Key, TestRecordJson.Default.TestRecord));

        _store.Save(Key, Record(1234.5), TestRecordJson.Default.TestRecord);

        Assert.True(_store.HasKey(Key));
        AssertSame(Record(1234.5), _store.Load(Key, TestRecordJson.Default.TestRecord));
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [MemberData(nameof(Damage.Kinds), MemberType = typeof(Damage))]
    public void An_unreadable_save_falls_back_to_the_backup_and_is_kept_aside(string damage)
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        // This save pushes the record of 100 into the backup, so a load that answers 100 can only
        // have come from there.
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, damage);
        // Read after the damage and before the load, so the file kept aside is compared byte for
        // byte with what the store found.
        var spoiled = File.ReadAllBytes(_path);

        var loaded = _store.Load(Key, TestRecordJson.Default.TestRecord);

        AssertSame(Record(100), loaded);
        var aside = Assert.Single(Damage.KeptAside(_path));
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        Assert.Contains(_game.Errors, e => e.Contains(Key) && e.Contains(Path.GetFileName(aside)));
        // The null in third place is the reason for not moving the file: there is none, because
        // the move succeeded.
        Assert.Equal(new SetAsideFile(_path, aside, null), _store.SetAsideAtLoad(Key));
    }

    [Fact]
    public void After_a_fallback_the_next_save_is_read_again()
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, "torn");
        _store.Load(Key, TestRecordJson.Default.TestRecord);

        // The load has moved the torn file away, so this save starts with no main file. The load
        // after it must read 300 from the new file, not 100 from the backup, and must no longer
        // report a file set aside.
        _store.Save(Key, Record(300), TestRecordJson.Default.TestRecord);

        AssertSame(Record(300), _store.Load(Key, TestRecordJson.Default.TestRecord));
        Assert.Null(_store.SetAsideAtLoad(Key));
    }

    [SkippableFact]
    public void An_unreadable_save_that_the_system_will_not_let_be_moved_stays_in_place_and_the_load_says_why()
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, "garbage");
        var spoiled = File.ReadAllBytes(_path);
        // Immutable: not even root may rename it.
        Skip.IfNot(Chattr.Set("+i", _path), "chattr cannot make the file immutable here.");
        try
        {
            var loaded = _store.Load(Key, TestRecordJson.Default.TestRecord);

            AssertSame(Record(100), loaded);
            // With the move refused, the report still names the file, but has no new name for it
            // and gives the system's reason instead. The backup is loaded all the same.
            var aside = _store.SetAsideAtLoad(Key);
            Assert.NotNull(aside);
            Assert.Equal(_path, aside.Path);
            Assert.Null(aside.KeptAs);
            Assert.Contains(_path, aside.NotMovedBecause);
            Assert.Contains(_game.Errors, e => e.Contains("could not be moved aside", StringComparison.Ordinal) && e.Contains(aside.NotMovedBecause!, StringComparison.Ordinal));
        }
        finally
        {
            // The attribute has to come off even when an assertion fails, or the file could not be
            // deleted with the temporary directory.
            Chattr.Set("-i", _path);
        }
        Assert.Equal(spoiled, File.ReadAllBytes(_path));
        Assert.Empty(Damage.KeptAside(_path));
    }

    [Fact]
    public void When_both_files_are_unreadable_there_is_no_record_and_an_error_is_logged()
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, "garbage");
        Damage.Apply(AtomicFile.BackupPath(_path), "torn");

        // With nothing readable left the answer is null, not a record of start values, so a caller
        // can tell a lost save from a new one by the error line.
        Assert.Null(_store.Load(Key, TestRecordJson.Default.TestRecord));
        Assert.Contains(_game.Errors, e => e.Contains(Key));
        Assert.Single(Damage.KeptAside(_path));
    }

    [Fact]
    public void Two_unreadable_saves_in_a_row_are_both_kept()
    {
        // Each round saves, spoils and loads, and the load moves the spoiled file aside. The
        // second must get a name of its own, or it would overwrite the first and only one file
        // would be counted.
        for (int i = 0; i < 2; i++)
        {
            _store.Save(Key, Record(i), TestRecordJson.Default.TestRecord);
            Damage.Apply(_path, "garbage");
            _store.Load(Key, TestRecordJson.Default.TestRecord);
        }

        Assert.Equal(2, Damage.KeptAside(_path).Length);
    }

    /// <summary>
    /// A key becomes part of a file name. One that climbs out of the directory, holds a space or is
    /// empty throws, unlike a failed write, which returns false.
    /// </summary>
    [Theory]
    [InlineData("../GameManager")]
    [InlineData("Game Manager")]
    [InlineData("")]
    public void A_key_that_is_not_a_plain_name_is_refused(string key)
        => Assert.Throws<ArgumentException>(() => _store.Save(key, Record(1), TestRecordJson.Default.TestRecord));

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_old_one_stays()
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        // A directory where the backup goes: the old save cannot be moved there, so the new one is refused.
        Directory.CreateDirectory(AtomicFile.BackupPath(_path));

        Assert.False(_store.Save(Key, Record(200), TestRecordJson.Default.TestRecord));

        Assert.Contains(_game.Errors, e => e.Contains(Key) && e.Contains(_path));
        Assert.True(((FileSaveStore)_store).LastSaveFailed);
        // The refused save must leave the main file as it was, still holding 100, and no temporary
        // file behind.
        AssertSame(Record(100), _store.Load(Key, TestRecordJson.Default.TestRecord));
        Assert.Empty(Directory.GetFiles(_game.DataDirectory, "*.tmp"));
    }

    [Fact]
    public void A_failed_save_of_one_key_is_remembered_until_that_key_saves_whatever_the_other_keys_do()
    {
        var store = (FileSaveStore)_store;
        const string other = "Extras";
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        Directory.CreateDirectory(AtomicFile.BackupPath(_path));
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);

        // A good save of another key must not clear the failure of the first: its path stays in
        // UnsavedFiles and LastSaveFailed stays true.
        Assert.True(_store.Save(other, Record(1), TestRecordJson.Default.TestRecord));
        Assert.True(store.LastSaveFailed);
        Assert.Equal([_path], store.UnsavedFiles);

        // With the directory gone the old save can move to the backup path again, so the next save
        // of the same key succeeds and clears its failure.
        Directory.Delete(AtomicFile.BackupPath(_path));
        Assert.True(_store.Save(Key, Record(300), TestRecordJson.Default.TestRecord));
        Assert.False(store.LastSaveFailed);
        Assert.Empty(store.UnsavedFiles);
    }

    /// <summary>
    /// File names only, in sorted order, because Directory.GetFiles promises no order. The folder
    /// must exist, or GetFiles throws.
    /// </summary>
    private string[] SnapshotDays()
        => [.. Directory.GetFiles(Path.Combine(Path.GetDirectoryName(_path)!, FileSaveStore.SnapshotFolder)).Select(Path.GetFileName).Order().OfType<string>()];

    [Fact]
    public void The_eighth_days_snapshot_drops_the_oldest_and_each_kept_one_holds_its_days_record()
    {
        var first = new DateOnly(2026, 12, 17);
        for (int day = 0; day < 8; day++)
        {
            // Day 0 is the 17th with 100 and day 7 the 24th with 107, so a snapshot's money tells
            // which day's save it was taken from.
            _store.Save(Key, Record(100 + day), TestRecordJson.Default.TestRecord);
            Assert.True(_store.KeepSnapshot(Key, first.AddDays(day), keep: 7));
        }

        // Eight snapshots with seven kept leave the 18th to the 24th.
        Assert.Equal([.. Enumerable.Range(1, 7).Select(day => $"GameManager-2026-12-{17 + day}.json")], SnapshotDays());
        // Two days after the 17th is the 19th, whose record held 102. The file is read directly,
        // since the store's Load reads the current save.
        var third = RecordFile.Read(_store.SnapshotPathOf(Key, first.AddDays(2)), TestRecordJson.Default.TestRecord).Record;
        Assert.Equal(102, third!.TotalMoney);
    }

    [Fact]
    public void A_later_save_the_same_day_takes_that_days_snapshot_and_files_of_other_names_stay()
    {
        var day = new DateOnly(2026, 12, 23);
        string folder = Path.Combine(Path.GetDirectoryName(_path)!, FileSaveStore.SnapshotFolder);
        Directory.CreateDirectory(folder);
        // The name starts with the key but has no date after it, so it must neither be deleted nor
        // use up the one snapshot kept.
        File.WriteAllText(Path.Combine(folder, "GameManager-notes.json"), "{}");
        _store.Save(Key, Record(1), TestRecordJson.Default.TestRecord);
        _store.KeepSnapshot(Key, day, keep: 1);
        _store.Save(Key, Record(2), TestRecordJson.Default.TestRecord);
        // The date goes back a day between two snapshots of the 23rd. In the end only the 23rd may
        // be left, holding 3 from the last save and not 1 from the first.
        _store.KeepSnapshot(Key, day.AddDays(-1), keep: 1);

        _store.Save(Key, Record(3), TestRecordJson.Default.TestRecord);
        _store.KeepSnapshot(Key, day, keep: 1);

        Assert.Equal(["GameManager-2026-12-23.json", "GameManager-notes.json"], SnapshotDays());
        Assert.Equal(3, RecordFile.Read(_store.SnapshotPathOf(Key, day), TestRecordJson.Default.TestRecord).Record!.TotalMoney);
    }

    [Fact]
    public void A_snapshot_of_a_key_never_saved_fails_with_an_error_line()
    {
        // There is no saved file to take a snapshot of, so the call returns false and logs the key
        // instead of throwing.
        Assert.False(_store.KeepSnapshot(Key, new DateOnly(2026, 12, 23), keep: 7));
        Assert.Contains(_game.Errors, e => e.Contains("snapshot") && e.Contains(Key));
    }
}
