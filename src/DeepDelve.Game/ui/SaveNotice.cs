using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The notice of what became of the player's files: a save that could not be written, whole or in part, and where
/// it was to go (gone when a later save succeeds), a saved game that could not be restored, where it is kept and how the game
/// goes on, a save that could be used only in part and where a copy of it is kept, or the day's snapshot that could
/// not be kept beside a save that was (these stay until tapped away).
/// The game tries again at every save whatever it shows.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>Longer places are shown by their end, which names the file.</summary>
    public const int LongestPlaceShown = 56;

    public const string SaveFailedKey = "save_failed", SavePartFailedKey = "save_part_failed", SaveRetryKey = "save_retry";
    public const string RestoreFailedKey = "restore_failed";
    public const string RestoreBackupKey = "restore_backup", RestoreNewGameKey = "restore_new", RestoreNotSavedKey = "restore_unsaved";
    public const string SnapshotFailedKey = "snapshot_failed", SnapshotSavedKey = "snapshot_saved";
    public const string LoadMendedKey = "load_mended", LoadMendedCopyKey = "load_mended_copy";

    public GameObject? Panel;
    public Text? Place;
    public LocalizedLabel? Title;
    public LocalizedLabel? Detail;

    private bool _showsSaveFailure;

    public void Show(string location) => ShowSaveFailure(SaveFailedKey, location);

    /// <summary>The game was saved, but not a file written with it (the statistics, the quit time).</summary>
    public void ShowPartFailure(string location) => ShowSaveFailure(SavePartFailedKey, location);

    private void ShowSaveFailure(string titleKey, string location)
    {
        Present(titleKey, location, SaveRetryKey);
        _showsSaveFailure = true;
    }

    public void ShowRestoreFailure(RestoreFailure failure)
    {
        Present(RestoreFailedKey, failure.KeptAs, failure.Outcome switch
        {
            RestoreOutcome.BackupLoaded => RestoreBackupKey,
            RestoreOutcome.NewGame => RestoreNewGameKey,
            _ => RestoreNotSavedKey,
        });
        _showsSaveFailure = false;
    }

    public void ShowLoadMended(string copy)
    {
        Present(LoadMendedKey, copy, LoadMendedCopyKey);
        _showsSaveFailure = false;
    }

    public void ShowSnapshotFailure(string location)
    {
        Present(SnapshotFailedKey, location, SnapshotSavedKey);
        _showsSaveFailure = false;
    }

    /// <summary>A save went through: a notice that saves fail has had its day; one about a restore stays.</summary>
    public void SaveWritten()
    {
        if (_showsSaveFailure) Hide();
    }

    public void Hide()
    {
        _showsSaveFailure = false;
        Panel?.SetActive(false);
    }

    private void Present(string titleKey, string location, string detailKey)
    {
        SetKey(Title, titleKey);
        SetKey(Detail, detailKey);
        if (Place != null) Place.Content = Shortened(location);
        Panel?.SetActive(true);
    }

    private static void SetKey(LocalizedLabel? label, string key)
    {
        if (label == null) return;
        label.Key = key;
        label.Refresh();
    }

    public static string Shortened(string location)
        => location.Length <= LongestPlaceShown ? location : "…" + location[^(LongestPlaceShown - 1)..];
}
