using System.Text.Json.Serialization.Metadata;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// The data directory's store, but its loaded files cannot be moved aside, as when the save is immutable or a mount
/// point: the system refuses the rename.
/// </summary>
public sealed class UnmovableSave(ISaveStore files) : ISaveStore
{
    public const string Refusal = "Operation not permitted";

    public string SetAsideLoaded(string key) => throw new IOException($"{Refusal}: {files.LocationOf(key)}");

    public bool HasKey(string key) => files.HasKey(key);

    public bool Save<T>(string key, T record, JsonTypeInfo<T> type) => files.Save(key, record, type);

    public T? Load<T>(string key, JsonTypeInfo<T> type, params IReadOnlyCollection<string> mainFields) where T : class => files.Load(key, type, mainFields);

    public SetAsideFile? SetAsideAtLoad(string key) => files.SetAsideAtLoad(key);

    public IReadOnlyList<string> UnreadAtLoad(string key) => files.UnreadAtLoad(key);

    public string KeepCopyOfLoaded(string key) => files.KeepCopyOfLoaded(key);

    public string LocationOf(string key) => files.LocationOf(key);

    public string Directory => files.Directory;

    public bool KeepSnapshot(string key, DateOnly day, int keep) => files.KeepSnapshot(key, day, keep);

    public string SnapshotPathOf(string key, DateOnly day) => files.SnapshotPathOf(key, day);
}
