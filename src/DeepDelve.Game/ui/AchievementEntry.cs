using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>An achievement's square in the panel: its medal in colour once earned, a locked shadow of it before.</summary>
public sealed class AchievementEntry
{
    public required GameObject Earned { get; init; }
    public required GameObject Locked { get; init; }

    /// <summary>The star on a medal earned before the achievements began to be counted.</summary>
    public required GameObject BeforeMark { get; init; }

    /// <summary>The ring around the square whose details show below the grid.</summary>
    public required GameObject Selection { get; init; }

    public required Text Goal { get; init; }
}
