namespace DeepDelve.Startup;

/// <summary>Where the game keeps its save, preferences and log when no --data-dir is given.</summary>
public static class DataDirectory
{
    public const string AppName = "DeepDelve";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>$XDG_DATA_HOME/DeepDelve; the XDG rules ignore an empty or relative value and fall back to ~/.local/share.</summary>
    public static string ForXdg(string? xdgDataHome, string home)
        => Path.Combine(!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) ? xdgDataHome : Path.Combine(home, ".local", "share"), AppName);
}
