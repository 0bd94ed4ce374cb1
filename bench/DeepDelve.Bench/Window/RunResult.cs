namespace DeepDelve.Bench.Window;

/// <summary>What one windowed run measured; times in milliseconds, memory in megabytes.</summary>
public sealed record RunResult
{
    public double FirstFrameMs { get; init; }

    /// <summary>From process start to the first frame of the game scene (for the floor, its first frame, which shows it).</summary>
    public double FirstGameFrameMs { get; init; }

    public double FrameMedianMs { get; init; }
    public double FrameP99Ms { get; init; }

    /// <summary>Processor time of all the process's threads per frame.</summary>
    public double CpuPerFrameMs { get; init; }

    public double DrawCallsPerFrame { get; init; }
    public double TextureSwitchesPerFrame { get; init; }
    /// <summary>Pixels shaded per frame (a pixel under two shapes counts twice), in windows' worth.</summary>
    public double ShadedWindows { get; init; }

    public double RssMb { get; init; }

    /// <summary>The most memory the process held at any time.</summary>
    public double PeakRssMb { get; init; }

    /// <summary>Bytes the window's thread allocated per steady frame.</summary>
    public double AllocatedPerFrame { get; init; }
}
