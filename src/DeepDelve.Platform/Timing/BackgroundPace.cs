namespace DeepDelve.Platform.Timing;

/// <summary>
/// How a window runs a game it shows in the background (not focused): its frames come a few times a second instead
/// of at the screen's rate, each as long as the time that passed, so game time, income and timers go on exactly as
/// in front; what they show is drawn only now and then, and not at all when nothing moves.
/// </summary>
public static class BackgroundPace
{
    /// <summary>
    /// The length of a frame in the background: long enough to cost next to nothing, short enough for its fixed
    /// steps to stay under <see cref="Time.MaxFixedStepsPerFrame"/> with room for a late frame.
    /// </summary>
    public const float FrameSeconds = 0.1f;

    /// <summary>The least time between two frames drawn in the background.</summary>
    public const double DrawSeconds = 0.5;
}
