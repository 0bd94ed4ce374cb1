namespace DeepDelve.Platform.Timing;

/// <summary>
/// Game time of one runtime. It advances only through frames, and not at all while the app is paused.
/// During a fixed step <see cref="DeltaTime"/> is the fixed step's length.
/// </summary>
public sealed class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time since the runtime started.</summary>
    public double TimeAsDouble { get; internal set; }

    /// <summary>Length of the current frame, or of the current fixed step inside one.</summary>
    public float DeltaTime { get; internal set; }
    public float FrameDeltaTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time at the start of the current fixed step (of the last one, outside a step).</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Frames run so far; the current frame's number during a frame.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Fixed steps run so far; the current step's number during one.</summary>
    internal long FixedStepCount;

    /// <summary>A frame never runs more fixed steps than this; the rest of a long stall is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 10;

    internal double FixedAccumulator;
}
