using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Startup;

/// <summary>
/// --export and --import: the game of a data directory carried to a file, or brought from one, without a window. An
/// import is read as the game reads its save and refused whole when any of it is damaged, leaving the data directory
/// as it was; a good one is written as the save, the game it replaces kept beside it as the backup, and the quit time
/// set to now, so that the next start pays no time away for a game that was not there (a quit time that cannot be
/// set ends the import with the exit code of a failed save).
/// </summary>
public static class CarryCommand
{
    /// <summary>
    /// Null when an export can be written at the path, else why not: its folder must be there, and the name new or a
    /// regular file's; a link, a pipe or a device is left as it is.
    /// </summary>
    public static string? ExportProblem(string path)
    {
        string full = Path.GetFullPath(path);
        if (RecordFile.ReplaceProblem(full) is { } standing) return $"--export {path} {standing}; give the name of a new file, or of an export to write over.";
        string? folder = Path.GetDirectoryName(full);
        if (folder != null && !Directory.Exists(folder)) return $"--export {path}: the folder {folder} does not exist.";
        return null;
    }

    /// <summary>Null when there is a file to import at the path, else why not.</summary>
    public static string? ImportProblem(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"--import {path} is a directory; give the name of an exported game.";
        if (!File.Exists(full)) return $"--import {path}: there is no such file.";
        return null;
    }

    public static int Export(string dataDirectory, string path, IRuntimeLog log)
    {
        var store = new FileSaveStore(dataDirectory, log);
        var record = store.HasKey(GameManager.SaveKey) ? store.Load(GameManager.SaveKey, SaveRecordJson.Default.SaveRecord, SaveCarry.MainFields) : null;
        if (record == null) return DesktopGame.Fail($"there is no saved game in {dataDirectory} to export.", DesktopGame.ExitFailed);
        var mends = SaveRecordRepair.Repair(record, SaveShape.OfThisBuild);
        if (mends.Count > 0) log.Info($"The export is the save as a start would mend it: {string.Join(", ", mends)}.");
        try
        {
            SaveCarry.Write(path, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DesktopGame.Fail($"the game could not be exported to {path}: {e.Message}", DesktopGame.ExitFailed);
        }
        log.Info($"The game of {dataDirectory} was exported to {Path.GetFullPath(path)}.");
        Console.WriteLine($"DeepDelve: the game of {dataDirectory} is exported to {Path.GetFullPath(path)}.");
        return DesktopGame.ExitOk;
    }

    public static int Import(string dataDirectory, string path, IRuntimeLog log, DateTime now)
    {
        var import = SaveCarry.Read(Path.GetFullPath(path));
        if (import.Record is not { } record)
            return DesktopGame.Fail($"{path} cannot be imported ({import.Problem}); the game in {dataDirectory} is as it was.", DesktopGame.ExitBadArguments);
        var store = new FileSaveStore(dataDirectory, log);
        bool replaces = File.Exists(store.PathOf(GameManager.SaveKey));
        if (!store.Save(GameManager.SaveKey, record, SaveRecordJson.Default.SaveRecord))
            return DesktopGame.Fail($"the imported game could not be written to {store.PathOf(GameManager.SaveKey)}; the game there is as it was.", DesktopGame.ExitSaveFailed);
        var preferences = new FilePreferenceStore(Path.Combine(dataDirectory, FilePreferenceStore.FileName), log);
        preferences.SetString(TimerManager.QuitTimeKey, now.ToString(TimerManager.DatePattern, CultureInfo.InvariantCulture));
        bool timeKept = preferences.Save();
        log.Info($"The game in {import.Path} was imported into {dataDirectory}.");
        string kept = replaces ? $"; the one it replaced is kept as {Path.GetFileName(AtomicFile.BackupPath(store.PathOf(GameManager.SaveKey)))}" : "";
        Console.WriteLine($"DeepDelve: the game in {import.Path} is now the game of {dataDirectory}{kept}.");
        if (timeKept) return DesktopGame.ExitOk;
        return DesktopGame.Fail($"the quit time could not be set to the import's in {preferences.Location}: the next start may pay the imported game "
                                + "time away from before it came.", DesktopGame.ExitSaveFailed);
    }
}
