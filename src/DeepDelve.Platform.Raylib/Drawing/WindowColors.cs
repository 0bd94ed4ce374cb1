namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>What the window shows where nothing is drawn: the canvas's own ground, and the bars beside it.</summary>
internal static class WindowColors
{
    public static readonly Raylib_cs.Color CanvasBackground = new(22, 17, 14, 255);
    public static readonly Raylib_cs.Color Bars = new(8, 6, 5, 255);
}
