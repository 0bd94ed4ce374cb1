using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Storage;

/// <summary>
/// Keeps a data directory to one running game: a lock file in it, held open with an exclusive lock of the operating
/// system for as long as the game runs. The system lets go of it when the process ends, a crash included, so a
/// lock is never left behind. Another game that tries to take it is refused. A directory (or its lock file) removed
/// while the game runs takes the lock with it; before each write the stores ask whether the lock file they would
/// write beside is still the one held, and a directory that is gone is made again only together with a new lock:
/// when another copy took the directory meanwhile, the write is refused.
/// </summary>
public sealed class DataDirectoryLock : IDisposable, IDirectoryKeeper
{
    public const string FileName = "deepdelve.lock";

    private readonly string _directory;
    private readonly object _gate = new();
    private FileStream _file;

    private DataDirectoryLock(string directory, FileStream file)
    {
        _directory = directory;
        _file = file;
    }

    private string LockPath => Path.Combine(_directory, FileName);

    /// <summary>Takes the lock of the directory, which must exist.</summary>
    public static DataDirectoryLockResult Take(string directory)
    {
        var opened = Open(Path.Combine(directory, FileName));
        return opened.File is { } file ? new(new DataDirectoryLock(directory, file), false, null) : new(null, opened.HeldElsewhere, opened.Error);
    }

    /// <summary>The lock file at the path, opened and locked; or whether another holds it, and the system's reason.</summary>
    private static (FileStream? File, bool HeldElsewhere, string? Error) Open(string path)
    {
        try
        {
            return (new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (UnauthorizedAccessException e)
        {
            return (null, false, e.Message);
        }
        catch (IOException e)
        {
            return (null, IsHeldElsewhere(path), e.Message);
        }
    }

    /// <summary>
    /// The file is there but cannot even be opened to be read, which only another holder's lock prevents (a read-only
    /// or full disk still lets it be read).
    /// </summary>
    private static bool IsHeldElsewhere(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>This game still holds the lock file that stands in the directory.</summary>
    public bool IsHeld => PosixFiles.IsSameFile(_file.SafeFileHandle, LockPath);

    /// <summary>Stores may write from worker threads: one at a time looks at the lock and takes it again.</summary>
    public string? BeforeWrite(IRuntimeLog log)
    {
        lock (_gate) return KeepHeld(log);
    }

    private string? KeepHeld(IRuntimeLog log)
    {
        if (IsHeld) return null;
        try
        {
            Directory.CreateDirectory(_directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data directory {_directory} is gone and cannot be made again ({e.Message})";
        }
        var opened = Open(LockPath);
        if (opened.File is not { } file)
        {
            return opened.HeldElsewhere
                ? $"the data directory {_directory} was removed while the game ran, and another copy of the game now runs on it"
                : $"the lock of the data directory {_directory} was removed while the game ran and cannot be taken again ({opened.Error})";
        }
        _file.Dispose();
        _file = file;
        (log as RuntimeLog)?.Reopen();
        log.Error($"The data directory {_directory} or its lock was removed while the game ran; it is made again, with its lock, and the game saved there whole.");
        return null;
    }

    public void Dispose()
    {
        lock (_gate) _file.Dispose();
    }
}
