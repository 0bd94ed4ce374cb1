namespace DeepDelve.Platform.Services;

/// <summary>The local date and time of the device.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
