using System.Collections.Concurrent;
using System.Text.Json;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    // The game as it was last written, so that an unchanged game is not written again; null until the first save
    // and after a failed one.
    private string? _lastWritten;

    // What became of the saves written on the worker, told on the main thread at the next frame.
    private readonly ConcurrentQueue<(bool Written, string Text, bool SnapshotKept)> _backgroundOutcomes = new();

    /// <summary>
    /// Saves while the game goes on (see <see cref="AutoSave"/>): the game when it has changed since it was last
    /// written, with the day's snapshot, and every time the statistics and the moment the game was last seen, which
    /// is the quit time a crash leaves behind. It goes the same safe way as every save, through the save writer (on
    /// the desktop a worker, so that no frame waits for the disk); a failure is told at the next frame as any failed
    /// save is. Rewards under way are not settled: the wheel keeps turning and the train keeps paying.
    /// </summary>
    public void SaveWhilePlaying()
    {
        if (Instance != this || !_stateLoaded) return;
        TakeBackgroundOutcomes();
        var type = SaveRecordJson.Default.SaveRecord;
        string text = JsonSerializer.Serialize(State, type);
        // The writer gets a copy of its own: the game goes on changing the state while it writes.
        SaveRecord? game = text == _lastWritten ? null : JsonSerializer.Deserialize(text, type);
        if (game != null) _lastWritten = text;
        var extras = Extras?.Copy();
        TimerManager.Instance?.NoteLastSeen();
        var store = SaveStore;
        var preferences = Runtime.Services.Preferences;
        var log = Runtime.Log;
        var day = Today;
        Writes.Run(() =>
        {
            if (extras != null) ExtrasManager.Write(extras, store, log);
            if (game != null)
            {
                bool written = WriteGame(store, game, log);
                bool snapshotKept = !written || KeepSnapshot(store, day);
                _backgroundOutcomes.Enqueue((written, text, snapshotKept));
            }
            preferences.Save();
        });
        TakeBackgroundOutcomes();
    }

    /// <summary>The saves the worker has finished are told here, on the main thread, as a save written here is.</summary>
    public void TakeBackgroundOutcomes()
    {
        while (_backgroundOutcomes.TryDequeue(out var outcome)) Written(outcome.Written, outcome.Text, outcome.SnapshotKept);
    }
}
