using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Puts a new window where the options say, as far as the screens allow, and follows where the player moves it: the
/// place and size it last had as a plain window (neither minimised, maximised nor fullscreen), and whether it is
/// fullscreen now.
/// </summary>
internal sealed class WindowPlacer(IRuntimeLog log)
{
    private ScreenRect _windowed;
    private bool _fullscreen;

    public WindowPlacement Placement => new(_windowed, _fullscreen);

    /// <summary>
    /// Just after the window opened: a remembered place on no screen is passed over (the system places the window
    /// then), a remembered size is cut down to its screen, and the window goes fullscreen when asked to.
    /// </summary>
    public void Place(WindowOptions options)
    {
        var screens = Screens();
        int width = options.Width, height = options.Height;
        ScreenRect? screen = null;
        if (options.Position is (int x, int y))
        {
            screen = WindowFit.ScreenHolding(new ScreenRect(x, y, width, height), screens);
            if (screen == null) log.Info($"Window: the remembered place {x}, {y} is on no screen now; the window opens where the system puts it.");
        }
        if (options.FitSizeToScreen && (screen ?? CurrentScreen(screens)) is { } room)
        {
            (width, height) = WindowFit.Within(width, height, room);
            if (width != options.Width || height != options.Height) Raylib_cs.Raylib.SetWindowSize(width, height);
        }
        if (screen != null && options.Position is (int left, int top)) Raylib_cs.Raylib.SetWindowPosition(left, top);
        Follow();
        if (options.Fullscreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        _fullscreen = options.Fullscreen;
    }

    /// <summary>Now and then while the window runs, and as it closes: what the window is now.</summary>
    public void Follow()
    {
        _fullscreen = Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_fullscreen || Raylib_cs.Raylib.IsWindowMinimized() || Raylib_cs.Raylib.IsWindowMaximized()) return;
        var position = Raylib_cs.Raylib.GetWindowPosition();
        _windowed = new ScreenRect((int)position.X, (int)position.Y, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    }

    private static List<ScreenRect> Screens()
    {
        var screens = new List<ScreenRect>();
        for (int i = 0; i < Raylib_cs.Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib_cs.Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenRect((int)corner.X, (int)corner.Y, Raylib_cs.Raylib.GetMonitorWidth(i), Raylib_cs.Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }

    private static ScreenRect? CurrentScreen(List<ScreenRect> screens)
    {
        int current = Raylib_cs.Raylib.GetCurrentMonitor();
        return current >= 0 && current < screens.Count ? screens[current] : null;
    }
}
