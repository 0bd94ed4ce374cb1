namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Whether a window put back where it was would still be on a screen: the screens may have changed since (a
/// monitor unplugged, another resolution), and a window off every screen cannot be seen, nor dragged back.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// How much of the window's top edge, where the title bar is grabbed, must lie on one screen for the place to be
    /// used: this width along it (or the whole width of a narrower window) and this height below it.
    /// </summary>
    public const int GrabWidth = 120, GrabHeight = 40;

    /// <summary>The first screen on which the window's top edge lies well enough to grab it; null when there is none.</summary>
    public static ScreenRect? ScreenHolding(ScreenRect window, IReadOnlyList<ScreenRect> screens)
    {
        foreach (var screen in screens)
        {
            int alongTop = Math.Min(window.Right, screen.Right) - Math.Max(window.X, screen.X);
            bool topOnScreen = window.Y >= screen.Y && window.Y + GrabHeight <= screen.Bottom;
            if (topOnScreen && alongTop >= Math.Min(GrabWidth, window.Width)) return screen;
        }
        return null;
    }

    /// <summary>A size cut down, side by side, to what the screen holds.</summary>
    public static (int Width, int Height) Within(int width, int height, ScreenRect screen)
        => (Math.Min(width, screen.Width), Math.Min(height, screen.Height));
}
