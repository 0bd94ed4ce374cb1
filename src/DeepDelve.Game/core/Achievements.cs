namespace DeepDelve.Game.Core;

/// <summary>
/// Every achievement, in the order the panel shows them: the levels, then what the player did, then how the board
/// stands. None pays anything; they only mark what was done.
/// </summary>
public static class Achievements
{
    public static IReadOnlyList<Achievement> All { get; } =
    [
        Level(5), Level(10), Level(20), Level(30), Level(40), Level(50),
        new("collection_complete", AchievementKind.CollectionComplete, EconomyTables.LevelCount),
        Count("merges", AchievementKind.Merges, 10), Count("merges", AchievementKind.Merges, 100),
        Count("merges", AchievementKind.Merges, 1_000), Count("merges", AchievementKind.Merges, 10_000),
        Count("bought", AchievementKind.MinersBought, 10), Count("bought", AchievementKind.MinersBought, 100),
        Count("bought", AchievementKind.MinersBought, 1_000),
        Gold(1e6), Gold(1e9), Gold(1e12), Gold(1e18), Gold(1e24),
        Count("boxes", AchievementKind.BoxesOpened, 1), Count("boxes", AchievementKind.BoxesOpened, 10),
        Count("boxes", AchievementKind.BoxesOpened, 100),
        Count("spins", AchievementKind.Spins, 1), Count("spins", AchievementKind.Spins, 10), Count("spins", AchievementKind.Spins, 50),
        Count("trains", AchievementKind.TrainsRun, 1), Count("trains", AchievementKind.TrainsRun, 10),
        Count("away_hours", AchievementKind.HoursAwayPaid, 1), Count("away_hours", AchievementKind.HoursAwayPaid, 10),
        new("full_board_at_work", AchievementKind.FullBoardAtWork, 12),
    ];

    /// <summary>The achievement of that id, or null for one this build does not know.</summary>
    public static Achievement? Find(string id)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Id == id) return All[i];
        return null;
    }

    private static Achievement Level(int level) => new($"level_{level}", AchievementKind.LevelReached, level);

    private static Achievement Count(string name, AchievementKind kind, double goal) => new($"{name}_{goal:0}", kind, goal);

    /// <summary>Gold goals are named by the power of ten, which stays the same whatever notation shows them.</summary>
    private static Achievement Gold(double goal) => new($"gold_1e{Math.Log10(goal):0}", AchievementKind.GoldEarned, goal);
}
