using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux the window goes through X (a Wayland desktop lends one), and Raylib
/// asked to open a window on no display, or on one that does not answer, stops the process instead of saying so;
/// hence the question is put to X first. Elsewhere there is always a desktop.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
