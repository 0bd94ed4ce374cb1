namespace DeepDelve.Platform.Routines;

/// <summary>Waits a number of seconds of game time. Immutable, so a routine can keep one and yield it again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
