/*
 * Puts handmade text, raw bytes and things that are not regular files at the save's path, and
 * checks what a load field by field makes of them. Damage has two degrees: a value that does not
 * fit costs only its field or list entry and the file stays in place, while a file that is broken
 * as a whole or lacks its main fields is moved aside and the backup is tried. Tests that need a
 * backup call SaveGood twice, with 100 and then 200, so that a load answering 100 proves the
 * fallback.
 */
using DeepDelve.Platform.Storage;
using DeepDelve.Tests.Shared;

namespace DeepDelve.Platform.Tests.Storage;

/// <summary>What the save store reads, and what it refuses to: one bad value, hollow records, things that are not files.</summary>
public sealed class StoredFileReadingTests : IDisposable
{
    private const string Key = "GameManager";
    /// <summary>
    /// Passed with each load so that the store can tell a real record from a hollow one that is
    /// valid JSON but holds none of these fields.
    /// </summary>
    private static readonly string[] MainFields = [nameof(FieldRecord.TotalMoney), nameof(FieldRecord.MinerPos)];
    private readonly TestGame _game = new();
    private readonly FileSaveStore _store;
    private readonly string _path;

    public StoredFileReadingTests()
    {
        _store = (FileSaveStore)_game.Runtime.Services.SaveStore;
        _path = _store.PathOf(Key);
    }

    public void Dispose() => _game.Dispose();

    private FieldRecord? Load() => _store.Load(Key, TestRecordJson.Default.FieldRecord, MainFields);

    /// <summary>
    /// The positions are fixed, so the money alone tells the main file's record from the backup's.
    /// </summary>
    private void SaveGood(double money) => _store.Save(Key, new FieldRecord { TotalMoney = money, MinerPos = [3, 4] }, TestRecordJson.Default.FieldRecord);

    /// <summary>
    /// In turn: text for a bool, a negative zero with a fraction for an int, a number beyond the
    /// int range (1e10 against 2147483647), and an object for an int.
    /// </summary>
    [Theory]
    [InlineData("""{ "TotalMoney": 5, "MinerPos": [3, 4], "Music": "yes", "Language": 2 }""", nameof(FieldRecord.Music))]
    [InlineData("""{ "TotalMoney": 5, "MinerPos": [3, 4], "Music": true, "Language": -0.0 }""", nameof(FieldRecord.Language))]
    [InlineData("""{ "TotalMoney": 5, "MinerPos": [3, 4], "Music": true, "Language": 1e10 }""", nameof(FieldRecord.Language))]
    [InlineData("""{ "TotalMoney": 5, "MinerPos": [3, 4], "Music": true, "Language": {"a": [1]} }""", nameof(FieldRecord.Language))]
    public void A_value_that_does_not_fit_costs_only_its_field(string json, string bad)
    {
        File.WriteAllText(_path, json);

        var record = Load()!;

        Assert.Equal(5d, record.TotalMoney);
        Assert.Equal([3, 4], record.MinerPos);
        var fresh = new FieldRecord();
        Assert.Equal(bad == nameof(FieldRecord.Music) ? fresh.Music : true, record.Music);
        // The spoiled field keeps its start value from FieldRecord, here -1, and not the type's
        // default of 0.
        Assert.Equal(bad == nameof(FieldRecord.Language) ? fresh.Language : 2, record.Language);
        Assert.Contains(_game.Errors, e => e.Contains(bad));
        Assert.Empty(Damage.KeptAside(_path));
    }

    [Fact]
    public void An_entry_of_a_list_that_does_not_fit_costs_only_that_entry()
    {
        File.WriteAllText(_path, """{ "TotalMoney": 5, "MinerPos": [3, "x", 5, 2.5, null], "Counts": [1, "NaN", true, 4] }""");

        var record = Load()!;

        // An entry that does not fit becomes 0 instead of being dropped, so the entries after it
        // keep their places: the 5 stays at index 2 and the 4 at index 3.
        Assert.Equal([3, 0, 5, 0, 0], record.MinerPos);
        Assert.Equal([1, 0, 0, 4], record.Counts);
    }

    /// <summary>Where bytes that are not UTF-8 (or an escape that is no character) stand, and what they cost.</summary>
    public static TheoryData<string, string, string> NotText => new()
    {
        { "a known field's name", "\"Mus\xC3ic\": false", "Mus\\xC3ic" },
        { "an unknown field's name", "\"Ex\xFFtra\": 1", "Ex\\xFFtra" },
        { "a lone surrogate escaped in a name", "\"Mus\\uD800ic\": false", "Mus\\uD800ic" },
        { "a known field's string", "\"Name\": \"Mi\xC3\"", "Name" },
        { "a string in a list of numbers", "\"Counts\": [1, \"\xE2\x82\", 3]", "Counts[1]" },
        { "an unknown field's string", "\"Extra\": \"\xC0\xAF\"", "" },
    };

    [Theory]
    [MemberData(nameof(NotText))]
    public void Bytes_that_are_not_text_cost_only_the_field_they_stand_in_and_are_named(string where, string spoilt, string named)
    {
        // Written as bytes because File.WriteAllText would encode the characters as valid UTF-8
        // and there would be nothing spoiled to read. The good fields on both sides show that
        // reading goes on past the damage.
        File.WriteAllBytes(_path, Latin1("{ \"TotalMoney\": 5, \"MinerPos\": [3, 4], " + spoilt + ", \"Language\": 2 }"));

        var record = Load()!;

        Assert.Equal((5d, 2), (record.TotalMoney, record.Language));
        Assert.Equal([3, 4], record.MinerPos);
        // A spoiled name matches no field, so the false that follows it is not taken and Music
        // keeps its start value of true. The first argument serves only as the message when the
        // check fails.
        Assert.True(record.Music, where);
        // An empty name marks the case where the bad bytes are in the value of an unknown field:
        // that value is passed over, so no error is logged.
        if (named == "") Assert.Empty(_game.Errors);
        else Assert.Contains(_game.Errors, e => e.Contains("could not be read") && e.Contains(named));
        Assert.Empty(Damage.KeptAside(_path));
    }

