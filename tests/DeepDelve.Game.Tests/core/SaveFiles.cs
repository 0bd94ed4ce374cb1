using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Tests.Core;

/// <summary>Save files written by hand into a data directory, as an earlier run of the game would have left them.</summary>
public static class SaveFiles
{
    public static string PathIn(string dataDirectory) => new FileSaveStore(dataDirectory, new RuntimeLog()).PathOf(GameManager.SaveKey);

    /// <summary>Where the statistics, the achievements and the display choices of the data directory live.</summary>
    public static string ExtrasPathIn(string dataDirectory) => new FileSaveStore(dataDirectory, new RuntimeLog()).PathOf(ExtrasManager.SaveKey);

    public static string BackupIn(string dataDirectory) => AtomicFile.BackupPath(PathIn(dataDirectory));

    /// <summary>
    /// Going through the store, the record is written with the same serializer metadata as
    /// Serialize uses.
    /// </summary>
    public static void Write(string dataDirectory, SaveRecord record)
        => new FileSaveStore(dataDirectory, new RuntimeLog()).Save(GameManager.SaveKey, record, SaveRecordJson.Default.SaveRecord);

    public static void WriteText(string dataDirectory, string json) => File.WriteAllText(PathIn(dataDirectory), json);

    public static string Serialize(SaveRecord record) => JsonSerializer.Serialize(record, SaveRecordJson.Default.SaveRecord);

    /// <summary>
    /// The text "null" would deserialize to null despite the return type, so callers must pass a
    /// real object.
    /// </summary>
    public static SaveRecord Deserialize(string json) => JsonSerializer.Deserialize(json, SaveRecordJson.Default.SaveRecord)!;

    /// <summary>A save an earlier build wrote: its fields are the ones the record had then.</summary>
    public static string Fixture => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "core", "Fixtures", "saved-game.json"));

    /// <summary>The shape of the board and the tables every save of this game has.</summary>
    public static readonly SaveShape Shape = new(12, 60, GameManager.BoxMarker);

    /// <summary>The earlier build's save as this build reads and writes it back: every field of the record, those it lacked at their new-game values.</summary>
    public static string FixtureAsWritten()
    {
        var record = Deserialize(Fixture);
        SaveRecordRepair.Repair(record, Shape);
        return Serialize(record);
    }

    /// <summary>A record as a new game has it, mended as every loaded record is.</summary>
    public static SaveRecord NewGameRecord()
    {
        var record = new SaveRecord();
        SaveRecordRepair.Repair(record, Shape);
        return record;
    }

    /// <summary>A game some way in, as it stands after a start-up: tables built, tutorial done, English chosen.</summary>
    public static SaveRecord ContinuedGame()
    {
        // Sizes belong together: 12 board slots in three parallel arrays, and 60 miner levels. The
        // spreads create new collections, so changing a record leaves the shared economy tables
        // alone.
        var record = new SaveRecord
        {
            MinerPos = new int[12],
            MinerPosMap = new bool[12],
            MinerMapVector = new System.Numerics.Vector3[12],
            totalMoney = 123456.5,
            TotalGetMinerCount = [.. new double[60]],
            GainPerSecMiner = [.. EconomyTables.Gains],
            DefaultMinerCost = [.. EconomyTables.Prices],
            minerPosVector = [.. EconomyTables.MinerPositions],
            Mineincrement = [.. EconomyTables.GrowthFactors],
            Language_Type = 2,
            Istutorial = true,
            TutorialIndex = 55,
            GoldRushTime = 640.25f,
            DefaultGoldRushTime = GameManager.GoldRushCooldown,
            minerNumber = 2,
            MaxMergetNumber = 9,
        };
        record.MinerPos[0] = 7;
        record.MinerPos[5] = 2;
        // Slot 5 is out on the map, so its flag and its position are set as a pair.
        record.MinerPosMap[5] = true;
        record.MinerMapVector[5] = new System.Numerics.Vector3(-120.5f, 210.25f, 0);
        record.TotalGetMinerCount[1] = 4;
        // Must match the miners placed above: levels 7 and 2 sit at indexes 6 and 1, about 442.26
        // + 101.00. Change it along with the board.
        record.RewardMinerPower = EconomyTables.Gains[6] + EconomyTables.Gains[1];
        return record;
    }
}
