namespace DeepDelve.Game.Core;

/// <summary>
/// One thing a player can do to earn a mark in the achievements: a kind of figure and the goal it has to reach. The
/// id is what the extras keep of it, so it never changes once a build has shipped it.
/// </summary>
public sealed record Achievement(string Id, AchievementKind Kind, double Goal)
{
    /// <summary>A goal of one is worded as doing the thing once ("Open a box"), any other with its number.</summary>
    public bool IsFirstOfItsKind => Goal == 1 && Kind is AchievementKind.BoxesOpened or AchievementKind.Spins or AchievementKind.TrainsRun;
}
