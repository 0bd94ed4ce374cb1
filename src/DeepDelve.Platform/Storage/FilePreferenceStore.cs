using System.Text.Json;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Preferences in one JSON file of string keys and string values, written atomically with a backup.
/// Values are kept as given: callers write dates in the invariant culture.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly string _path;
    private readonly IRuntimeLog _log;
    private readonly Dictionary<string, string> _values;

    public FilePreferenceStore(string path, IRuntimeLog log)
    {
        _path = path;
        _log = log;
        _values = Read();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);

    public void Save() => AtomicFile.Write(_path, JsonSerializer.Serialize(_values, StorageJson.Default.DictionaryStringString));

    private Dictionary<string, string> Read()
    {
        var main = TryRead(_path);
        if (main != null) return main;
        var backup = TryRead(AtomicFile.BackupPath(_path));
        if (File.Exists(_path))
        {
            string aside = AtomicFile.SetAside(_path);
            _log.Error($"Preferences could not be read; kept as {Path.GetFileName(aside)}.");
        }
        return backup ?? new Dictionary<string, string>();
    }

    private static Dictionary<string, string>? TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize(File.ReadAllText(path), StorageJson.Default.DictionaryStringString); }
        catch (Exception e) when (e is JsonException or IOException) { return null; }
    }
}
