using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// One JSON file per key in a directory, written atomically with a backup of the previous file and read field by
/// field (see <see cref="StoredFile"/>). A save that cannot be written is logged, leaves the files as they were,
/// and is remembered until a later one succeeds.
/// </summary>
public sealed class FileSaveStore(string directory, IRuntimeLog log) : ISaveStore
{
    public string Directory { get; } = directory;

    /// <summary>The last save failed, and none has succeeded since.</summary>
    public bool LastSaveFailed { get; private set; }

    public string PathOf(string key) => System.IO.Path.Combine(Directory, SafeName(key) + ".json");

    public string LocationOf(string key) => PathOf(key);

    // Anything standing at the path counts: the load moves a directory or a device there out of the way.
    public bool HasKey(string key) => System.IO.Path.Exists(PathOf(key)) || System.IO.Path.Exists(AtomicFile.BackupPath(PathOf(key)));

    public bool Save<T>(string key, T record, JsonTypeInfo<T> type)
    {
        LastSaveFailed = !StoredFile.Write(PathOf(key), JsonSerializer.Serialize(record, type), log, $"Save \"{key}\"");
        return !LastSaveFailed;
    }

    public T? Load<T>(string key, JsonTypeInfo<T> type, params IReadOnlyCollection<string> mainFields) where T : class
        => StoredFile.Read(PathOf(key), bytes => FieldwiseJson.Read(bytes, type), mainFields, log, $"Save \"{key}\"");

    private static string SafeName(string key)
    {
        if (key.Length == 0) throw new ArgumentException("A save key may not be empty.", nameof(key));
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                throw new ArgumentException($"Save key \"{key}\" may hold only letters, digits, '_' and '-'.", nameof(key));
        return key;
    }
}
