using System.Diagnostics;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>
/// The executable as the solution built it, run with "dotnet DeepDelve.dll" like a player's shortcut would; or, given
/// its path, another program of the solution's (<see cref="DrawingChildPath"/>).
/// </summary>
internal static class BuiltGame
{
    public static string DllPath() => SolutionDll(Path.Combine("src", "DeepDelve"), "DeepDelve");

    /// <summary>The program that draws the light scene in the window (tests/DeepDelve.DrawingChild).</summary>
    public static string DrawingChildPath() => SolutionDll(Path.Combine("tests", "DeepDelve.DrawingChild"), "DeepDelve.DrawingChild");

    private static string SolutionDll(string project, string assembly)
    {
        // The tests run from tests/DeepDelve.Smoke.Tests/bin/<Configuration>/<framework>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "DeepDelve.slnx"))) continue;
            string dll = Path.Combine(dir.FullName, project, "bin", configuration, framework, assembly + ".dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException($"The solution's build of {assembly} is missing: {dll}");
        }
        throw new DirectoryNotFoundException($"No DeepDelve.slnx above {here.FullName}.");
    }

    public sealed record Outcome(int ExitCode, string StandardOutput, string StandardError);

    public static Outcome Run(IEnumerable<string> args, string? display = null, TimeSpan? timeout = null, string? program = null, Player? player = null)
    {
        using var process = Start(args, display, program, player);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end in time. Its error output so far:\n{Tail(error)}");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>A player's own surroundings for the game: a home folder, the folder it is started from, and no XDG_DATA_HOME.</summary>
    public sealed record Player(string Home, string StartedIn);

    /// <summary>Starts the game and leaves it running; its output is redirected for the caller to read.</summary>
    public static Process Start(IEnumerable<string> args, string? display = null, string? program = null, Player? player = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(program ?? DllPath());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display != null) start.Environment["DISPLAY"] = display;
        if (player != null)
        {
            start.Environment["HOME"] = player.Home;
            start.Environment.Remove("XDG_DATA_HOME");
            start.WorkingDirectory = player.StartedIn;
        }
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return process;
    }

    /// <summary>
    /// Asking for the result of an unfinished read would block, so only a finished one is shown.
    /// </summary>
    private static string Tail(Task<string> text) => text.IsCompletedSuccessfully ? text.Result : "(still being read)";
}
