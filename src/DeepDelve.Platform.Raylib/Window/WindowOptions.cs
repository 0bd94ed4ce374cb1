using System.Numerics;
using DeepDelve.Platform.Effects;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>How the window opens and when a scripted run ends.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "DeepDelve";

    /// <summary>The bursts the window draws over the scene: the ones the game's services play; none without them.</summary>
    public ParticleBursts? Bursts { get; init; }

    /// <summary>Where the window's inside goes on the desktop; null for where the system puts it. Used only while it is on a screen.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>The size is one the window had before rather than one asked for: it is cut down to the screen it opens on.</summary>
    public bool FitSizeToScreen { get; init; }

    /// <summary>The window opens filling its screen (F11 switches it back).</summary>
    public bool Fullscreen { get; init; }
    public Vector2 CanvasSize { get; init; } = new(720, 1280);

    /// <summary>Where the fonts are looked for (assets/fonts below it).</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Draws the window's icon, as many pixels square as it is given, as straight-alpha RGBA rows from the top; called on a
    /// worker while the window opens. Null leaves the system's icon.
    /// </summary>
    public Func<int, byte[]>? DrawIcon { get; init; }

    /// <summary>Quit, as the close button would, after this many frames.</summary>
    public int? QuitAfterFrames { get; init; }

    /// <summary>With <see cref="QuitAfterFrames"/>: the last frame, as the window shows it, is written here as PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames as fast as they can be drawn, without vsync or a target rate (benchmarks).</summary>
    public bool Unpaced { get; init; }

    /// <summary>Called after each frame has been shown (benchmarks and tools watch the run through it).</summary>
    public Action? AfterFrame { get; init; }
}
