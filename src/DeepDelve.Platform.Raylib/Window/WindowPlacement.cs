namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Where a window stands: the place and size of its inside (without the system's frame) when it is a window, and
/// whether it fills its screen instead. A fullscreen window keeps the bounds it had before and goes back to them.
/// </summary>
public readonly record struct WindowPlacement(ScreenRect Bounds, bool Fullscreen);
