namespace DeepDelve.Game.Core;

/// <summary>
/// The game carried away and brought back (<see cref="SaveCarry"/>): an export goes into the exports folder beside
/// the save under a dated name, an import takes the newest file there and, once the player agrees, replaces the game
/// being played, which is saved first and stays beside the save as its backup.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The folder beside the save that exports go to and imports come from.</summary>
    public const string ExportsFolder = "exports";

    public string ExportsDirectory => Path.Combine(SaveStore.Directory, ExportsFolder);

    /// <summary>
    /// Saves the game and writes it to a new export: the export's path, or null, with an error line, when it could
    /// not be written. The export and the save then hold the same game; in a run that saves nothing over a saved game it
    /// could not restore, the export alone holds this one.
    /// </summary>
    public string? Export()
    {
        if (!_stateLoaded && ProtectedSave == null) return null;
        SaveData();
        string path = NewExportPath();
        try
        {
            SaveCarry.Write(path, State);
            Runtime.Log.Info($"The game was exported to {path}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The game could not be exported to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A name of its own for this moment's export; a second export in the same second gets a number.</summary>
    private string NewExportPath()
    {
        string first = Path.Combine(ExportsDirectory, SaveCarry.ExportName(Runtime.Services.Clock.Now));
        string path = first;
        for (int n = 2; Path.Exists(path); n++) path = Path.ChangeExtension(first, null) + $"-{n}.json";
        return path;
    }

    /// <summary>The newest export, read for an import; null when the exports folder has none. A file that cannot be imported is logged.</summary>
    public SaveImport? ReadNewestExport()
    {
        if (SaveCarry.NewestIn(ExportsDirectory) is not { } path) return null;
        var import = SaveCarry.Read(path);
        if (import.Problem != null) Runtime.Log.Error($"The export {path} cannot be imported ({import.Problem}); the game goes on as it is.");
        return import;
    }

    /// <summary>
    /// Puts the imported game in place of this one: this game is saved, the imported one written as the save over it
    /// (this one becomes the backup), and the scene starts again from it, as the game starts from its save. No time
    /// away is paid for the switch. False, with this game going on, when the imported game could not be written, or
    /// may not be: in a run that saves nothing over a saved game it could not restore, which the player hears again.
    /// </summary>
    public bool ReplaceWith(SaveRecord imported)
    {
        if (Instance != this) return false;
        if (WithholdsSaves())
        {
            Runtime.Log.Error($"The import was not written: this run saves nothing over the saved game {ProtectedSave}, which it could not restore.");
            return false;
        }
        if (!_stateLoaded) return false;
        SaveData();
        if (!SaveStore.Save(SaveKey, imported, SaveRecordJson.Default.SaveRecord))
        {
            Runtime.Log.Error("The imported game could not be written as the save; the game goes on as it was.");
            SaveFailed?.Invoke(SaveStore.LocationOf(SaveKey));
            return false;
        }
        // A snapshot that fails here is logged by the store: the scene starts again at once, and its saves tell it.
        KeepSnapshot(SaveStore, Today);
        TimerManager.Instance?.AddTimer(TimerManager.QuitTimeKey);
        Runtime.Log.Info("An imported game replaces the one played: the game starts again from it.");
        // From here on this object holds no game: nothing may save it over the imported one.
        _stateLoaded = false;
        Platform.Scene.GameObject.Destroy(GameObject);
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene!);
        return true;
    }
}
