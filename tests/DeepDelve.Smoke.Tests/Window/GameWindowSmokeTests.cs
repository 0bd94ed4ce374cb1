/*
 * Runs the built game as a child process through BuiltGame.Run and judges it from outside, by exit
 * code, output streams and the files it leaves in its data directory. The tests that open a window
 * need an X display and are skipped without one; those for arguments, help and version end before
 * a window is needed. Expected exit codes are 0 for success, 1 for a display without OpenGL and 2
 * for bad arguments.
 */
using DeepDelve.Game.Core;
using SkiaSharp;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>The real game in a real window: it starts, plays a few seconds, quits cleanly and shows something.</summary>
public sealed class GameWindowSmokeTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("deepdelve-smoke-").FullName;

    [SkippableFact]
    public void The_game_runs_three_seconds_in_its_window_quietly_and_leaves_a_screenshot()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        string shot = Path.Combine(_dataDirectory, "shot.png");

        // At 60 frames a second, 180 frames make the three seconds.
        var outcome = BuiltGame.Run(["--data-dir", _dataDirectory, "--frames", "180", "--screenshot", shot, "--ads", "off"], display.Name);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}\n{outcome.StandardError}\n{GameLog()}");
        Assert.True(File.Exists(shot), $"no screenshot\n{GameLog()}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        // Of 540 x 960 = 518400 pixels, more than 2592 must differ from the commonest colour.
        Assert.True(ShareUnlikeMostCommonColour(bitmap) > 0.005, $"the screenshot is one flat colour\n{GameLog()}");
        // The test machine has no sound card: the search for one is the log's business, not the terminal's.
        Assert.Equal(("", ""), (outcome.StandardOutput, outcome.StandardError));
        // The split stops at the first ": ", which drops the log line's prefix and keeps the
        // message whole.
        Assert.StartsWith($"DeepDelve {GameVersion.Number} starting", File.ReadLines(Path.Combine(_dataDirectory, "deepdelve.log")).First().Split(": ", 2)[1]);
    }

    [SkippableFact]
    public void A_display_without_OpenGL_ends_the_game_with_its_reason_and_exit_code_1_instead_of_a_crash()
    {
        // The display must be the test's own, since GLX is switched off when its server starts.
        using var display = XDisplay.StartOwn("-extension GLX");
        Skip.If(display == null, "Needs Xvfb for a display of its own.");

        var outcome = BuiltGame.Run(["--data-dir", _dataDirectory, "--frames", "30", "--ads", "off"], display.Name);

        Assert.True(outcome.ExitCode == 1, $"exit code {outcome.ExitCode}\n{outcome.StandardError}\n{GameLog()}");
        Assert.Contains("no OpenGL to draw with", outcome.StandardError);
        Assert.Contains("no OpenGL to draw with", GameLog());
    }

    [Theory]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--fullscreen", "Unknown option")]
    public void Bad_arguments_end_the_game_before_it_opens_with_exit_code_2_and_the_usage(string commandLine, string reason)
    {
        // Splitting at spaces makes "--size 0x0" two arguments, so no case here can hold a value
        // with a space in it.
        var outcome = BuiltGame.Run(commandLine.Split(' '));
        Assert.Equal(2, outcome.ExitCode);
        var lines = outcome.StandardError.Split('\n');
        Assert.Contains(reason, lines[0]);
        Assert.Contains("Usage:", outcome.StandardError);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var outcome = BuiltGame.Run(["--help"]);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("--screenshot FILE", outcome.StandardOutput);
    }

    [Fact]
    public void Version_prints_the_game_and_its_version()
    {
        var outcome = BuiltGame.Run(["--version"]);
        Assert.Equal((0, $"DeepDelve {GameVersion.Number}"), (outcome.ExitCode, outcome.StandardOutput.Trim()));
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
    }

    /// <summary>
    /// One minus the commonest colour's share: 90 equal pixels out of 100 give 0.1, a flat picture
    /// gives 0.
    /// </summary>
    private static double ShareUnlikeMostCommonColour(SKBitmap bitmap)
    {
        var counts = new Dictionary<SKColor, int>();
        foreach (var pixel in bitmap.Pixels) counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
        return 1 - counts.Values.Max() / (double)bitmap.Pixels.Length;
    }

    /// <summary>
    /// The assertion messages call this even when the assertion holds, so a missing log gives a
    /// text instead of an exception.
    /// </summary>
    private string GameLog()
    {
        string log = Path.Combine(_dataDirectory, "deepdelve.log");
        return File.Exists(log) ? "game log:\n" + File.ReadAllText(log) : "(no game log)";
    }

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);
}
