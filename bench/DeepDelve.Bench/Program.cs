using System.Globalization;
using BenchmarkDotNet.Running;
using DeepDelve.Bench.Window;

namespace DeepDelve.Bench;

/// <summary>
/// <c>--window [rounds] [frames] [WxH ...]</c>: the windowed benchmark against the floor (run under a display);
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
                return WindowBench.Run(Number(args, 1, 3), Number(args, 2, 600), Sizes(args.Skip(3)));
            case "--hour":
                return HeadlessHour.Run();
            case "--autosave":
                return AutosaveFrames.Run(Number(args, 1, 10), args.Length > 2 ? args[2] : null);
            case "--child-game":
                return GameRun.Run(args[1], args[2], args[3], Number(args, 4, 600), Number(args, 5, 540), Number(args, 6, 960));
            case "--child-floor":
                return FloorRun.Run(args[1], args[2], Number(args, 3, 600));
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

    /// <summary>Window sizes as WxH; 540 x 960 when none is given.</summary>
    private static List<(int Width, int Height)> Sizes(IEnumerable<string> given)
    {
        var sizes = given.Select(size => size.Split('x')).Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
        return sizes.Count > 0 ? sizes : [(540, 960)];
    }

    private static int Number(string[] args, int index, int fallback)
        => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
}