    [Fact]
    public void Bytes_that_are_not_text_outside_a_string_make_the_file_unreadable_and_the_backup_loads()
    {
        SaveGood(100);
        SaveGood(200);
        // Here the stray byte follows the number 5, outside any string. It breaks the JSON itself,
        // so no single field can be given up for it and the whole file counts as unreadable.
        File.WriteAllBytes(_path, Latin1("{ \"TotalMoney\": 5\xC3, \"MinerPos\": [3, 4] }"));

        Assert.Equal(100, Load()!.TotalMoney);
        Assert.Single(Damage.KeptAside(_path));
    }

    /// <summary>The text's characters as bytes one for one, so that "\xC3" is the byte 0xC3 alone.</summary>
    private static byte[] Latin1(string text) => System.Text.Encoding.Latin1.GetBytes(text);

    [Fact]
    public void Fields_the_record_does_not_know_are_passed_over_at_any_depth()
    {
        // Both values nest deeper than the 64 levels that System.Text.Json allows by default, 5000
        // arrays and 100 objects, so reading them with default options would fail the whole file.
        // The known fields come after them and must still be reached.
        string deep = new string('[', 5000) + new string(']', 5000);
        string nested = string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100);
        File.WriteAllText(_path, $$"""{ "Deep": {{deep}}, "Nested": {{nested}}, "TotalMoney": 7, "MinerPos": [1], "Music": false }""");

        var record = Load()!;

        Assert.Equal((7d, false), (record.TotalMoney, record.Music));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_file_saved_again_by_a_text_editor_with_a_byte_order_mark_reads_as_it_did()
    {
        // This encoding makes WriteAllText start the file with the bytes EF BB BF. Utf8JsonReader
        // does not accept them as JSON, so the store has to get past them first.
        File.WriteAllText(_path, """{ "TotalMoney": 8, "MinerPos": [2] }""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(8, Load()!.TotalMoney);
        Assert.Empty(Damage.KeptAside(_path));
    }

    [Fact]
    public void A_null_is_a_field_that_is_not_there()
    {
        // MinerPos is a main field, yet its null does not make the record hollow, since TotalMoney
        // is there. Both nulls leave the start values in place, without an error line.
        File.WriteAllText(_path, """{ "TotalMoney": 9, "MinerPos": null, "Music": null }""");

        var record = Load()!;

        Assert.Equal((9d, true), (record.TotalMoney, record.Music));
        Assert.Empty(record.MinerPos);
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// No fields, only side fields, and main fields whose values do not fit: in each case no main
    /// field is left with a usable value.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "Music": false, "Language": 3 }""")]
    [InlineData("""{ "TotalMoney": "lots", "MinerPos": {} }""")]
    public void A_record_without_its_main_fields_gives_way_to_a_backup_that_has_them(string hollow)
    {
        SaveGood(100);
        SaveGood(200);
        File.WriteAllText(_path, hollow);

        Assert.Equal(100, Load()!.TotalMoney);
        // The hollow file is moved aside with its text unchanged, so nothing in it is lost when
        // the backup takes over.
        Assert.Equal(hollow, File.ReadAllText(Assert.Single(Damage.KeptAside(_path))));
        Assert.Contains(_game.Errors, e => e.Contains("main fields"));
    }

    [Fact]
    public void A_record_without_its_main_fields_and_no_backup_is_no_record_and_is_kept()
    {
        File.WriteAllText(_path, "{}");

        // Null, not a record full of start values, which a caller could mistake for a real save.
        Assert.Null(Load());
        Assert.Single(Damage.KeptAside(_path));
    }

    /// <summary>Pipes and devices at a file's path are tried where the game meets them: on Linux.</summary>
    public static TheoryData<string> NotFiles => [.. NotAFile.Kinds];

    /// <summary>A record this store reads well, but for its size.</summary>
    private const string OversizedFields = "\"TotalMoney\": 1, \"MinerPos\": [1]";

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_small_regular_file_is_moved_aside_and_the_backup_loads(string kind)
    {
        SaveGood(100);
        SaveGood(200);
        // Frees the path for the thing to be put there. The backup with 100 stays.
        File.Delete(_path);
        NotAFile.PutAt(kind, _path, OversizedFields);

        Assert.Equal(100, Load()!.TotalMoney);
        Assert.Single(Damage.KeptAside(_path));
        // Moved and not copied: the path has to be free again, or the next save could not put its
        // file there.
        Assert.False(Path.Exists(_path));
        Assert.True(_store.Save(Key, new FieldRecord { TotalMoney = 300, MinerPos = [1] }, TestRecordJson.Default.FieldRecord));
        Assert.Equal(300, Load()!.TotalMoney);
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_regular_file_where_the_backup_goes_is_moved_aside_so_saves_go_on(string kind)
    {
        NotAFile.PutAt(kind, AtomicFile.BackupPath(_path), OversizedFields);

        Assert.Null(Load());
        // The first save has no older file to back up. The second must move the 100 to the backup
        // path, so it succeeds only if what stood there is gone.
        SaveGood(100);
        Assert.True(_store.Save(Key, new FieldRecord { TotalMoney = 300, MinerPos = [1] }, TestRecordJson.Default.FieldRecord));
        Assert.Equal(300, Load()!.TotalMoney);
    }
}
