using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using DeepDelve.Game.UI;
using DeepDelve.Startup;

namespace DeepDelve.Bench.Window;

/// <summary>
/// The windowed benchmark: the real game on a busy board and the minimal Raylib program drawing the same content,
/// each in its own process, one after the other, round after round, so both see the same load on the machine. Prints
/// the median of the rounds for every figure and the game's figure as a multiple of the minimal program's.
/// </summary>
public static class WindowBench
{
    public static int Run(int rounds, int frames)
    {
        string work = Directory.CreateTempSubdirectory("deepdelve-window-bench-").FullName;
        try
        {
            string board = Path.Combine(work, "board");
            BusyBoard.Save(board);
            string content = Path.Combine(work, "content.json");
            var game = new List<RunResult>();
            var minimal = new List<RunResult>();
            for (int round = 1; round <= rounds; round++)
            {
                string data = Path.Combine(work, $"game-{round}");
                CopyDirectory(board, data);
                game.Add(Child(work, $"--child-game \"{data}\" {{0}} \"{content}\" {frames}"));
                minimal.Add(Child(work, $"--child-minimal \"{content}\" {{0}} {frames}"));
                Console.WriteLine($"round {round}: game {game[^1].FrameMedianMs:0.0} ms, minimal {minimal[^1].FrameMedianMs:0.0} ms a frame");
            }
            Print(game, minimal, rounds, frames);
            return 0;
        }
        finally { Directory.Delete(work, recursive: true); }
    }

    private static RunResult Child(string work, string arguments)
    {
        string result = Path.Combine(work, "result.json");
        File.Delete(result);
        var start = new ProcessStartInfo(Environment.ProcessPath!, $"\"{typeof(WindowBench).Assembly.Location}\" " + string.Format(CultureInfo.InvariantCulture, arguments, $"\"{result}\""))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) != "dotnet") start.Arguments = string.Format(CultureInfo.InvariantCulture, arguments, $"\"{result}\"");
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(result))
            throw new InvalidOperationException($"The run {arguments} failed ({process.ExitCode}): {errors}");
        return JsonSerializer.Deserialize<RunResult>(File.ReadAllText(result))!;
    }

    private static void Print(List<RunResult> game, List<RunResult> minimal, int rounds, int frames)
    {
        Console.WriteLine();
        Console.WriteLine($"Busy board (12 miners, 6 at work, bursts, floating texts) at 540 x 960, {frames} frames after warm-up, median of {rounds} rounds; {Environment.ProcessorCount} cores, {DateTime.Now:yyyy-MM-dd}.");
        Console.WriteLine();
        Console.WriteLine("| figure | game | minimal program | game / minimal | target |");
        Console.WriteLine("|---|---|---|---|---|");
        Row("frame, median", game, minimal, r => r.FrameMedianMs, "0.0", " ms", "≤ 1.3×");
        Row("frame, p99", game, minimal, r => r.FrameP99Ms, "0.0", " ms", "");
        Row("CPU per frame (all threads)", game, minimal, r => r.CpuPerFrameMs, "0.0", " ms", "≤ 1.5×");
        Row("draw calls per frame", game, minimal, r => r.DrawCallsPerFrame, "0.#", "", "≤ 12");
        Row("texture switches per frame", game, minimal, r => r.TextureSwitchesPerFrame, "0.#", "", "≤ 12");
        Row("first frame from process start", game, minimal, r => r.FirstFrameMs / 1000, "0.00", " s", "≤ 0.4 s");
        Row("first game frame from process start", game, null, r => r.FirstGameFrameMs / 1000, "0.00", " s", "");
        Row("first game frame after the first loader frame", game, null, r => (r.FirstGameFrameMs - r.FirstFrameMs) / 1000, "0.00", " s",
            $"≤ {LoaderDesignedSeconds + 0.2:0.0} s (the loader's {LoaderDesignedSeconds:0.0} s + 0.2 s)");
        Row("RSS, steady", game, minimal, r => r.RssMb, "0", " MB", "≤ 200 MB");
        Row("allocated per frame (window thread)", game, minimal, r => r.AllocatedPerFrame, "0", " B", "");
    }

    /// <summary>The loader's own waits before it loads the mine.</summary>
    private static readonly double LoaderDesignedSeconds = IntroManager.StartDelaySeconds + IntroManager.LoadDelaySeconds;

    private static void Row(string name, List<RunResult> game, List<RunResult>? minimal, Func<RunResult, double> figure, string format, string unit, string target)
    {
        double a = Median(game.Select(figure));
        string line = $"| {name} | {a.ToString(format, CultureInfo.InvariantCulture)}{unit} |";
        if (minimal == null) Console.WriteLine(line + $" — | — | {target} |");
        else
        {
            double b = Median(minimal.Select(figure));
            string ratio = b > 0 ? (a / b).ToString("0.00", CultureInfo.InvariantCulture) + "×" : "—";
            Console.WriteLine(line + $" {b.ToString(format, CultureInfo.InvariantCulture)}{unit} | {ratio} | {target} |");
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
