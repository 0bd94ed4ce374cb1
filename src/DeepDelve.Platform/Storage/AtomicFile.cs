using System.Text;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Files that are never half written: a new version goes to a temporary file of its own, is flushed to the disk
/// and then renamed over the old one, which is kept beside it as the backup (".bak"); the directory is flushed last,
/// so that the new name survives a power cut too. Each write has its own temporary name, so two writers never
/// write into one file; those a crash left behind are removed at the next start.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryEnding = ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    public static void Write(string path, string text) => Write(path, text, keepBackup: true);

    /// <summary>Writes as above; without <paramref name="keepBackup"/> the old version goes when the new one is in its place.</summary>
    public static void Write(string path, string text, bool keepBackup)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temp = $"{path}.{Guid.NewGuid():N}{TemporaryEnding}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temp, path, keepBackup ? BackupPath(path) : null, ignoreMetadataErrors: true);
            else File.Move(temp, path);
        }
        catch (Exception e)
        {
            // A full disk or a refused rename leaves the old files as they were, without a stray temporary beside them.
            TryDelete(temp);
            if (e is IOException or UnauthorizedAccessException) throw NamingTheFile(e, temp, path);
            throw;
        }
        if (!PosixFiles.FlushDirectory(directory))
            throw new IOException($"{directory} could not be flushed to the disk: the new file may not survive a power cut.");
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a crash left in the directory. Call it only while no
    /// other copy of the game can be writing there (see <see cref="DataDirectoryLock"/>). Returns how many went.
    /// </summary>
    public static int DeleteStaleTemporaries(string directory)
    {
        int removed = 0;
        foreach (string file in Directory.EnumerateFiles(directory, "*.json*" + TemporaryEnding))
            if (TryDelete(file)) removed++;
        return removed;
    }

    /// <summary>
    /// Moves an unreadable file (or a directory, a pipe, a device standing where the file should be) out of the way
    /// under a new name, so that it is kept and the next write neither fails on it nor turns it into the backup.
    /// Returns the new name; throws, leaving nothing beside the file, when the system will not let it go.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = NameBeside(path, "unreadable");
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else MoveFile(path, aside);
        return aside;
    }

    private static void MoveFile(string path, string aside)
    {
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Where it cannot rename, the system's move copies the file and then removes it; a file that will not be
            // removed (an immutable one) would leave a copy beside it at every start.
            if (File.Exists(path)) TryDelete(aside);
            throw;
        }
    }

    /// <summary>Copies the file beside itself under a new name that says <paramref name="why"/> and when; returns the new name.</summary>
    public static string KeepCopy(string path, string why)
    {
        string copy = NameBeside(path, why);
        File.Copy(path, copy);
        return copy;
    }

    /// <summary>"GameManager.json.unreadable-20261223-153000", with a number after it when that is taken already.</summary>
    private static string NameBeside(string path, string why)
    {
        string stamp = $"{path}.{why}-{DateTime.Now:yyyyMMdd-HHmmss}";
        string name = stamp;
        for (int n = 2; Path.Exists(name); n++) name = $"{stamp}-{n}";
        return name;
    }

    /// <summary>The system's reason, told of the file that was to be written rather than of its temporary.</summary>
    private static Exception NamingTheFile(Exception e, string temp, string path)
    {
        string message = e.Message.Replace(temp, path, StringComparison.Ordinal);
        return e is UnauthorizedAccessException ? new UnauthorizedAccessException(message, e) : new IOException(message, e);
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
