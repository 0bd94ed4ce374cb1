using System.Collections.Concurrent;
using System.Text.Json;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    // The game as it was last written, so that an unchanged game is not written again; null until the first save
    // and after a failed one.
    private byte[]? _lastWritten;

    // What became of the saves written on the worker, told on the main thread at the next frame.
    private readonly ConcurrentQueue<SaveOutcome> _backgroundOutcomes = new();

    /// <summary>
    /// Saves while the game goes on (see <see cref="AutoSave"/>): the game when it has changed since it was last
    /// written, with the day's snapshot, and every time the statistics and the moment the game was last seen, which
    /// is the quit time a crash leaves behind. It goes the same safe way as every save, through the save writer (on
    /// the desktop a worker, so that no frame waits for the disk); a failure is told at the next frame as any failed
    /// save is. Rewards under way are not settled: the wheel keeps turning (a crash finds it ready again), and a
    /// train's payout is waited for (<see cref="AutoSave.WaitWhile"/>).
    /// </summary>
    public void SaveWhilePlaying()
    {
        if (Instance != this || WithholdsSaves() || !_stateLoaded) return;
        TakeBackgroundOutcomes();
        var type = SaveRecordJson.Default.SaveRecord;
        // The writer gets the game as it stands now; it goes on changing while the writer writes.
        byte[] text = JsonSerializer.SerializeToUtf8Bytes(State, type);
        bool changed = _lastWritten == null || !text.AsSpan().SequenceEqual(_lastWritten);
        if (changed) _lastWritten = text;
        byte[]? extras = Extras?.Snapshot();
        TimerManager.Instance?.NoteLastSeen();
        var store = SaveStore;
        var preferences = Runtime.Services.Preferences;
        var log = Runtime.Log;
        var day = Today;
        Writes.Run(() =>
        {
            bool extrasKept = false, gameWritten = !changed, snapshotKept = true, timeKept = false;
            try
            {
                extrasKept = extras == null || ExtrasManager.Write(extras, store, log);
                if (changed) (gameWritten, snapshotKept) = WriteInBackground(store, text, day, log);
                timeKept = preferences.Save();
            }
            catch (Exception e)
            {
                log.Error($"A save while the game ran stopped half-way; the next one writes it all again: {e}");
            }
            // The outcome waits for the main thread.
            _backgroundOutcomes.Enqueue(new SaveOutcome(changed ? text : null, gameWritten, snapshotKept, AlongsideFailed(store, preferences, extrasKept, timeKept)));
        });
        TakeBackgroundOutcomes();
    }

    /// <summary>On the worker: the game from its copy, and the day's snapshot once it is on the disk.</summary>
    private static (bool Written, bool SnapshotKept) WriteInBackground(ISaveStore store, byte[] text, DateOnly day, IRuntimeLog log)
    {
        bool written = WriteGame(store, JsonSerializer.Deserialize(text, SaveRecordJson.Default.SaveRecord)!, log);
        return (written, !written || KeepSnapshot(store, day));
    }

    /// <summary>The saves the worker has finished are told here, on the main thread, as a save written here is.</summary>
    public void TakeBackgroundOutcomes()
    {
        while (_backgroundOutcomes.TryDequeue(out var outcome)) Written(outcome);
    }
}
