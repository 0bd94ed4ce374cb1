/*
 * Starts the built game on an X display and checks the window size and place it opens with and
 * leaves on record. Each test goes through Run, which plays 20 frames and measures the screenshot
 * saved from them. Runs within a test share one data directory, so the record left by one run is
 * what the next one reads. xUnit builds a new instance for each case, so cases never see each
 * other's records.
 */
using DeepDelve.Startup;
using SkiaSharp;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>The real window between runs: it opens as it was left, a size on the command line wins, and a spoilt record is passed over.</summary>
public sealed class WindowMemorySmokeTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("deepdelve-window-").FullName;

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);

    private string RecordPath => Path.Combine(_dataDirectory, WindowMemory.Key + ".json");

    /// <summary>Runs the game a few frames and gives the size of its last frame.</summary>
    private (int Width, int Height) Run(XDisplay display, params string[] args)
    {
        string shot = Path.Combine(_dataDirectory, "shot.png");
        var outcome = BuiltGame.Run(["--data-dir", _dataDirectory, "--frames", "20", "--screenshot", shot, "--ads", "off", .. args], display.Name);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}\n{outcome.StandardError}");
        using var bitmap = SKBitmap.Decode(shot);
        return (bitmap.Width, bitmap.Height);
    }

    [SkippableFact]
    public void The_window_opens_at_the_size_it_was_left_and_a_size_given_wins()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");

        // Order matters: the first run records 600x900, the bare run reads it back, 500x800
        // overrides that record, and the last bare run shows the override was recorded in its
        // turn.
        Assert.Equal((600, 900), Run(display, "--size", "600x900"));
        Assert.Contains("\"Width\": 600", File.ReadAllText(RecordPath));
        Assert.Equal((600, 900), Run(display));
        Assert.Equal((500, 800), Run(display, "--size", "500x800"));
        Assert.Equal((500, 800), Run(display));
    }

    /// <summary>
    /// The first text does not parse as JSON; the second does, but holds numbers out of range and a
    /// string for the flag.
    /// </summary>
    [SkippableTheory]
    [InlineData("{ spoilt")]
    [InlineData("{\"X\": 90000, \"Y\": -90000, \"Width\": 20000, \"Height\": 3, \"Fullscreen\": \"yes\"}")]
    public void A_record_that_is_no_good_opens_the_window_as_a_first_run_does(string text)
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        File.WriteAllText(RecordPath, text);

        Assert.Equal((CommandLineOptions.DefaultWindowWidth, CommandLineOptions.DefaultWindowHeight), Run(display));
        Assert.Contains("\"Width\": 540", File.ReadAllText(RecordPath));
    }

    [SkippableTheory]
    [InlineData(100, 50, true)]
    [InlineData(5000, 50, false)]
    [InlineData(100, -2000, false)]
    public void The_window_goes_back_to_its_place_unless_that_is_on_no_screen(int x, int y, bool kept)
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        File.WriteAllText(RecordPath, $"{{\"X\": {x}, \"Y\": {y}, \"Width\": 600, \"Height\": 900, \"Fullscreen\": false}}");

        // The size is not checked here, only the place on record after the run. The comma in the
        // searched text keeps 100 from matching 1000.
        Run(display);

        string record = File.ReadAllText(RecordPath);
        Assert.Equal(kept, record.Contains($"\"X\": {x},") && record.Contains($"\"Y\": {y},"));
    }
}
