namespace DeepDelve.Game.Core;

/// <summary>What an achievement counts: a figure of the statistics, the best level, or how the board stands.</summary>
public enum AchievementKind
{
    LevelReached,
    Merges,
    MinersBought,
    GoldEarned,
    BoxesOpened,
    Spins,
    TrainsRun,
    HoursAwayPaid,
    FullBoardAtWork,
    CollectionComplete,
}
