using System.Diagnostics;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>Plays a game window as a person would, through xdotool on a display, and waits for what it does.</summary>
internal static class WindowScript
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs xdotool with the arguments (several commands may be chained) and returns what it printed.</summary>
    public static string Xdotool(string display, string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>The game's window, once it is there.</summary>
    public static string GameWindow(string display)
        => WaitFor(() => Xdotool(display, "search --name DeepDelve").Split('\n')[0], w => w.Length > 0, "the game's window");

    /// <summary>Past the loader: the game has started, after however long a busy machine takes.</summary>
    public static void WaitForStart(string logPath)
        => WaitFor(() => File.Exists(logPath) && File.ReadAllText(logPath).Contains("Game started"), started => started, "the game's start");

    public static T WaitFor<T>(Func<T> read, Func<T, bool> done, string what)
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
}
