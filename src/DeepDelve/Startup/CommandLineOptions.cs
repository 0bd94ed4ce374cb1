using DeepDelve.Platform.Services;

namespace DeepDelve.Startup;

/// <summary>What the command line asked for; null where the desktop default applies.</summary>
public sealed record CommandLineOptions
{
    public string? DataDirectory { get; init; }
    public string? Language { get; init; }
    public AdMode Ads { get; init; } = AdMode.Video;
    public const int DefaultWindowWidth = 540, DefaultWindowHeight = 960;

    /// <summary>The window size asked for; without it the window opens as it was left, or at the default size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Seed { get; init; }

    /// <summary>Write the data directory's game to this file and exit, without a window.</summary>
    public string? ExportPath { get; init; }

    /// <summary>Make the game in this file the data directory's game and exit, without a window.</summary>
    public string? ImportPath { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
}
