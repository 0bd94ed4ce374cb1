using System.Text.Json;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    public const string SaveKey = "GameManager";

    /// <summary>How many days of snapshots are kept beside the save.</summary>
    public const int SnapshotsKept = 7;

    private ISaveStore SaveStore => Runtime.Services.SaveStore;

    /// <summary>Said when a save could not be written, with the place it was to go: the HUD shows it.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Said when the game was written but a file written with it (the statistics, the quit time) was not, with its place: the HUD shows it.</summary>
    public event Action<string>? PartNotSaved;

    /// <summary>Said after every save that was written, so a notice of an earlier failure can go.</summary>
    public event Action? Saved;

    /// <summary>The last save could not be written (and the game on the disk is an older one).</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>
    /// Restores the saved record into this object, mended to fit the board and the levels; true when a
    /// record was loaded. Without one, or when neither the save nor its backup can be read (the store
    /// keeps the unreadable file aside), the game is a new one with its starting gold.
    /// </summary>
    public bool LoadData()
    {
        var record = SaveStore.HasKey(SaveKey) ? SaveStore.Load(SaveKey, SaveRecordJson.Default.SaveRecord, SaveCarry.MainFields) : null;
        _stateLoaded = true;
        TellUnreadable(backupLoaded: record != null);
        if (record == null)
        {
            totalMoney = StartingGold;
            return false;
        }
        var mends = SaveRecordRepair.Repair(record, new SaveShape(TotalMergecount, MaxMiner, iBoxNumber));
        LogMends(mends);
        if (SaveStore.UnreadAtLoad(SaveKey).Count > 0 || mends.Any(m => !m.Harmless)) KeepTheDamagedFile();
        Restore(record);
        return true;
    }

    /// <summary>
    /// A save that could not be read at all is told as one that could not be restored: where it is kept, and whether
    /// the game goes on from the backup or anew. One that could not even be moved aside would be replaced by the next
    /// save: this run then saves nothing over it.
    /// </summary>
    private void TellUnreadable(bool backupLoaded)
    {
        if (SaveStore.SetAsideAtLoad(SaveKey) is not { } aside) return;
        if (aside.KeptAs is { } keptAs)
        {
            RestoreFailed?.Invoke(new RestoreFailure(keptAs, backupLoaded ? RestoreOutcome.BackupLoaded : RestoreOutcome.NewGame));
            return;
        }
        Runtime.Log.Error($"The saved game {aside.Path} could not be read, and it could not be moved aside ({aside.NotMovedBecause}): "
                          + "this run saves nothing over it.");
        SaveNothingOver(aside.Path);
    }

    /// <summary>
    /// Said at start-up when the save could be read only in part, or held values the game had to mend at a cost, with
    /// the copy of the file kept as it was: the HUD shows it; the game goes on with the rest.
    /// </summary>
    public event Action<string>? LoadMended;

    /// <summary>The next saves write over the file the game was read from, so a copy of it is kept for the player first.</summary>
    private void KeepTheDamagedFile()
    {
        try
        {
            string copy = SaveStore.KeepCopyOfLoaded(SaveKey);
            Runtime.Log.Error($"The save could be used only in part; the file as it was is kept as {copy}.");
            LoadMended?.Invoke(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The save could be used only in part, and no copy of it could be kept: {e.Message}");
        }
    }

    /// <summary>Every value of the save that had to be mended is named in the log; one that cost the player something as an error.</summary>
    private void LogMends(IReadOnlyList<SaveMend> mends)
    {
        if (mends.Count == 0) return;
        string named = string.Join(", ", mends);
        if (mends.All(m => m.Harmless)) Runtime.Log.Info($"The save was fitted to the board and the mine: {named}.");
        else Runtime.Log.Error($"The save held values the game cannot use, which take sound ones: {named}.");
    }

    /// <summary>
    /// Said just before the game is written on its way to the background or out (minimised, closed, exported), so that
    /// a reward under way can be settled into the save. A save while the game goes on settles nothing.
    /// </summary>
    public event Action? Saving;

    /// <summary>
    /// Writes the record of the registered game state, once it holds a game (from the load on), after the rewards under
    /// way are settled and any save still on its way has landed, with the statistics and the day's snapshot. A save
    /// that fails is told to the player and tried again at the next save; a run that saves nothing says so again.
    /// </summary>
    public void SaveData()
    {
        if (Instance is not { } game || game.WithholdsSaves() || !game._stateLoaded) return;
        game.WriteRecord();
    }

    private void WriteRecord()
    {
        Settle();
        // A save written while the game went on lands first: this one is the newest.
        Writes.WaitUntilDone();
        TakeBackgroundOutcomes();
        bool extrasKept = Extras?.SaveData() ?? true;
        byte[] text = JsonSerializer.SerializeToUtf8Bytes(State, SaveRecordJson.Default.SaveRecord);
        bool written = WriteGame(SaveStore, State, Runtime.Log);
        bool snapshotKept = !written || KeepSnapshot(SaveStore, Today);
        bool timeKept = KeepLastSeen();
        Written(new SaveOutcome(text, written, snapshotKept, AlongsideFailed(SaveStore, Runtime.Services.Preferences, extrasKept, timeKept)));
    }

    /// <summary>The first file written with the game that could not be: the statistics', else the quit time's; null when both are on the disk.</summary>
    private static string? AlongsideFailed(ISaveStore store, IPreferenceStore preferences, bool extrasKept, bool timeKept)
        => !extrasKept ? store.LocationOf(ExtrasManager.SaveKey) : !timeKept ? preferences.Location : null;

    /// <summary>
    /// The moment last seen goes with every save, as with a save while the game goes on: after an export that the game
    /// outlives only by a crash, the time away counts from the export, not from the save before it. False when it could
    /// not be written.
    /// </summary>
    private bool KeepLastSeen()
    {
        TimerManager.Instance?.NoteLastSeen();
        return Runtime.Services.Preferences.Save();
    }

    private SaveWriter Writes => Runtime.Services.Writes;

    private DateOnly Today => DateOnly.FromDateTime(Runtime.Services.Clock.Now);

    /// <summary>Writes the game; false when it could not be (the previous save and its backup are still on the disk). Safe on a worker.</summary>
    private static bool WriteGame(ISaveStore store, SaveRecord record, IRuntimeLog log)
    {
        try
        {
            return store.Save(SaveKey, record, SaveRecordJson.Default.SaveRecord);
        }
        catch (Exception e)
        {
            log.Error($"The game could not be saved: {e}");
            return false;
        }
    }

    /// <summary>The day's snapshot is the game as it was last saved that day; false when it failed, which the store logs.</summary>
    private static bool KeepSnapshot(ISaveStore store, DateOnly day) => store.KeepSnapshot(SaveKey, day, SnapshotsKept);

    /// <summary>
    /// Said the first time in a run that the day's snapshot could not be kept beside a save that was written, with the
    /// place it was to go: the HUD shows it once, and the saves go on whatever becomes of the snapshots.
    /// </summary>
    public event Action<string>? SnapshotFailed;

    private bool _snapshotFailureTold;

    /// <summary>
    /// What became of a save, told on the main thread: the notice of a failure, of the game or of a file written with
    /// it, or that it is on the disk; and the first snapshot that could not be kept beside it.
    /// </summary>
    private void Written(SaveOutcome outcome)
    {
        if (outcome.Game != null)
        {
            LastSaveFailed = !outcome.GameWritten;
            // A failed save leaves nothing known on the disk: the next one writes the game whatever it holds.
            _lastWritten = outcome.GameWritten ? outcome.Game : null;
        }
        if (!outcome.GameWritten)
        {
            SaveFailed?.Invoke(SaveStore.LocationOf(SaveKey));
            return;
        }
        if (outcome.AlongsideFailed is { } failed)
        {
            PartNotSaved?.Invoke(failed);
            return;
        }
        Saved?.Invoke();
        if (outcome.SnapshotKept || _snapshotFailureTold) return;
        _snapshotFailureTold = true;
        SnapshotFailed?.Invoke(SaveStore.SnapshotPathOf(SaveKey, Today));
    }

    /// <summary>A reward under way is settled into the state, so that what is written holds it.</summary>
    private void Settle()
    {
        try
        {
            Saving?.Invoke();
        }
        catch (Exception e)
        {
            // What could not be settled is lost; the rest of the game is not.
            Runtime.Log.Error($"Settling the game before its save failed; it is saved as it stands: {e}");
        }
    }
}
