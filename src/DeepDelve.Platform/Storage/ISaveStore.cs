using System.Text.Json.Serialization.Metadata;

namespace DeepDelve.Platform.Storage;

/// <summary>The typed save store: records as JSON, one per key.</summary>
public interface ISaveStore
{
    bool HasKey(string key);

    /// <summary>Writes the record under the key; true when it is safely stored. A write the device refuses is logged, never thrown.</summary>
    bool Save<T>(string key, T record, JsonTypeInfo<T> type);

    /// <summary>
    /// The record, or null when there is none that can be read. It is read field by field: a field whose value cannot
    /// be read keeps the record's start value and is named in the log. A record that has none of
    /// <paramref name="mainFields"/> counts as unreadable. An unreadable file falls back to its backup; the
    /// unreadable file is set aside under a new name and an error line is logged.
    /// </summary>
    T? Load<T>(string key, JsonTypeInfo<T> type, params IReadOnlyCollection<string> mainFields) where T : class;

    /// <summary>Where the record of the key is kept, as the player would look for it.</summary>
    string LocationOf(string key);
}
