using System.Diagnostics;
using DeepDelve.Platform.Raylib.Drawing;

namespace DeepDelve.Bench.Window;

/// <summary>
/// Times a run of frames from the outside: wall time between frames, processor time of the whole process, the
/// window thread's allocations, and whatever counts the drawer reports per frame.
/// </summary>
public sealed class FrameMeter(int frames)
{
    private readonly List<double> _frameMs = new(frames);
    private readonly Stopwatch _clock = new();
    private TimeSpan _cpuAtStart;
    private long _allocatedAtStart;
    private double _drawCalls, _switches, _shaded;

    public bool Done => _frameMs.Count >= frames;

    public void Start()
    {
        _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _clock.Restart();
    }

    /// <summary>One frame has been shown, with what it sent to the GPU.</summary>
    public void Frame(DrawStats draws)
    {
        _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
        _clock.Restart();
        _drawCalls += draws.DrawCalls;
        _switches += draws.TextureSwitches;
        _shaded += draws.ShadedPixels;
    }

    /// <param name="windowPixels">The window's pixels, to give the pixels shaded in windows' worth.</param>
    public RunResult Result(double firstFrameMs, double firstGameFrameMs, int windowPixels)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        var process = Process.GetCurrentProcess();
        double cpu = (process.TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        var sorted = _frameMs.Order().ToArray();
        return new RunResult
        {
            FirstFrameMs = firstFrameMs,
            FirstGameFrameMs = firstGameFrameMs,
            FrameMedianMs = sorted[sorted.Length / 2],
            FrameP99Ms = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.99) - 1)],
            CpuPerFrameMs = cpu / sorted.Length,
            DrawCallsPerFrame = _drawCalls / sorted.Length,
            TextureSwitchesPerFrame = _switches / sorted.Length,
            ShadedWindows = _shaded / sorted.Length / windowPixels,
            RssMb = process.WorkingSet64 / 1048576.0,
            PeakRssMb = process.PeakWorkingSet64 / 1048576.0,
            AllocatedPerFrame = (double)allocated / sorted.Length,
        };
    }

    /// <summary>Milliseconds since this process started.</summary>
    public static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
