/*
 * Answers IWallClock with the system's local time, read afresh at each access.
 */
namespace DeepDelve.Platform.Services;

public sealed class SystemClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
