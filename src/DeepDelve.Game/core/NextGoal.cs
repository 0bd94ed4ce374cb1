namespace DeepDelve.Game.Core;

/// <summary>
/// The goal a player has next, from the best level merged and the buy level: while a higher buy level is still
/// locked, the level a merge must make to unlock it; once it may be raised, that it may; after the last unlock, the
/// next level nobody has merged yet; with every level found, nothing more.
/// </summary>
public readonly record struct NextGoal(NextGoalKind Kind, int Level, int Target, float Progress)
{
    public static NextGoal For(int highestLevel, int buyLevel, int maxLevel)
    {
        int nextBuyLevel = buyLevel + 1;
        int unlocking = nextBuyLevel + EconomyTables.UnlockDistance;
        if (unlocking <= maxLevel)
        {
            return highestLevel >= unlocking
                ? new(NextGoalKind.RaiseBuyLevel, nextBuyLevel, unlocking, 1)
                : new(NextGoalKind.UnlockBuyLevel, nextBuyLevel, unlocking, Fraction(highestLevel, unlocking));
        }
        if (highestLevel < maxLevel) return new(NextGoalKind.Discover, highestLevel + 1, highestLevel + 1, Fraction(highestLevel, highestLevel + 1));
        return new(NextGoalKind.AllFound, maxLevel, maxLevel, 1);
    }

    private static float Fraction(int reached, int goal) => Math.Clamp((float)reached / goal, 0, 1);
}
