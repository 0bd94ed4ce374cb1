namespace DeepDelve.Game.Core;

/// <summary>
/// An achievement the player has earned, as the extras keep it: its id and the wall-clock moment it was earned, or no
/// moment for one that was already done when the achievements began to be counted.
/// </summary>
public sealed class EarnedAchievement
{
    public string Id { get; set; } = "";
    public DateTime? EarnedAt { get; set; }
}
