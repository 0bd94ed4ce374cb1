using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// One JSON file per key in a directory, written atomically with a backup of the previous file and read field by
/// field (see <see cref="StoredFile"/>). A save that cannot be written is logged, leaves the files as they were,
/// and is remembered until a later one succeeds; with a keeper of the directory, a save goes ahead only while the
/// directory is the game's (see <see cref="DataDirectoryLock"/>). Daily snapshots of a record are kept in <see cref="SnapshotFolder"/>,
/// named by the key and the day ("GameManager-2026-12-23.json").
/// </summary>
public sealed class FileSaveStore(string directory, IRuntimeLog log, IDirectoryKeeper? keeper = null) : ISaveStore
{
    public string Directory { get; } = directory;

    /// <summary>The last save of some key failed, and none of that key has succeeded since.</summary>
    public bool LastSaveFailed => !_failed.IsEmpty;

    /// <summary>The files of the keys whose last save failed: on the disk they hold what was saved before.</summary>
    public IReadOnlyList<string> UnsavedFiles => [.. _failed.Keys.Order(StringComparer.Ordinal).Select(PathOf)];

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> _failed = new();

    public string PathOf(string key) => System.IO.Path.Combine(Directory, SafeName(key) + ".json");

    public string LocationOf(string key) => PathOf(key);

    /// <summary>The folder of the daily snapshots, beside the records.</summary>
    public const string SnapshotFolder = "snapshots";

    private const string DayPattern = "yyyy-MM-dd";

    public string SnapshotPathOf(string key, DateOnly day)
        => System.IO.Path.Combine(Directory, SnapshotFolder, $"{SafeName(key)}-{day.ToString(DayPattern, CultureInfo.InvariantCulture)}.json");

    public bool KeepSnapshot(string key, DateOnly day, int keep)
    {
        string path = SnapshotPathOf(key, day);
        try
        {
            AtomicFile.Write(path, File.ReadAllText(PathOf(key)), keepBackup: false);
            RemoveOldSnapshots(key, keep);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The snapshot of \"{key}\" for {day.ToString(DayPattern, CultureInfo.InvariantCulture)} at {path} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>The snapshots of the key by their days, newest first, past the first <paramref name="keep"/>, go.</summary>
    private void RemoveOldSnapshots(string key, int keep)
    {
        string folder = System.IO.Path.Combine(Directory, SnapshotFolder);
        string prefix = SafeName(key) + "-";
        var days = new List<(DateOnly Day, string Path)>();
        foreach (string file in System.IO.Directory.EnumerateFiles(folder, prefix + "*.json"))
        {
            string stamp = System.IO.Path.GetFileNameWithoutExtension(file)[prefix.Length..];
            if (DateOnly.TryParseExact(stamp, DayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) days.Add((day, file));
        }
        days.Sort((a, b) => b.Day.CompareTo(a.Day));
        foreach (var (_, file) in days.Skip(keep))
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"An old snapshot, {file}, could not be removed: {e.Message}");
            }
        }
    }

    // Anything standing at the path counts: the load moves a directory or a device there out of the way.
    public bool HasKey(string key) => System.IO.Path.Exists(PathOf(key)) || System.IO.Path.Exists(AtomicFile.BackupPath(PathOf(key)));

    public bool Save<T>(string key, T record, JsonTypeInfo<T> type)
    {
        bool written = StoredFile.Write(PathOf(key), JsonSerializer.Serialize(record, type), log, $"Save \"{key}\"", keeper);
        if (written) _failed.TryRemove(key, out _);
        else _failed[key] = true;
        return written;
    }

    public string SetAsideLoaded(string key)
    {
        string path = File.Exists(PathOf(key)) ? PathOf(key) : AtomicFile.BackupPath(PathOf(key));
        return AtomicFile.SetAside(path);
    }

    public T? Load<T>(string key, JsonTypeInfo<T> type, params IReadOnlyCollection<string> mainFields) where T : class
    {
        _setAside.TryRemove(key, out _);
        var read = StoredFile.Read(PathOf(key), bytes => FieldwiseJson.Read(bytes, type), mainFields, log, $"Save \"{key}\"", aside => _setAside[key] = aside);
        _unread[key] = read?.Rejected ?? [];
        return read?.Record;
    }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, SetAsideFile> _setAside = new();

    public SetAsideFile? SetAsideAtLoad(string key) => _setAside.TryGetValue(key, out var aside) ? aside : null;

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, IReadOnlyList<string>> _unread = new();

    public IReadOnlyList<string> UnreadAtLoad(string key) => _unread.TryGetValue(key, out var unread) ? unread : [];

    public string KeepCopyOfLoaded(string key)
    {
        string path = File.Exists(PathOf(key)) ? PathOf(key) : AtomicFile.BackupPath(PathOf(key));
        return AtomicFile.KeepCopy(path, "damaged");
    }

    private static string SafeName(string key)
    {
        if (key.Length == 0) throw new ArgumentException("A save key may not be empty.", nameof(key));
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                throw new ArgumentException($"Save key \"{key}\" may hold only letters, digits, '_' and '-'.", nameof(key));
        return key;
    }
}
