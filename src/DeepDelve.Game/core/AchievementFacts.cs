namespace DeepDelve.Game.Core;

/// <summary>
/// How far the player has come in every figure an achievement counts, read off the statistics and the game at one
/// moment. The best level is the higher of the game's and the statistics', so a level reached before the statistics
/// began counts as well.
/// </summary>
public readonly record struct AchievementFacts(
    int HighestLevel,
    long Merges,
    long MinersBought,
    double GoldEarned,
    long BoxesOpened,
    long Spins,
    long TrainsRun,
    double SecondsAwayPaid,
    int MinersAtWork)
{
    public static AchievementFacts Of(ExtrasRecord statistics, int maxMerged, int minersAtWork) => new(
        Math.Max(maxMerged, statistics.HighestLevel), statistics.Merges, statistics.MinersBought, statistics.GoldEarned,
        statistics.BoxesOpened, statistics.Spins, statistics.TrainsRun, statistics.SecondsAwayPaid, minersAtWork);

    /// <summary>The figure the achievement counts, in the units of its goal.</summary>
    public double Progress(Achievement achievement) => achievement.Kind switch
    {
        AchievementKind.LevelReached or AchievementKind.CollectionComplete => HighestLevel,
        AchievementKind.Merges => Merges,
        AchievementKind.MinersBought => MinersBought,
        AchievementKind.GoldEarned => GoldEarned,
        AchievementKind.BoxesOpened => BoxesOpened,
        AchievementKind.Spins => Spins,
        AchievementKind.TrainsRun => TrainsRun,
        AchievementKind.HoursAwayPaid => Math.Floor(SecondsAwayPaid / 3600),
        AchievementKind.FullBoardAtWork => MinersAtWork,
        _ => 0,
    };

    public bool Meets(Achievement achievement) => Progress(achievement) >= achievement.Goal;
}
