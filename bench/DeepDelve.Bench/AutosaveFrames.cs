using System.Diagnostics;
using DeepDelve.Bench.Window;
using DeepDelve.Game.Core;
using DeepDelve.Testing;

namespace DeepDelve.Bench;

/// <summary>
/// The busy board played headless for some minutes on real files while it saves itself every 30 seconds: the worst
/// frame and the slowest thousandth, for a game that does not save while it runs, one whose saves are
/// written within the frame, and one whose saves are written on a worker, as on the desktop. Headless frames cost
/// microseconds, so whatever a save costs the frame stands out.
/// </summary>
public static class AutosaveFrames
{
    private enum Saving { Off, InTheFrame, OnAWorker }

    public const int Rounds = 5;

    public static int Run(int minutes, string? parent)
    {
        Console.WriteLine($"The busy board for {minutes} min of play at 1/60 s frames, saving every {AutoSave.PeriodSeconds} s, files under {parent ?? Path.GetTempPath()}, "
                          + $"{Rounds} rounds (medians over the rounds); {Environment.ProcessorCount} cores.");
        var modes = new[] { Saving.Off, Saving.InTheFrame, Saving.OnAWorker };
        var worst = modes.ToDictionary(m => m, _ => new List<double>());
        var slowest = modes.ToDictionary(m => m, _ => new List<double>());
        for (int round = 0; round < Rounds; round++)
        {
            foreach (var saving in modes)
            {
                var frames = MeasureIn(saving, parent, minutes);
                Array.Sort(frames);
                worst[saving].Add(frames[^1]);
                slowest[saving].Add(frames[(int)(frames.Length * 0.999)]);
            }
        }
        Console.WriteLine("| saves while playing | worst frame | slowest 0.1 % |");
        Console.WriteLine("|---|---|---|");
        foreach (var saving in modes) Console.WriteLine($"| {Name(saving)} | {Ms(Median(worst[saving]))} | {Ms(Median(slowest[saving]))} |");
        return 0;
    }

    private static double[] MeasureIn(Saving saving, string? parent, int minutes)
    {
        string directory = (parent == null ? Directory.CreateTempSubdirectory("deepdelve-autosave-") : Directory.CreateDirectory(Path.Combine(parent, $"deepdelve-autosave-{Guid.NewGuid():N}"))).FullName;
        try { return Measure(saving, directory, minutes); }
        finally { Directory.Delete(directory, recursive: true); }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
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
