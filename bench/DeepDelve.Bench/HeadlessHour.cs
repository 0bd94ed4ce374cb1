using System.Diagnostics;
using DeepDelve.Bench.Window;
using DeepDelve.Game.Core;

namespace DeepDelve.Bench;

/// <summary>
/// One simulated hour of the busy board, headless, at 1/60 s frames: how fast the game's logic runs. Played twice:
/// as a game plays it, saving itself every half minute onto the disk, and with the saves left out, the logic alone.
/// Each hour is timed after a simulated minute of warm-up, so the code runs as compiled for a long game.
/// </summary>
public static class HeadlessHour
{
    private const double WarmUpSeconds = 60;

    public static int Run()
    {
        Console.WriteLine(Measure(autoSaves: true, "with its autosaves"));
        Console.WriteLine(Measure(autoSaves: false, "the logic alone, without autosaves"));
        return 0;
    }

    private static string Measure(bool autoSaves, string what)
    {
        string directory = Directory.CreateTempSubdirectory("deepdelve-hour-").FullName;
        try
        {
            var game = BusyBoard.Play(directory, new DateTime(2026, 1, 1, 12, 0, 0));
            GameManager.Instance!.GetComponent<AutoSave>()!.Enabled = autoSaves;
            game.Advance(WarmUpSeconds);
            int frames = (int)Math.Round(3600 / game.Options.FrameSeconds);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            game.Frames(frames);
            clock.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            game.Quit();
            return $"One simulated hour of the busy board headless, {what} ({frames} frames of 1/60 s): {clock.Elapsed.TotalSeconds:0.00} s, " +
                $"{clock.Elapsed.TotalMicroseconds / frames:0.0} µs a frame, {(double)allocated / frames:0.0} B allocated a frame; {Environment.ProcessorCount} cores.";
        }
        finally { Directory.Delete(directory, recursive: true); }
    }
}
