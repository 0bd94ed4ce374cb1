namespace DeepDelve.Bench.Window;

/// <summary>What one windowed run measured; times in milliseconds, memory in megabytes.</summary>
public sealed record RunResult
{
    public double FirstFrameMs { get; init; }

    /// <summary>From process start to the first frame of the game scene (the real game only).</summary>
    public double FirstGameFrameMs { get; init; }

    public double FrameMedianMs { get; init; }
    public double FrameP99Ms { get; init; }

    /// <summary>Processor time of all the process's threads per frame.</summary>
    public double CpuPerFrameMs { get; init; }

    public double DrawCallsPerFrame { get; init; }
    public double TextureSwitchesPerFrame { get; init; }
    public double RssMb { get; init; }

    /// <summary>Bytes the window's thread allocated per steady frame.</summary>
    public double AllocatedPerFrame { get; init; }
}
