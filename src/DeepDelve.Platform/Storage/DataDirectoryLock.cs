namespace DeepDelve.Platform.Storage;

/// <summary>
/// Keeps a data directory to one running game: a lock file in it, held open with an exclusive lock of the operating
/// system for as long as the game runs. The system lets go of it when the process ends, a crash included, so a
/// lock is never left behind. Another game that tries to take it is refused.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "deepdelve.lock";

    private readonly FileStream _file;

    private DataDirectoryLock(FileStream file) => _file = file;

    /// <summary>Takes the lock of the directory, which must exist.</summary>
    public static DataDirectoryLockResult Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            return new(new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)), false, null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new(null, false, e.Message);
        }
        catch (IOException e)
        {
            return new(null, IsHeldElsewhere(path), e.Message);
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

    public void Dispose() => _file.Dispose();
}
