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

    /// <summary>
    /// Moves the file the key's record was last loaded from (the save, or its backup when the save is gone) aside
    /// under a new name, as an unreadable one is, for a record that was read but could not be used: the next load
    /// takes the backup, and no later save writes over it. Returns the new path; throws when it cannot be moved.
    /// </summary>
    string SetAsideLoaded(string key);

    /// <summary>
    /// The file that the last load of the key found unreadable, with where it is kept now or why it could not be moved;
    /// null when the load set nothing aside.
    /// </summary>
    SetAsideFile? SetAsideAtLoad(string key);

    /// <summary>The fields and list entries that the last load of the key could not read, which took their start values.</summary>
    IReadOnlyList<string> UnreadAtLoad(string key);

    /// <summary>
    /// Copies the file the key's record was last loaded from (the save, or its backup when the save is gone) beside it
    /// under a new name (".damaged-…"), for a record that was read only in part or had to be mended: the next saves
    /// write over the file, and the copy keeps it as it was. Returns the copy's path; throws when it cannot be made.
    /// </summary>
    string KeepCopyOfLoaded(string key);

    /// <summary>Where the record of the key is kept, as the player would look for it.</summary>
    string LocationOf(string key);

    /// <summary>The directory the records are kept in; what the player takes away or brings goes beside them.</summary>
    string Directory { get; }

    /// <summary>
    /// Keeps a copy of the key's stored record as the snapshot of <paramref name="day"/> (a later one that day takes its
    /// place) and removes the oldest snapshots of the key beyond the newest <paramref name="keep"/>. False, with an error
    /// line, when the copy could not be made.
    /// </summary>
    bool KeepSnapshot(string key, DateOnly day, int keep);

    /// <summary>Where the snapshot of the key for <paramref name="day"/> is kept.</summary>
    string SnapshotPathOf(string key, DateOnly day);
}
