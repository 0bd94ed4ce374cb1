using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// A record in a file of the player's own, outside the stores: a game carried to another computer and back. It is
/// written as the stores write theirs, never half, and read as they read theirs, field by field, with the same
/// limits; but a file that cannot be read is only reported: it is the player's, so it is neither moved nor
/// replaced by a backup.
/// </summary>
public static class RecordFile
{
    /// <summary>
    /// Writes the record safely at a new name or over a regular file; throws the system's IOException or
    /// UnauthorizedAccessException, and an IOException for anything else standing at the path (see <see cref="ReplaceProblem"/>).
    /// </summary>
    public static void Write<T>(string path, T record, JsonTypeInfo<T> type)
    {
        if (ReplaceProblem(path) is { } problem) throw new IOException($"{path} {problem}");
        AtomicFile.Write(path, JsonSerializer.Serialize(record, type), keepBackup: false);
    }

    /// <summary>
    /// Null when a record may be written at the path: nothing stands there, or a regular file of its own. Otherwise
    /// what stands there, which a write would replace by a file: a directory, a link (the file it points to would
    /// stay as it was), a pipe, a device or a socket.
    /// </summary>
    public static string? ReplaceProblem(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return "is a link";
        if (Directory.Exists(path)) return "is a directory";
        if (info.Exists && !PosixFiles.IsRegularFile(path)) return "is not a regular file (a pipe, a device or a socket)";
        return null;
    }

    /// <summary>
    /// The record in the file, with the fields whose values could not be read; or why there is none: no file, not a
    /// plain file, too large, not a record, or none of <paramref name="mainFields"/> in it.
    /// </summary>
    public static RecordFileReading<T> Read<T>(string path, JsonTypeInfo<T> type, params IReadOnlyCollection<string> mainFields) where T : class
    {
        var found = StoredFile.Inspect(path, bytes => FieldwiseJson.Read(bytes, type), mainFields);
        if (found.Record is { } read) return new(read.Record, null, read.Rejected);
        return new(null, found.Problem ?? "there is no such file", []);
    }
}
