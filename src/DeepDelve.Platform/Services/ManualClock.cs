namespace DeepDelve.Platform.Services;

/// <summary>A clock that moves only when told, for tests.</summary>
public sealed class ManualClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;
}
