using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Startup;

/// <summary>
/// Remembers the window from one run to the next in "Window.json" in the data directory, written as safely as the
/// save (a temporary file renamed over the old one, which stays as the backup). It has a store of its own: a window
/// that could not be remembered is worth a line in the log, not the exit code of a lost save. A file that cannot be
/// read, or whose size no window can have, is passed over and the window opens as a first run's does.
/// </summary>
public sealed class WindowMemory(string dataDirectory, IRuntimeLog log, IDirectoryKeeper? keeper = null)
{
    public const string Key = "Window";

    private readonly FileSaveStore _store = new(dataDirectory, log, keeper);

    public string FilePath => _store.PathOf(Key);

    /// <summary>The window of the last run, or null when there is none to go by.</summary>
    public WindowRecord? Read()
    {
        if (!_store.HasKey(Key)) return null;
        var record = _store.Load(Key, WindowRecordJson.Default.WindowRecord, nameof(WindowRecord.Width), nameof(WindowRecord.Height));
        if (record == null) return null;
        if (!record.HasUsableSize)
        {
            log.Info($"Window: the remembered size {record.Width} x {record.Height} is no window's; the window opens at its first size.");
            return null;
        }
        return record;
    }

    /// <summary>Keeps the window as it stands; false, with a line in the log, when it could not be written.</summary>
    public bool Write(WindowPlacement placement)
    {
        var bounds = placement.Bounds;
        var record = new WindowRecord { X = bounds.X, Y = bounds.Y, Width = bounds.Width, Height = bounds.Height, Fullscreen = placement.Fullscreen };
        return _store.Save(Key, record, WindowRecordJson.Default.WindowRecord);
    }
}
