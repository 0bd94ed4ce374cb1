using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>One JSON file per key in a directory, written atomically with a backup of the previous good file.</summary>
public sealed class FileSaveStore(string directory, IRuntimeLog log) : ISaveStore
{
    public string Directory { get; } = directory;

    public string PathOf(string key) => System.IO.Path.Combine(Directory, SafeName(key) + ".json");

    public bool HasKey(string key) => File.Exists(PathOf(key)) || File.Exists(AtomicFile.BackupPath(PathOf(key)));

    public void Save<T>(string key, T record, JsonTypeInfo<T> type)
        => AtomicFile.Write(PathOf(key), JsonSerializer.Serialize(record, type));

    public T? Load<T>(string key, JsonTypeInfo<T> type) where T : class
    {
        string path = PathOf(key);
        var main = TryRead(path, type);
        if (main != null) return main;
        var backup = TryRead(AtomicFile.BackupPath(path), type);
        if (File.Exists(path))
        {
            string aside = AtomicFile.SetAside(path);
            log.Error($"Save \"{key}\" could not be read; kept as {System.IO.Path.GetFileName(aside)}" +
                      (backup != null ? ", loaded the backup instead." : ", and the backup could not be read either."));
        }
        return backup;
    }

    private static T? TryRead<T>(string path, JsonTypeInfo<T> type) where T : class
    {
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize(File.ReadAllText(path), type); }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException) { return null; }
    }

    private static string SafeName(string key)
    {
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                throw new ArgumentException($"Save key \"{key}\" may hold only letters, digits, '_' and '-'.", nameof(key));
        return key;
    }
}
