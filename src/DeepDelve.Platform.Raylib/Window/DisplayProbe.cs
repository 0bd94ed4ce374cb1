namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux the window goes through X (a Wayland desktop lends one), and Raylib
/// asked to open a window with no display named, or on a display of this machine that is not there, stops the process
/// instead of saying so. The question is answered without talking to X, which the window alone may do first: a
/// display must be named, and one of this machine (":0") must have its socket. Elsewhere there is always a desktop.
/// </summary>
internal static class DisplayProbe
{
    private const string LocalSockets = "/tmp/.X11-unix";

    public static bool CanOpenWindow() => !OperatingSystem.IsLinux() || IsThere(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>":1" and ":1.0" are this machine's display 1, whose socket is X1; "host:1" is left to X to find.</summary>
    public static bool IsThere(string? display)
    {
        if (string.IsNullOrEmpty(display)) return false;
        if (!display.StartsWith(':')) return true;
        string number = display[1..].Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) && File.Exists(Path.Combine(LocalSockets, "X" + number));
    }
}
