namespace DeepDelve.Startup;

/// <summary>Whether a --screenshot file can be written where it is asked for; its folder must already be there.</summary>
public static class ScreenshotTarget
{
    /// <summary>Null when the path will do, else why not.</summary>
    public static string? Problem(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"--screenshot {path} is a directory; give the name of a PNG file.";
        string? folder = Path.GetDirectoryName(full);
        if (folder != null && !Directory.Exists(folder)) return $"--screenshot {path}: the folder {folder} does not exist.";
        return null;
    }
}
