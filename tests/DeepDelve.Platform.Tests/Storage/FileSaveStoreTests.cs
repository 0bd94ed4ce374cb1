using DeepDelve.Platform.Storage;

namespace DeepDelve.Platform.Tests.Storage;

public sealed class FileSaveStoreTests : IDisposable
{
    private const string Key = "GameManager";
    private readonly TestGame _game = new();
    private readonly ISaveStore _store;
    private readonly string _path;

    public FileSaveStoreTests()
    {
        _store = _game.Runtime.Services.SaveStore;
        _path = ((FileSaveStore)_store).PathOf(Key);
    }

    public void Dispose() => _game.Dispose();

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
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, damage);
        var spoiled = File.ReadAllBytes(_path);

        var loaded = _store.Load(Key, TestRecordJson.Default.TestRecord);

        AssertSame(Record(100), loaded);
        var aside = Assert.Single(Damage.KeptAside(_path));
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        Assert.Contains(_game.Errors, e => e.Contains(Key) && e.Contains(Path.GetFileName(aside)));
    }

    [Fact]
    public void After_a_fallback_the_next_save_is_read_again()
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, "torn");
        _store.Load(Key, TestRecordJson.Default.TestRecord);

        _store.Save(Key, Record(300), TestRecordJson.Default.TestRecord);

        AssertSame(Record(300), _store.Load(Key, TestRecordJson.Default.TestRecord));
    }

    [Fact]
    public void When_both_files_are_unreadable_there_is_no_record_and_an_error_is_logged()
    {
        _store.Save(Key, Record(100), TestRecordJson.Default.TestRecord);
        _store.Save(Key, Record(200), TestRecordJson.Default.TestRecord);
        Damage.Apply(_path, "garbage");
        Damage.Apply(AtomicFile.BackupPath(_path), "torn");

        Assert.Null(_store.Load(Key, TestRecordJson.Default.TestRecord));
        Assert.Contains(_game.Errors, e => e.Contains(Key));
        Assert.Single(Damage.KeptAside(_path));
    }

    [Fact]
    public void Two_unreadable_saves_in_a_row_are_both_kept()
    {
        for (int i = 0; i < 2; i++)
        {
            _store.Save(Key, Record(i), TestRecordJson.Default.TestRecord);
            Damage.Apply(_path, "garbage");
            _store.Load(Key, TestRecordJson.Default.TestRecord);
        }

        Assert.Equal(2, Damage.KeptAside(_path).Length);
    }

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
        AssertSame(Record(100), _store.Load(Key, TestRecordJson.Default.TestRecord));
        Assert.Empty(Directory.GetFiles(_game.DataDirectory, "*.tmp"));
    }
}
