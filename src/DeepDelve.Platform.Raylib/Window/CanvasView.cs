using System.Numerics;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// Where the canvas (world units, origin at its centre, y up) sits in the window: scaled to fit,
/// centred, with bars on the sides that are left over.
/// </summary>
public readonly record struct CanvasView(Vector2 CanvasSize, Vector2 WindowSize)
{
    public float Scale => MathF.Min(WindowSize.X / CanvasSize.X, WindowSize.Y / CanvasSize.Y);

    /// <summary>Top-left corner of the canvas in window pixels.</summary>
    public Vector2 Offset => (WindowSize - CanvasSize * Scale) / 2;

    public Vector2 ScreenSize => CanvasSize * Scale;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var canvas = (screen - Offset) / Scale;
        return new Vector2(canvas.X - CanvasSize.X / 2, CanvasSize.Y / 2 - canvas.Y);
    }

    /// <summary>The canvas's rectangle in whole window pixels: where it is drawn, and nothing outside.</summary>
    public (int X, int Y, int Width, int Height) ScreenArea()
    {
        int left = (int)MathF.Round(Offset.X), top = (int)MathF.Round(Offset.Y);
        int right = (int)MathF.Round(Offset.X + ScreenSize.X), bottom = (int)MathF.Round(Offset.Y + ScreenSize.Y);
        return (left, top, right - left, bottom - top);
    }

    public Vector2 WorldToScreen(Vector2 world)
        => Offset + new Vector2(world.X + CanvasSize.X / 2, CanvasSize.Y / 2 - world.Y) * Scale;
}
