using System.Globalization;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Core;

/// <summary>
/// A game carried in a file of the player's: an export is the save record as the game writes its own save, so a
/// save, a snapshot or an export can each be imported. An import is read as a load reads the save, field by field,
/// and mended the same way; but where a load makes the best of a damaged save, an import of a damaged file is
/// refused, since the game it would replace is still there to keep.
/// </summary>
public static class SaveCarry
{
    /// <summary>The fields that make a file a game: without both it is no save.</summary>
    public static readonly IReadOnlyCollection<string> MainFields = [nameof(SaveRecord.totalMoney), nameof(SaveRecord.MinerPos)];

    /// <summary>The start of an export's name, before its date and time.</summary>
    public const string ExportPrefix = "DeepDelve-";

    /// <summary>An export's name: the game's name with the date and time it was made, which also sort them.</summary>
    public static string ExportName(DateTime made) => ExportPrefix + made.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".json";

    /// <summary>
    /// The game in the file, fitted to this build; or, when any of it cannot be read or would have to be mended at a
    /// cost (a miner, gold, a level), why not, naming the first field that is wrong. Only what puts something back in
    /// its place (a miner at work moved into the mine) is done without a refusal.
    /// </summary>
    public static SaveImport Read(string path)
    {
        var reading = RecordFile.Read(path, SaveRecordJson.Default.SaveRecord, MainFields);
        if (reading.Record is not { } record) return SaveImport.Refused(path, reading.Problem!);
        if (reading.Rejected.Count > 0) return SaveImport.Refused(path, Naming("this cannot be read", reading.Rejected), reading.Rejected[0]);
        var costly = SaveRecordRepair.Repair(record, SaveShape.OfThisBuild).Where(m => !m.Harmless).ToList();
        if (costly.Count > 0) return SaveImport.Refused(path, Naming("this holds what the game cannot use", costly.Select(m => m.ToString()).ToList()), costly[0].Field);
        return new SaveImport(path, record, null);
    }

    private static string Naming(string what, IReadOnlyList<string> fields)
        => $"{what}: {fields[0]}" + (fields.Count > 1 ? $"; and {fields.Count - 1} more: {string.Join(", ", fields.Skip(1))}" : "");

    /// <summary>Writes the game to the file, never half; throws the system's IOException or UnauthorizedAccessException.</summary>
    public static void Write(string path, SaveRecord record) => RecordFile.Write(path, record, SaveRecordJson.Default.SaveRecord);

    /// <summary>
    /// The newest export in the folder: of its ".json" files, the one written last (a file copied in from another
    /// computer counts from when it was copied); null when there is none.
    /// </summary>
    public static string? NewestIn(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        return new DirectoryInfo(folder).EnumerateFiles("*.json")
            .Where(file => file.Extension == ".json")
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .ThenByDescending(file => file.Name, StringComparer.Ordinal)
            .FirstOrDefault()?.FullName;
    }
}
