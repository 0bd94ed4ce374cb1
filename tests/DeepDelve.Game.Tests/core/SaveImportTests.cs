/*
 * Checks which save files an import accepts, running text through SaveCarry.Read. Spoilt plants
 * one bad value in the real save, Import writes the result byte for byte to a temporary file and
 * reads it back, and the tests look at the SaveImport that comes out. A refusal has a null Record,
 * the first wrong field in BadField and a sentence in Problem; an accepted file has a Record and a
 * null Problem.
 */
using System.Text;
using System.Text.Json.Nodes;
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// What an import takes and what it refuses: a file the load would have to mend at a cost (a miner, gold, a level)
/// is refused by the first field that is wrong; one that only needs a miner put back inside the mine is taken.
/// </summary>
public sealed class SaveImportTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so import.json is never shared
    /// between cases.
    /// </summary>
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why Import spells out the full
    /// type name.
    /// </summary>
    private string File(string name) => Path.Combine(_data.Path, name);

    /// <summary>The real save with one value put in: a whole field, or an entry of a list.</summary>
    private static string Spoilt(string field, int? entry, string value)
    {
        // A parsed node keeps its number as text, so 1e309 or 2147483648 reaches the file
        // unchanged instead of failing here. The output has no spaces after colons, and tests that
        // replace text in it depend on that.
        var root = JsonNode.Parse(SaveMutations.Fixture)!.AsObject();
        if (entry is { } i) root[field]!.AsArray()[i] = JsonNode.Parse(value);
        else root[field] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    private SaveImport Import(string text)
    {
        // One character a byte, so that a "\u00C3" in the text is the byte 0xC3 alone: no UTF-8.
        System.IO.File.WriteAllBytes(File("import.json"), Encoding.Latin1.GetBytes(text));
        return SaveCarry.Read(File("import.json"));
    }

    /// <summary>
    /// Columns are the description, the field, the entry (null replaces the whole field), the JSON
    /// text put in, and the name the refusal must give. Several values sit just past a limit: level
    /// 61 of 60, 13 slots of 12, and int.MaxValue plus one.
    /// </summary>
    public static TheoryData<string, string, int?, string, string> Refused => new()
    {
        { "a board entry that is not a number", "MinerPos", 1, "\"x\"", "MinerPos[1]" },
        { "a board entry of no level", "MinerPos", 4, "61", "MinerPos[4]" },
        { "a board of another length", "MinerPos", null, "[3, 3, 0, 5, 7, 0, 0, 0, 12, 0, 0, 0, 9]", "MinerPos" },
        { "gold beyond a double", "totalMoney", null, "1e309", "totalMoney" },
        { "gold of infinity", "totalMoney", null, "\"Infinity\"", "totalMoney" },
        { "gold that is not a number", "totalMoney", null, "\"NaN\"", "totalMoney" },
        { "negative gold", "totalMoney", null, "-5", "totalMoney" },
        { "a buy level above the last", "minerNumber", null, "61", "minerNumber" },
        { "a best level above the last", "MaxMergetNumber", null, "2147483647", "MaxMergetNumber" },
        { "a purchase count that is not whole", "TotalGetMinerCount", 2, "2.5", "TotalGetMinerCount[2]" },
        { "a timer of infinity", "SpinTime", null, "\"-Infinity\"", "SpinTime" },
        { "a place that is not a number", "MinerMapVector", 3, "{\"x\": \"far\", \"y\": 0, \"z\": 0}", "MinerMapVector[3]" },
        { "a whole number beyond an int", "TutorialIndex", null, "2147483648", "TutorialIndex" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_the_load_would_mend_at_a_cost_is_refused_by_its_first_bad_field(string what, string field, int? entry, string value, string named)
    {
        var import = Import(Spoilt(field, entry, value));

        Assert.Null(import.Record);
        Assert.Equal(named, import.BadField);
        Assert.Contains($": {named}", import.Problem, StringComparison.Ordinal);
        // With one value spoilt, the message must not go on to count further fields.
        Assert.DoesNotContain("more", import.Problem, StringComparison.Ordinal);
        // The name and the ": " before it take named.Length + 2 characters, so anything longer
        // proves that words introduce the field.
        Assert.True(import.Problem!.Length > named.Length + 2, what);
    }

    /// <summary>
    /// The three cases are a lead byte followed by a plain letter, a byte UTF-8 never uses, and a
    /// three-byte sequence cut after two. A broken field name is shown with its byte escaped, while
    /// a broken key inside a position is reported by the list entry.
    /// </summary>
    [Theory]
    [InlineData("\"BGM\"", "\"BG\u00C3M\"", "BG\\xC3M")]
    [InlineData("\"x\": 103", "\"\u00FF\": 103", "MinerMapVector[3]")]
    [InlineData("\"Language_Type\": 2", "\"Language_Type\": \"\u00E2\u0082\"", "Language_Type")]
    public void A_file_with_bytes_that_are_not_text_is_refused_by_the_field_they_stand_in(string sound, string spoilt, string named)
    {
        string fixture = SaveMutations.Fixture;
        // Without this check, a changed fixture would make Replace do nothing and a sound file
        // would be tested.
        Assert.Contains(sound, fixture);

        var import = Import(fixture.Replace(sound, spoilt));

        Assert.Null(import.Record);
        Assert.Equal(named, import.BadField);
    }

    [Fact]
    public void Several_bad_fields_are_all_named_the_first_one_first()
    {
        var import = Import(Spoilt("MinerPos", 0, "\"x\"").Replace("\"TutorialIndex\":55", "\"TutorialIndex\":\"y\""));

        Assert.Equal("MinerPos[0]", import.BadField);
        Assert.Contains("cannot be read: MinerPos[0]; and 1 more: TutorialIndex", import.Problem);
    }

    [Fact]
    public void A_miner_at_work_beyond_the_mine_s_edge_is_taken_and_put_back_inside_it()
    {
        var import = Import(Spoilt("MinerMapVector", 3, "{\"x\": -426.9, \"y\": 200, \"z\": 0}"));

        var record = Assert.IsType<SaveRecord>(import.Record);
        Assert.Null(import.Problem);
        Assert.Equal(MineArea.Clamp(new(-426.9f, 200, 0)), record.MinerMapVector[3]);
        // Only the place may change: the miner keeps its level and stays at work.
        Assert.Equal(5, record.MinerPos[3]);
        Assert.True(record.MinerPosMap[3]);
    }

    [Fact]
    public void The_real_save_is_taken_as_it_is()
    {
        var import = Import(SaveMutations.Fixture);

        Assert.Null(import.Problem);
        Assert.Equal(98765.25, import.Record!.totalMoney);
    }
}
