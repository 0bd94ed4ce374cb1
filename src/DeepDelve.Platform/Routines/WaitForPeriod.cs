namespace DeepDelve.Platform.Routines;

/// <summary>
/// Waits one period of a steady beat, in seconds of game time. Where <see cref="WaitForSeconds"/> counts from
/// the frame that resumed the routine, and so loses the part of a frame by which the last wait ran over, a
/// period counts from the moment the routine's last timed wait was due: yielded in a loop it keeps its beat
/// at any frame rate. Immutable, so a routine can keep one and yield it again.
/// </summary>
public sealed class WaitForPeriod(float seconds)
{
    public float Seconds { get; } = seconds;
}
