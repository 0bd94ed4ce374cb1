using System.Diagnostics;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>
/// Minimising the window is the app going to the background: the game must notice, pause and save at
/// once, since a minimised game may never be restored. Needs a window manager to minimise with.
/// </summary>
public sealed class MinimiseSmokeTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("deepdelve-minimise-").FullName;

    [SkippableFact]
    public void Minimising_the_window_pauses_the_game_and_saves_it()
    {
        string? openbox = XDisplay.FindOnPath("openbox"), xdotool = XDisplay.FindOnPath("xdotool");
        Skip.If(openbox == null || xdotool == null, "Needs openbox and xdotool to minimise a window.");
        using var display = XDisplay.StartOwn();
        Skip.If(display == null, "Needs Xvfb for a display of its own.");
        using var windowManager = StartOn(display.Name, openbox);
        using var game = BuiltGame.Start(["--data-dir", _dataDirectory, "--ads", "off"], display.Name);
        try
        {
            string window = WaitFor(() => Xdotool(display.Name, "search --name DeepDelve").Split('\n')[0], w => w.Length > 0, "the game's window");
            // Past the loader: the game has started and holds a state worth saving. A busy machine can take a while.
            WaitFor(() => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("Game started"), started => started, "the game's start");
            Assert.False(File.Exists(SavePath), "the game saved before it was minimised");

            Xdotool(display.Name, $"windowminimize {window}");

            WaitFor(() => File.Exists(SavePath), saved => saved, "the save after minimising");
            Assert.Contains("Window minimised: the game pauses.", File.ReadAllText(LogPath));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            windowManager.Kill();
        }
    }

    private string SavePath => Path.Combine(_dataDirectory, "GameManager.json");
    private string LogPath => Path.Combine(_dataDirectory, "deepdelve.log");

    private static Process StartOn(string display, string program)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string Xdotool(string display, string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    private static T WaitFor<T>(Func<T> read, Func<T, bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var value = read();
            if (done(value)) return value;
            if (clock.Elapsed > Patience) throw new TimeoutException($"Gave up waiting for {what} after {Patience.TotalSeconds} s.");
            Thread.Sleep(200);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
