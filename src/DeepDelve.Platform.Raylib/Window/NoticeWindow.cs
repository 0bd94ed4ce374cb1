using System.Diagnostics;
using System.Numerics;
using DeepDelve.Platform.Raylib.Text;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// A small window of its own that shows two lines for a few seconds and closes: what a copy of the game that cannot
/// run says to a player who started it from a desktop menu, where standard error is seen by nobody. A click, a key or
/// its close button puts it away sooner. It draws with the game's font from the assets when it is there, else with
/// Raylib's own.
/// </summary>
public static class NoticeWindow
{
    public const int Width = 560, Height = 170;
    private const int TitleSize = 30, LineSize = 22, FramesPerSecond = 30;

    private static readonly Color Rock = new(43, 30, 22, 255), Gold = new(255, 208, 92, 255), Parchment = new(236, 222, 196, 255);

    /// <summary>Shows the title over the line for <paramref name="seconds"/>; false when no window could be opened (no display).</summary>
    public static bool Show(string windowTitle, string title, string line, string assetsDirectory, double seconds)
    {
        if (!DisplayProbe.CanOpenWindow()) return false;
        string fontPath = Path.Combine(assetsDirectory, "fonts", FontLoader.FontFile);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Over the running game's window, which would otherwise hide it.
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.TopmostWindow);
        Raylib_cs.Raylib.InitWindow(Width, Height, windowTitle);
        if (!Raylib_cs.Raylib.IsWindowReady()) return false;
        try
        {
            Raylib_cs.Raylib.SetTargetFPS(FramesPerSecond);
            var font = File.Exists(fontPath) ? LoadFont(fontPath, title + line) : Raylib_cs.Raylib.GetFontDefault();
            var shown = Stopwatch.StartNew();
            while (!Raylib_cs.Raylib.WindowShouldClose() && shown.Elapsed.TotalSeconds < seconds && !Dismissed())
            {
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(Rock);
                Raylib_cs.Raylib.DrawRectangleLinesEx(new Rectangle(6, 6, Width - 12, Height - 12), 3, Gold);
                DrawCentred(font, title, TitleSize, Height * 0.36f, Gold);
                DrawCentred(font, line, LineSize, Height * 0.66f, Parchment);
                Raylib_cs.Raylib.EndDrawing();
            }
            if (File.Exists(fontPath)) Raylib_cs.Raylib.UnloadFont(font);
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
        return true;
    }

    /// <summary>The characters of the text alone, at the title's size.</summary>
    private static Font LoadFont(string path, string text)
    {
        int[] codepoints = [.. text.EnumerateRunes().Select(r => r.Value).Distinct()];
        var font = Raylib_cs.Raylib.LoadFontEx(path, TitleSize, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static bool Dismissed()
        => Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib_cs.Raylib.GetKeyPressed() != 0;

    private static void DrawCentred(Font font, string text, float size, float middleY, Color colour)
    {
        var extent = Raylib_cs.Raylib.MeasureTextEx(font, text, size, 1);
        Raylib_cs.Raylib.DrawTextEx(font, text, new Vector2((Width - extent.X) / 2, middleY - extent.Y / 2), size, 1, colour);
    }
}
