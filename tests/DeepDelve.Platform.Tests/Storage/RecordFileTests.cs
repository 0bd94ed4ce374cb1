/*
 * Checks that RecordFile writes a record and reads it back at one path inside the temporary
 * directory of a TestGame. The tests look at both halves of a reading, the record and the problem
 * text, because bad input is reported through the second and not thrown. xUnit builds a new
 * instance for each test, so no file passes from one test to another, and Dispose deletes the
 * directory.
 */
using DeepDelve.Platform.Storage;

namespace DeepDelve.Platform.Tests.Storage;

public sealed class RecordFileTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly string _path;

    /// <summary>
    /// TestGame creates only the data directory, so the first Write has to make "exports" itself.
    /// </summary>
    public RecordFileTests() => _path = Path.Combine(_game.DataDirectory, "exports", "carried.json");

    public void Dispose() => _game.Dispose();

    private static TestRecord Record(double money) => new(money, [0, 3, 54875]);

    [Fact]
    public void A_written_record_reads_back_and_writing_again_leaves_no_backup_beside_it()
    {
        RecordFile.Write(_path, Record(10), TestRecordJson.Default.TestRecord);
        RecordFile.Write(_path, Record(20), TestRecordJson.Default.TestRecord);

        var reading = RecordFile.Read(_path, TestRecordJson.Default.TestRecord);

        Assert.Equal((20.0, (string?)null), (reading.Record!.TotalMoney, reading.Problem));
        Assert.Equal([0, 3, 54875], reading.Record.MinerPos);
        // The second Write replaces an existing file; a backup or temporary file left behind would
        // show up here as another name.
        Assert.Equal(["carried.json"], Directory.GetFiles(Path.GetDirectoryName(_path)!).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(Damage.Kinds), MemberType = typeof(Damage))]
    public void A_damaged_file_is_reported_and_left_where_it_is_as_it_is_and_no_backup_stands_in_for_it(string damage)
    {
        RecordFile.Write(_path, Record(10), TestRecordJson.Default.TestRecord);
        // Write leaves no backup, so one is put there by hand. A Read that fell back to it would
        // return a record and fail the null check below.
        File.Copy(_path, AtomicFile.BackupPath(_path));
        Damage.Apply(_path, damage);
        var spoiled = File.ReadAllBytes(_path);

        var reading = RecordFile.Read(_path, TestRecordJson.Default.TestRecord);

        Assert.Null(reading.Record);
        Assert.False(string.IsNullOrEmpty(reading.Problem));
        Assert.Equal(spoiled, File.ReadAllBytes(_path));
        Assert.Empty(Damage.KeptAside(_path));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_file_that_is_not_there_is_reported_as_such()
        => Assert.Equal("there is no such file", RecordFile.Read(_path, TestRecordJson.Default.TestRecord).Problem);
}
