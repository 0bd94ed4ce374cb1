using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// One JSON file per key in a directory, written atomically with a backup of the previous file. An
/// unreadable file falls back to the backup and is kept aside (see <see cref="StoredFile"/>); a save that
/// cannot be written is logged and leaves the files as they were.
/// </summary>
public sealed class FileSaveStore(string directory, IRuntimeLog log) : ISaveStore
{
    public string Directory { get; } = directory;

    public string PathOf(string key) => System.IO.Path.Combine(Directory, SafeName(key) + ".json");

    public bool HasKey(string key) => File.Exists(PathOf(key)) || File.Exists(AtomicFile.BackupPath(PathOf(key)));

    public void Save<T>(string key, T record, JsonTypeInfo<T> type)
        => StoredFile.Write(PathOf(key), JsonSerializer.Serialize(record, type), log, $"Save \"{key}\"");

    public T? Load<T>(string key, JsonTypeInfo<T> type) where T : class
        => StoredFile.Read(PathOf(key), text => JsonSerializer.Deserialize(text, type), log, $"Save \"{key}\"");

    private static string SafeName(string key)
    {
        if (key.Length == 0) throw new ArgumentException("A save key may not be empty.", nameof(key));
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                throw new ArgumentException($"Save key \"{key}\" may hold only letters, digits, '_' and '-'.", nameof(key));
        return key;
    }
}
