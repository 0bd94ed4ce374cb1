/*
 * Finds the built DeepDelve.SavingChild.dll by climbing from the test output folder to the one
 * that holds DeepDelve.slnx, then runs it under the dotnet host with a data directory as its
 * argument. Start calls DllPath first, so a child that was not built shows as an exception before
 * any process exists.
 */
using System.Diagnostics;

namespace DeepDelve.Game.Tests.Core;

/// <summary>The program that saves in a loop (tests/DeepDelve.SavingChild), as the solution built it, run as a process of its own.</summary>
public static class SavingChild
{
    public static string DllPath()
    {
        // The tests run from tests/DeepDelve.Game.Tests/bin/<Configuration>/<framework>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The last two folder names carry over to the child's path, so a test run from
        // bin/Release/<framework> picks the Release child.
        string framework = here.Name, configuration = here.Parent!.Name;
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "DeepDelve.slnx"))) continue;
            string dll = Path.Combine(dir.FullName, "tests", "DeepDelve.SavingChild", "bin", configuration, framework, "DeepDelve.SavingChild.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException($"The saving child is not built: {dll}");
        }
        throw new DirectoryNotFoundException($"No DeepDelve.slnx above {here.FullName}.");
    }

    public static Process Start(string dataDirectory)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DllPath());
        start.ArgumentList.Add(dataDirectory);
        // The caller owns the process and should drain both redirected streams, since a full pipe
        // blocks the child.
        return Process.Start(start)!;
    }
}
