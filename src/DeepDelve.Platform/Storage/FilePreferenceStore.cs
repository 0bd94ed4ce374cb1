using System.Text.Json;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Preferences in one JSON file of string keys and string values, read when the store opens and written
/// atomically with a backup by <see cref="Save"/>. An unreadable file falls back to the backup and is kept
/// aside (see <see cref="StoredFile"/>). Values are kept as given: callers write dates in the invariant culture.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The name of the preferences file in a game's data directory.</summary>
    public const string FileName = "preferences.json";

    private const string What = "Preferences";
    private readonly string _path;
    private readonly IRuntimeLog _log;
    private readonly Dictionary<string, string> _values;

    private readonly IDirectoryKeeper? _keeper;

    /// <summary>With a keeper of the directory, a save goes ahead only while the directory is the game's (see <see cref="DataDirectoryLock"/>).</summary>
    public FilePreferenceStore(string path, IRuntimeLog log, IDirectoryKeeper? keeper = null)
    {
        _path = path;
        _log = log;
        _keeper = keeper;
        _values = StoredFile.Read(path, bytes => FieldwiseJson.Read(bytes, StorageJson.Default.DictionaryStringString), [], log, What)?.Record
                  ?? new Dictionary<string, string>();
    }

    public string Location => _path;

    /// <summary>The last save failed, and none has succeeded since.</summary>
    public bool LastSaveFailed { get; private set; }

    public bool HasKey(string key)
    {
        lock (_values) return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_values) return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetString(string key, string value)
    {
        lock (_values) _values[key] = value;
    }

    public void DeleteKey(string key)
    {
        lock (_values) _values.Remove(key);
    }

    /// <summary>Writes the values as they stand; a save's worker may call it while the game sets a value.</summary>
    public bool Save()
    {
        string text;
        lock (_values) text = JsonSerializer.Serialize(_values, StorageJson.Default.DictionaryStringString);
        LastSaveFailed = !StoredFile.Write(_path, text, _log, What, _keeper);
        return !LastSaveFailed;
    }
}
