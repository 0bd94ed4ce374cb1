/*
 * Checks that the saved state survives the trip from the running game to the file and back, and
 * that a save of an earlier build still loads. The table of fields drives the round trip:
 * reflection sets the values on GameManager, a pause writes the file, and a restart reads it
 * again. File and game are compared separately, because the start-up recomputes some fields. The
 * remaining tests start a played game over a prepared save and look at the miners on the board.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using DeepDelve.Game.Core;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>Every saved field survives a save and a restart, and a save written by an earlier build still loads.</summary>
public class SavedStateTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each saved field with a value no new game has. Fields that the start-up rebuilds or clears by its rules
    /// (the tables, the board's shape, the speed-up, the gold-rush length, the offline rate) are checked in the
    /// file only; the others come back into the game as they were.
    /// </summary>
    private static readonly (string Field, object Value, bool Kept)[] SavedFields =
    [
        ("TextEffectCount", 3, true),
        ("TotalMergecount", 13, false),
        ("MaxMiner", 61, false),
        ("MinerPos", new[] { 4, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, true),
        ("MinerPosMap", new[] { false, true, false, false, false, false, false, false, false, false, false, false }, true),
        ("MinerMapVector", Enumerable.Range(0, 12).Select(i => i == 1 ? new Vector3(50, 200, 0) : Vector3.Zero).ToArray(), true),
        ("totalMoney", 4242.5, true),
        ("MinerGetParticlePoolIndex", 2, true),
        ("TotalGetMinerCount", Enumerable.Range(0, 60).Select(i => (double)(i % 7)).ToList(), true),
        ("GainPerSecMiner", Enumerable.Repeat(5.0, 60).ToList(), false),
        ("DefaultMinerCost", new List<double> { 1, 2 }, false),
        ("iBoxNumber", 123, false),
        ("BGM", false, true),
        ("Fx", false, true),
        ("Language_Type", 3, true),
        ("timerewardDoublemoney", 77.0, true),
        ("Istutorial", true, true),
        ("isSpin", false, true),
        ("SpinTime", 100f, true),
        ("GoldRushTime", 450f, true),
        ("MaxSpinTime", 250f, true),
        ("DefaultGoldRushTime", 1800f, false),
        ("bEndSpinTutorial", true, true),
        ("bEndTrainTutorial", true, true),
        ("BoxRewardMoney", 55.0, true),
        ("bStartAdsSpeedUp", true, false),
        ("AdsGoldPower", 3, true),
        ("minerPosVector", new List<Vector3> { new(1, 2, 3) }, false),
        ("RewardMinerPower", 9.5, false),
        ("Maxtime", 5000f, true),
        ("TutorialIndex", 55, true),
        ("Mineincrement", new List<float> { 1.5f }, false),
        ("minerNumber", 3, true),
        ("bSpeedUp", true, false),
        ("SpeedTime", 20f, true),
        ("adsIndex", 5050, true),
        ("MaxMergetNumber", 12, true),
    ];

    /// <summary>
    /// Only names are handed to the theory; the test finds the value and the flag by looking the
    /// name up in the table, so names must be unique.
    /// </summary>
    public static TheoryData<string> FieldNames() => [.. SavedFields.Select(f => f.Field)];

    /// <summary>
    /// The round trip runs only over the table, so a property added to SaveRecord without a row
    /// would go untested. Both sides are sorted, so order is free, but a missing, extra or repeated
    /// name fails.
    /// </summary>
    [Fact]
    public void The_table_names_every_field_of_the_record()
    {
        var recordFields = typeof(SaveRecord).GetProperties().Select(p => p.Name).Order();
        Assert.Equal(recordFields, SavedFields.Select(f => f.Field).Order());
    }

    [Theory]
    [MemberData(nameof(FieldNames))]
    public void A_saved_field_is_written_and_comes_back_after_a_restart(string field)
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        var gm = GameManager.Instance!;
        // Sets the whole table in each case, not just the field under test, so the values have to
        // get along in one save. Slot 0, for example, holds miner 4 while its flag is false, and
        // both must come back like that.
        foreach (var (name, value, _) in SavedFields) GameField(name).SetValue(gm, value);
        var (_, expected, kept) = SavedFields.Single(f => f.Field == field);

        // Pausing makes the game write its save. The file is compared before the restart, so the
        // start-up's rebuilding cannot hide a field that was written wrongly.
        game.Pause();
        var written = SaveFiles.Deserialize(File.ReadAllText(SaveFiles.PathIn(_data.Path)));
        AssertSame(expected, RecordField(field).GetValue(written));

        game = game.Restart();
        if (kept) AssertSame(expected, GameField(field).GetValue(GameManager.Instance));
        game.Quit();
    }

    /// <summary>
    /// Every field the earlier build saved is written back byte for byte; a field it did not have yet comes back at its
    /// new-game value.
    /// </summary>
    [Fact]
    public void A_save_of_the_earlier_build_loads_unchanged()
    {
        string fixture = SaveFiles.Fixture;
        var known = JsonNode.Parse(fixture)!.AsObject();
        var written = JsonNode.Parse(SaveFiles.FixtureAsWritten())!.AsObject();
        var fresh = JsonNode.Parse(SaveFiles.Serialize(SaveFiles.NewGameRecord()))!.AsObject();
        // ToList takes the names first, because the loop removes entries from the object it would
        // otherwise still be enumerating.
        foreach (string added in written.Select(f => f.Key).Where(f => !known.ContainsKey(f)).ToList())
        {
            Assert.True(JsonNode.DeepEquals(fresh[added], written[added]), $"{added}, which the earlier build did not save, comes back as {written[added]}");
            written.Remove(added);
        }
        // With the added fields gone, the rest is compared as text, so key order, number format
        // and indentation count too; only the kind of line ending does not.
        Assert.Equal(fixture.ReplaceLineEndings(), written.ToJsonString(new JsonSerializerOptions { WriteIndented = true }).ReplaceLineEndings());

        using var game = new PlayedGame(data => SaveFiles.WriteText(data, fixture));

        Assert.Equal(98765.25, game.Game.totalMoney);
        Assert.Equal(new[] { 3, 3, 0, 5, 7, 0, 0, 0, 12, 0, 0, 0 }, game.Game.MinerPos);
        // MinerIn counts slots from 1 while MinerPos counts from 0: slots 1, 2, 4, 5 and 9 are
        // entries 0, 1, 3, 4 and 8, which hold 3, 3, 5, 7 and 12.
        Assert.Equal(["3", "3", "5", "7", "12"], new[] { 1, 2, 4, 5, 9 }.Select(n => game.MinerIn(n)?.Name));
        Assert.Equal(new Vector3(103, 236, 0), game.MinerIn(4)!.Transform.Position);
        Assert.Equal((4, 12, 3, 55), (game.Game.minerNumber, game.Game.MaxMergetNumber, game.Game.AdsGoldPower, game.Game.TutorialIndex));
        Assert.False(game.Game.Fx);
    }

    /// <summary>
    /// The rows are an empty list, a list with a single offset, and null for a record without the
    /// property.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[{\"x\": 1, \"y\": 1, \"z\": 0}]")]
    [InlineData(null)]
    public void A_record_without_the_miners_offsets_stands_its_miners_where_a_sound_one_does(string? offsets)
    {
        var sound = SaveFiles.ContinuedGame();
        sound.MinerPos[0] = 5;
        sound.MinerPos[7] = 40;
        // Works on the JSON and not on the record, because only there can a property be missing
        // altogether.
        var json = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(SaveFiles.Serialize(sound))!;
        json.Remove("minerPosVector");
        if (offsets != null) json["minerPosVector"] = JsonDocument.Parse(offsets).RootElement;

        using var game = new PlayedGame(data => SaveFiles.WriteText(data, JsonSerializer.Serialize(json)));

        // Offsets are looked up by miner and not by slot, starting from 0: miner 5 in slot 1
        // stands at entry 4, and miner 40 in slot 8 at entry 39.
        Assert.Equal(EconomyTables.MinerPositions[4], game.MinerIn(1)!.Transform.LocalPosition);
        Assert.Equal(EconomyTables.MinerPositions[39], game.MinerIn(8)!.Transform.LocalPosition);
    }

    /// <summary>
    /// Throws with the field's name when GameManager has no public property called that, which says
    /// more than a null reference in the middle of a test.
    /// </summary>
    private static PropertyInfo GameField(string name)
        => typeof(GameManager).GetProperty(name) ?? throw new InvalidOperationException($"GameManager has no field {name}");

    private static PropertyInfo RecordField(string name)
        => typeof(SaveRecord).GetProperty(name) ?? throw new InvalidOperationException($"The save record has no field {name}");

    /// <summary>Compares through the save's own JSON, so arrays and lists compare by their entries.</summary>
    private static void AssertSame(object expected, object? actual)
    {
        // A float may be up to 0.1 below the expected value but not above it: 450 accepts 449.9 to
        // 450. The same leeway applies when the file is compared.
        if (expected is float f)
        {
            // The first frame after the start-up may already have counted a timer down by its length.
            Assert.InRange((float)actual!, f - 0.1f, f);
            return;
        }
        Assert.Equal(Json(expected), Json(actual));
    }

    /// <summary>
    /// The save's own JSON settings matter for Vector3: its coordinates are fields, which
    /// System.Text.Json skips by default, so different vectors would otherwise look equal.
    /// </summary>
    private static string Json(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), SaveRecordJson.Default);
}
