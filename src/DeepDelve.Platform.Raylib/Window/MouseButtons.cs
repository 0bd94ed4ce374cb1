using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// The left mouse button's presses and releases since the last frame, in order. On X11 they come from
/// <see cref="X11ButtonTap"/>, which sees every one; elsewhere from the button's state as Raylib reads it
/// once a frame, which misses a click that went down and up between two frames.
/// </summary>
internal sealed class MouseButtons(IRuntimeLog log)
{
    private bool _tapped;

    /// <summary>Call once the window is open: the tap needs its connection.</summary>
    public void Open()
    {
        _tapped = X11ButtonTap.TryInstall();
        log.Info(_tapped
            ? "Mouse: every press and release is read as the window receives it."
            : "Mouse: the button is read once a frame; a click shorter than a frame can be missed.");
    }

    /// <summary>Call before the window closes.</summary>
    public void Close()
    {
        if (_tapped) X11ButtonTap.Uninstall();
        _tapped = false;
    }

    /// <summary>Replaces the contents of <paramref name="edges"/> with the presses and releases since the last call.</summary>
    public void TakeInto(List<ButtonEdge> edges)
    {
        edges.Clear();
        if (_tapped)
        {
            if (X11ButtonTap.TakeInto(edges)) log.Error("Mouse: presses and releases piled up untaken; the oldest were dropped.");
            return;
        }
        var at = Raylib_cs.Raylib.GetMousePosition();
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left)) edges.Add(new ButtonEdge(at, Down: true));
        else if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left)) edges.Add(new ButtonEdge(at, Down: false));
    }
}
