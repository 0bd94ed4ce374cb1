using System.Diagnostics;
using DeepDelve.Bench.Window;
using DeepDelve.Game.Core;
using DeepDelve.Testing;

namespace DeepDelve.Bench;

/// <summary>
/// The busy board played headless for some minutes on real files while it saves itself every 30 seconds: the worst
/// frame, the slowest thousandth and the median, for a game that does not save while it runs, one whose saves are
/// written within the frame, and one whose saves are written on a worker, as on the desktop. Headless frames cost
/// microseconds, so whatever a save costs the frame stands out.
/// </summary>
public static class AutosaveFrames
{
    private enum Saving { Off, InTheFrame, OnAWorker }

    public static int Run(int minutes, string? parent)
    {
        Console.WriteLine($"The busy board for {minutes} min of play at 1/60 s frames, saving every {AutoSave.PeriodSeconds} s, files under {parent ?? Path.GetTempPath()}; {Environment.ProcessorCount} cores.");
        Console.WriteLine("| saves while playing | worst frame | slowest 0.1 % | median |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var saving in new[] { Saving.Off, Saving.InTheFrame, Saving.OnAWorker })
        {
            string directory = (parent == null ? Directory.CreateTempSubdirectory("deepdelve-autosave-") : Directory.CreateDirectory(Path.Combine(parent, $"deepdelve-autosave-{Guid.NewGuid():N}"))).FullName;
            try
            {
                var frames = Measure(saving, directory, minutes);
                Array.Sort(frames);
                Console.WriteLine($"| {Name(saving)} | {Ms(frames[^1])} | {Ms(frames[(int)(frames.Length * 0.999)])} | {Ms(frames[frames.Length / 2])} |");
            }
            finally { Directory.Delete(directory, recursive: true); }
        }
        return 0;
    }

    /// <summary>Each frame's time in seconds.</summary>
    private static double[] Measure(Saving saving, string directory, int minutes)
    {
        var game = BusyBoard.Play(new GameDriverOptions(directory, new DateTime(2026, 1, 1, 12, 0, 0)) { SavesOnWorker = saving == Saving.OnAWorker });
        GameManager.Instance!.GetComponent<AutoSave>()!.Enabled = saving != Saving.Off;
        game.Advance(AutoSave.PeriodSeconds * 2);
        var frames = new double[(int)Math.Round(minutes * 60 / game.Options.FrameSeconds)];
        for (int i = 0; i < frames.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Frames(1);
            frames[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        game.Quit();
        return frames;
    }

    private static string Name(Saving saving) => saving switch
    {
        Saving.Off => "none",
        Saving.InTheFrame => "written within the frame",
        _ => "written on a worker (the desktop)",
    };

    private static string Ms(double seconds) => $"{seconds * 1000:0.000} ms";
}
