using DeepDelve.Platform.Storage;

namespace DeepDelve.Startup;

/// <summary>Where the game keeps its save, preferences and log when no --data-dir is given, and whether it can save there.</summary>
public static class DataDirectory
{
    public const string AppName = "DeepDelve";

    private const string WriteCheckName = "write-check.json";

    // About the size of a save, so that a disk with room for the check has room for the game.
    private const int WriteCheckBytes = 16 * 1024;

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), AppName);
        // A home folder that is not made yet is still the player's: without DoNotVerify the system answers "" for
        // it, and the game would save in whatever folder it was started from.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>$XDG_DATA_HOME/DeepDelve; the XDG rules ignore an empty or relative value and fall back to ~/.local/share.</summary>
    public static string ForXdg(string? xdgDataHome, string home)
        => Path.Combine(!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) ? xdgDataHome : Path.Combine(home, ".local", "share"), AppName);

    /// <summary>
    /// Writes a file of a save's size the way saves are written, then removes it: null when that worked, else the
    /// system's reason (a read-only directory, a full disk). A game that cannot save should not be played unawares.
    /// </summary>
    public static string? WriteProblem(string directory)
    {
        string path = Path.Combine(directory, WriteCheckName);
        try
        {
            AtomicFile.Write(path, new string(' ', WriteCheckBytes));
            File.Delete(path);
            File.Delete(AtomicFile.BackupPath(path));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
