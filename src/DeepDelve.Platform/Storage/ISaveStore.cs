using System.Text.Json.Serialization.Metadata;

namespace DeepDelve.Platform.Storage;

/// <summary>The typed save store: records as JSON, one per key.</summary>
public interface ISaveStore
{
    bool HasKey(string key);

    /// <summary>Writes the record under the key; a write the device refuses is logged, never thrown.</summary>
    void Save<T>(string key, T record, JsonTypeInfo<T> type);

    /// <summary>
    /// The record, or null when there is none that can be read. An unreadable file falls back to its
    /// backup; the unreadable file is set aside under a new name and an error line is logged.
    /// </summary>
    T? Load<T>(string key, JsonTypeInfo<T> type) where T : class;
}
