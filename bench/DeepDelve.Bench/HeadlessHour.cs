using System.Diagnostics;
using DeepDelve.Bench.Window;

namespace DeepDelve.Bench;

/// <summary>One simulated hour of the busy board, headless, at 1/60 s frames: how fast the game's logic alone runs.</summary>
public static class HeadlessHour
{
    public static int Run()
    {
        string directory = Directory.CreateTempSubdirectory("deepdelve-hour-").FullName;
        try
        {
            // Its saves while it plays go to a worker, as on the desktop.
            var game = BusyBoard.Play(new Testing.GameDriverOptions(directory, new DateTime(2026, 1, 1, 12, 0, 0)) { SavesOnWorker = true });
            int frames = (int)Math.Round(3600 / game.Options.FrameSeconds);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            game.Frames(frames);
            clock.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Console.WriteLine($"One simulated hour of the busy board headless ({frames} frames of 1/60 s): {clock.Elapsed.TotalSeconds:0.00} s, " +
                $"{clock.Elapsed.TotalMicroseconds / frames:0.0} µs a frame, {(double)allocated / frames:0.0} B allocated a frame; {Environment.ProcessorCount} cores.");
            game.Quit();
            return 0;
        }
        finally { Directory.Delete(directory, recursive: true); }
    }
}
