/*
 * Run saves one busy board, then in every round starts this same program twice through Child:
 * first the game, which leaves a recorded frame, then the floor, which replays it. Each child
 * hands its figures back as JSON in a file that Child reads into a RunResult. Once all sizes are
 * done, Print reduces the collected rounds to one table per size. Boards, recording and results
 * share one temporary directory, deleted at the end even when a run fails.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace DeepDelve.Bench.Window;

/// <summary>
/// The windowed benchmark: at each window size, the real game on a busy board and the floor drawing the game's own
/// recorded frame, each in its own process, one after the other, round after round, so both see the same load on the
/// machine. Prints, per size, the median of the rounds for every figure and the game's as a multiple of the floor's,
/// with the machine's load average before and after.
/// </summary>
public static class WindowBench
{
    public static int Run(int rounds, int frames, IReadOnlyList<(int Width, int Height)> sizes)
    {
        string work = Directory.CreateTempSubdirectory("deepdelve-window-bench-").FullName;
        try
        {
            string board = Path.Combine(work, "board");
            // Saved once, in this process, and before the first load reading, so every game run
            // starts from the same board.
            BusyBoard.Save(board);
            string loadBefore = LoadAverage();
            var results = new List<(int Width, int Height, List<RunResult> Game, List<RunResult> Floor)>();
            foreach (var (width, height) in sizes)
            {
                // The path is reused by every round, so the game must run before the floor; if the
                // game fails, Child throws and the floor is not started.
                string recording = Path.Combine(work, "frame.bin");
                var game = new List<RunResult>();
                var floor = new List<RunResult>();
                for (int round = 1; round <= rounds; round++)
                {
                    // A game run writes into its data directory, its log at least, so each gets
                    // its own copy and the saved board stays as it was. Size and round make the
                    // name unique as long as no size is listed twice.
                    string data = Path.Combine(work, $"game-{width}x{height}-{round}");
                    CopyDirectory(board, data);
                    // The doubled braces survive interpolation as {0}, which Child replaces with
                    // the quoted result path.
                    game.Add(Child($"--child-game \"{data}\" {{0}} \"{recording}\" {frames} {width} {height}", work));
                    floor.Add(Child($"--child-floor \"{recording}\" {{0}} {frames}", work));
                    Console.WriteLine($"{width} x {height}, round {round}: game {game[^1].FrameMedianMs:0.0} ms, floor {floor[^1].FrameMedianMs:0.0} ms a frame; load {LoadAverage()}");
                }
                results.Add((width, height, game, floor));
            }
            Console.WriteLine();
            Console.WriteLine($"Busy board (12 miners, 6 at work, bursts, floating texts), {frames} frames after warm-up, median of {rounds} rounds; " +
                $"{DateTime.Now:yyyy-MM-dd HH:mm}, nproc {Environment.ProcessorCount}, load average {loadBefore} before, {LoadAverage()} after.");
            foreach (var (width, height, game, floor) in results) Print(width, height, game, floor);
            return 0;
        }
        finally { Directory.Delete(work, recursive: true); }
    }

    /// <summary>
    /// Runs one child to its end and returns what it measured. A failed child throws and ends the
    /// whole benchmark, so no median is taken over missing rounds.
    /// </summary>
    private static RunResult Child(string arguments, string work)
    {
        string result = Path.Combine(work, "result.json");
        // All children write to the same path; removing the last result first means a file found
        // afterwards came from this child.
        File.Delete(result);
        string filled = string.Format(CultureInfo.InvariantCulture, arguments, $"\"{result}\"");
        var start = new ProcessStartInfo(Environment.ProcessPath!, $"\"{typeof(WindowBench).Assembly.Location}\" " + filled)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Under the dotnet host the assembly path must come first. The program's own executable
        // takes the arguments directly; with the path in front, Main would not see --child-game as
        // its first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) != "dotnet") start.Arguments = filled;
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(result))
            throw new InvalidOperationException($"The run {arguments} failed ({process.ExitCode}): {errors}");
        return JsonSerializer.Deserialize<RunResult>(File.ReadAllText(result))!;
    }

    private static void Print(int width, int height, List<RunResult> game, List<RunResult> floor)
    {
        Console.WriteLine();
        Console.WriteLine($"{width} x {height}:");
        Console.WriteLine();
        Console.WriteLine("| figure | game | floor | game / floor | target |");
        Console.WriteLine("|---|---|---|---|---|");
        Row("CPU per frame (all threads)", game, floor, r => r.CpuPerFrameMs, "0.00", " ms", "≤ 1.05×");
        Row("wall per frame, uncapped, median", game, floor, r => r.FrameMedianMs, "0.00", " ms", "≤ 1.05×");
        Row("wall per frame, p99", game, floor, r => r.FrameP99Ms, "0.00", " ms", "");
        Row("pixels shaded per frame, windows' worth", game, floor, r => r.ShadedWindows, "0.00", "", "≤ 1.05×");
        Row("draw calls per frame", game, floor, r => r.DrawCallsPerFrame, "0.#", "", "");
        Row("texture switches per frame", game, floor, r => r.TextureSwitchesPerFrame, "0.#", "", "");
        Row("RSS, steady", game, floor, r => r.RssMb, "0", " MB", "≤ 1.1×");
        Row("RSS, peak", game, floor, r => r.PeakRssMb, "0", " MB", "≤ 1.1×");
        Row("first frame from process start (game: the loader's)", game, floor, r => r.FirstFrameMs / 1000, "0.00", " s", "");
        // The floor reports the same time here as in the row above, since its first frame already
        // shows the game's picture.
        Row("first game frame from process start", game, floor, r => r.FirstGameFrameMs / 1000, "0.00", " s", "≤ 0.8 s");
        Row("allocated per frame (window thread)", game, floor, r => r.AllocatedPerFrame, "0", " B", "");
    }

    /// <summary>
    /// The ratio is taken between the two medians, not per round: 4.2 ms against 4.0 ms gives
    /// 1.05×. The target is only printed beside it, not checked.
    /// </summary>
    private static void Row(string name, List<RunResult> game, List<RunResult> floor, Func<RunResult, double> figure, string format, string unit, string target)
    {
        double a = Median(game.Select(figure)), b = Median(floor.Select(figure));
        // A floor median of zero, possible for allocations, has no ratio and shows a dash.
        string ratio = b > 0 ? (a / b).ToString("0.00", CultureInfo.InvariantCulture) + "×" : "—";
        Console.WriteLine($"| {name} | {a.ToString(format, CultureInfo.InvariantCulture)}{unit} | {b.ToString(format, CultureInfo.InvariantCulture)}{unit} | {ratio} | {target} |");
    }

    private static string LoadAverage()
    {
        // The first three fields are the 1, 5 and 15 minute averages. Where the system has no such
        // file, the exception raised is an IOException, so the report says unknown and goes on.
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    private static double Median(IEnumerable<double> values)
    {
        // Three rounds give the second value in order, four the mean of the second and third. At
        // least one value is needed.
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Copies only the files directly in the folder, not subfolders. File.Copy does not overwrite
    /// here, so the target must not already hold them.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
