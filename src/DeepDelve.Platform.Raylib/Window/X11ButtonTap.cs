using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Every press and release of the left mouse button on the window, in order, as the X connection receives
/// them. Raylib keeps only the button's state and reads the window's events once a frame, so a click that
/// went down and up between two reads (a touchpad tap, or any quick click while a slow frame draws) leaves
/// no trace in it. Xlib turns each event that comes off the wire into its own form through a converter per
/// event type; the tap wraps the converters of button events on the window's own connection (the one
/// behind the current GL context), so it notes each event as Xlib reads it, whenever that is, and then
/// passes it on unchanged.
/// <para>The converters run inside Xlib, on whichever thread reads the connection, hence the lock. One
/// window, one tap: the state is static because Xlib calls back a plain function.</para>
/// </summary>
internal static unsafe partial class X11ButtonTap
{
    private const int ButtonPress = 4, ButtonRelease = 5;
    private const uint LeftButton = 1;
    private const int MaxWaiting = 256;

    private static readonly object Gate = new();
    private static readonly Queue<ButtonEdge> Waiting = new();
    private static nint _display;
    private static nint _pressConverter, _releaseConverter;
    private static bool _overflowed;

    public static bool IsInstalled => _display != 0;

    /// <summary>Installs the tap on the connection of the current GL context; false where there is none (not X11 with GLX).</summary>
    public static bool TryInstall()
    {
        if (IsInstalled) return true;
        if (!OperatingSystem.IsLinux()) return false;
        nint display;
        try { display = glXGetCurrentDisplay(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
        if (display == 0) return false;
        delegate* unmanaged[Cdecl]<nint, XButtonEvent*, byte*, int> tap = &Convert;
        _pressConverter = XESetWireToEvent(display, ButtonPress, (nint)tap);
        _releaseConverter = XESetWireToEvent(display, ButtonRelease, (nint)tap);
        _display = display;
        if (_pressConverter != 0 && _releaseConverter != 0) return true;
        // Xlib always has converters for the core events; without them there is nothing to pass events on to.
        Uninstall();
        return false;
    }

    /// <summary>Puts Xlib's own converters back; call before the window closes its connection.</summary>
    public static void Uninstall()
    {
        if (!IsInstalled) return;
        XESetWireToEvent(_display, ButtonPress, _pressConverter);
        XESetWireToEvent(_display, ButtonRelease, _releaseConverter);
        _display = 0;
        lock (Gate) Waiting.Clear();
    }

    /// <summary>
    /// Moves the presses and releases noted since the last call into <paramref name="edges"/>, oldest first.
    /// True when some were dropped because nobody took them for a long while.
    /// </summary>
    public static bool TakeInto(List<ButtonEdge> edges)
    {
        lock (Gate)
        {
            while (Waiting.TryDequeue(out var edge)) edges.Add(edge);
            bool overflowed = _overflowed;
            _overflowed = false;
            return overflowed;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Convert(nint display, XButtonEvent* converted, byte* wire)
    {
        // The wire event's first byte is its type; the top bit only says that another client sent it.
        int type = wire[0] & 0x7f;
        var next = (delegate* unmanaged[Cdecl]<nint, XButtonEvent*, byte*, int>)(type == ButtonPress ? _pressConverter : _releaseConverter);
        int keep = next(display, converted, wire);
        if (keep != 0 && converted->Button == LeftButton) Note(new ButtonEdge(new Vector2(converted->X, converted->Y), type == ButtonPress));
        return keep;
    }

    private static void Note(ButtonEdge edge)
    {
        lock (Gate)
        {
            if (Waiting.Count == MaxWaiting)
            {
                Waiting.Dequeue();
                _overflowed = true;
            }
            Waiting.Enqueue(edge);
        }
    }

    /// <summary>Xlib's XButtonEvent, as far as the tap reads it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XButtonEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window, Root, Subwindow, Time;
        public int X, Y, XRoot, YRoot;
        public uint State, Button;
        public int SameScreen;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial nint XESetWireToEvent(nint display, int eventNumber, nint converter);
}
