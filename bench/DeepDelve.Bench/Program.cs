using System.Globalization;
using BenchmarkDotNet.Running;
using DeepDelve.Bench.Window;

namespace DeepDelve.Bench;

/// <summary>
/// <c>--window [rounds] [frames]</c>: the windowed benchmark against the minimal Raylib program (run under a display);
/// <c>--hour</c>: one simulated hour headless; <c>--autosave [minutes] [directory]</c>: the frames while the game saves
/// itself; anything else goes to BenchmarkDotNet. The <c>--child-*</c> forms are
/// the windowed benchmark's own processes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--window":
                return WindowBench.Run(Number(args, 1, 3), Number(args, 2, 600));
            case "--hour":
                return HeadlessHour.Run();
            case "--autosave":
                return AutosaveFrames.Run(Number(args, 1, 10), args.Length > 2 ? args[2] : null);
            case "--child-game":
                return GameRun.Run(args[1], args[2], args[3], Number(args, 4, 600));
            case "--child-minimal":
                return MinimalRun.Run(args[1], args[2], Number(args, 3, 600));
            default:
                return RunBenchmarks(args);
        }
    }

    // Its own method, so that the windowed runs, timed from their process's start, do not load BenchmarkDotNet.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static int Number(string[] args, int index, int fallback)
        => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
}
