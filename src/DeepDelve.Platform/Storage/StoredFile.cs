using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Reading and writing the stores' files so that a spoiled file never stops the game. Only a regular file of at
/// most <see cref="MaxBytes"/> is read: a pipe would block the start for ever, a device could feed it without end.
/// A file that cannot be read (cut short, overwritten, emptied, a directory or a device in its place, or a record
/// without any of its main fields while the backup has them) gives way to its backup; it is moved aside under a
/// new name, so that it is kept for a look and the next write neither fails on it nor makes it the backup, and an
/// error line is logged. Fields that could not be read are named in the log. A write that fails is logged, and
/// the files stay as they were.
/// </summary>
internal static class StoredFile
{
    /// <summary>The largest file the stores read; a save is a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The record as read, with the fields and entries that could not be; null when there is none that can be read.
    /// An unreadable file is told to <paramref name="setAside"/> with what became of it.
    /// </summary>
    public static FieldwiseRecord<T>? Read<T>(string path, Func<byte[], FieldwiseRecord<T>?> parse, IReadOnlyCollection<string> mainFields, IRuntimeLog log,
        string what, Action<SetAsideFile>? setAside = null)
        where T : class
    {
        var main = Inspect(path, parse, mainFields);
        if (main.Record is { } whole) return Accepted(whole, log, what);

        string backupPath = AtomicFile.BackupPath(path);
        var backup = Inspect(backupPath, parse, mainFields);
        if (main.Problem != null)
        {
            string outcome = backup.Record != null ? "loaded the backup instead"
                : backup.Problem != null ? $"the backup could not be read either ({backup.Problem})"
                : "there is no backup";
            var aside = KeepAside(path);
            setAside?.Invoke(aside);
            string kept = aside.KeptAs is { } keptAs ? $"kept as {Path.GetFileName(keptAs)}" : $"it could not be moved aside ({aside.NotMovedBecause})";
            log.Error($"{what} could not be read ({main.Problem}); {kept}, {outcome}.");
        }
        else if (backup.Problem != null) log.Error($"{what}: the backup could not be read ({backup.Problem}).");

        // A directory or a device where the backup goes would make every later save fail.
        if (backup.Problem != null && Path.Exists(backupPath) && !PosixFiles.IsRegularFile(backupPath)) KeepAside(backupPath);
        return backup.Record is { } fallback ? Accepted(fallback, log, what) : null;
    }

    /// <summary>Writes the text safely; false, with an error line, when the device or the directory's keeper refuses.</summary>
    public static bool Write(string path, string text, IRuntimeLog log, string what, IDirectoryKeeper? keeper)
    {
        if (keeper?.BeforeWrite(log) is { } refused)
        {
            log.Error($"{what} was not written to {path}: {refused}.");
            return false;
        }
        try
        {
            AtomicFile.Write(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what} could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private static FieldwiseRecord<T> Accepted<T>(FieldwiseRecord<T> read, IRuntimeLog log, string what)
    {
        if (read.Rejected.Count > 0)
            log.Error($"{what}: these fields and list entries could not be read and take the values a new game has: {string.Join(", ", read.Rejected)}.");
        return read;
    }

    /// <summary>The file's record, or what is wrong with it; neither when there is no file. Nothing is moved or logged.</summary>
    public static StoredReading<T> Inspect<T>(string path, Func<byte[], FieldwiseRecord<T>?> parse, IReadOnlyCollection<string> mainFields)
    {
        if (!Path.Exists(path)) return new(null, null);
        if (Directory.Exists(path)) return new(null, "a directory stands in its place");
        if (!PosixFiles.IsRegularFile(path)) return new(null, "it is not a regular file");
        byte[] bytes;
        try
        {
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, e.Message);
        }
        if (bytes.Length > MaxBytes) return new(null, $"it is larger than {MaxBytes / 1024 / 1024} MB");
        if (parse(bytes) is not { } record) return new(null, "it holds no readable record");
        if (mainFields.Count > 0 && !mainFields.Any(record.Read.Contains))
            return new(null, $"it has none of its main fields ({string.Join(", ", mainFields)})");
        return new(record, null);
    }

    /// <summary>The file's bytes, or one more than the cap when it is longer.</summary>
    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while (buffer.Length <= MaxBytes && (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxBytes + 1 - buffer.Length))) > 0)
            buffer.Write(chunk, 0, n);
        return buffer.ToArray();
    }

    private static SetAsideFile KeepAside(string path)
    {
        try { return new SetAsideFile(path, AtomicFile.SetAside(path), null); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new SetAsideFile(path, null, e.Message); }
    }
}
