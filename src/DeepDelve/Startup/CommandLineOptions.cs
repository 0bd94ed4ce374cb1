using DeepDelve.Platform.Services;

namespace DeepDelve.Startup;

/// <summary>What the command line asked for; null where the desktop default applies.</summary>
public sealed record CommandLineOptions
{
    public string? DataDirectory { get; init; }
    public string? Language { get; init; }
    public AdMode Ads { get; init; } = AdMode.Video;
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Seed { get; init; }

    /// <summary>Write the data directory's game to this file and exit, without a window.</summary>
    public string? ExportPath { get; init; }

    /// <summary>Make the game in this file the data directory's game and exit, without a window.</summary>
    public string? ImportPath { get; init; }
    public bool ShowHelp { get; init; }
}
