namespace DeepDelve.Platform.Raylib.Window;

/// <summary>A rectangle of the desktop in screen units, from its top-left corner (y grows downwards).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
