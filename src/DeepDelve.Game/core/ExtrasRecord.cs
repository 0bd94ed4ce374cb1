namespace DeepDelve.Game.Core;

/// <summary>
/// What the game keeps beside the saved game, in a file of its own under the key "Extras": the player's display
/// choices and the lifetime statistics, counted from the first run that had them. The saved game knows nothing of
/// it, so a save loads the same with or without this file, and a build that does not know the file leaves it alone.
/// Each property starts at the value a first run has; <see cref="Mend"/> makes any value read from a file sound.
/// </summary>
public sealed class ExtrasRecord
{
    public NumberNotation Notation { get; set; } = NumberNotation.Letters;
    public bool ReducedMotion { get; set; }

    /// <summary>The wall-clock moment the statistics began; unset until the first run sets it.</summary>
    public DateTime CountingSince { get; set; }

    public double GoldEarned { get; set; }
    public double GoldSpent { get; set; }
    public long MinersBought { get; set; }
    public long Merges { get; set; }

    /// <summary>The highest level a merge has made since the counting began, and when that merge was.</summary>
    public int HighestLevel { get; set; }
    public DateTime? HighestLevelReachedAt { get; set; }

    /// <summary>When a merge first reached each level, for the levels first reached since the counting began.</summary>
    public Dictionary<int, DateTime> LevelsReachedAt { get; set; } = new();

    public long BoxesOpened { get; set; }
    public long Spins { get; set; }
    public long TrainsRun { get; set; }

    /// <summary>Game time: it stands still while the game is minimised.</summary>
    public double SecondsPlayed { get; set; }

    /// <summary>The time away that time rewards paid for, each at most the three hours a reward pays.</summary>
    public double SecondsAwayPaid { get; set; }

    /// <summary>The wall-clock moment the achievements began to be counted; unset until a game first looks at them.</summary>
    public DateTime AchievementsSince { get; set; }

    /// <summary>The achievements earned, in the order they were.</summary>
    public List<EarnedAchievement> EarnedAchievements { get; set; } = [];

    /// <summary>
    /// Brings values a file could hold but the game never writes back to sound ones: no negative or non-finite
    /// amount or count, a notation the game knows, levels on the board's scale (level 1 is never reached by a merge),
    /// achievements this build knows.
    /// </summary>
    public void Mend()
    {
        if (!Enum.IsDefined(Notation)) Notation = NumberNotation.Letters;
        GoldEarned = Amount(GoldEarned);
        GoldSpent = Amount(GoldSpent);
        SecondsPlayed = Amount(SecondsPlayed);
        SecondsAwayPaid = Amount(SecondsAwayPaid);
        MinersBought = Math.Max(0, MinersBought);
        Merges = Math.Max(0, Merges);
        BoxesOpened = Math.Max(0, BoxesOpened);
        Spins = Math.Max(0, Spins);
        TrainsRun = Math.Max(0, TrainsRun);
        HighestLevel = Math.Clamp(HighestLevel, 0, EconomyTables.LevelCount);
        if (HighestLevel == 0) HighestLevelReachedAt = null;
        LevelsReachedAt = (LevelsReachedAt ?? []).Where(day => day.Key is >= 2 and <= EconomyTables.LevelCount)
            .ToDictionary(day => day.Key, day => day.Value);
        MendAchievements();
    }

    /// <summary>Only achievements this build knows, each once.</summary>
    private void MendAchievements()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        EarnedAchievements = (EarnedAchievements ?? []).Where(entry => entry?.Id is { } id && Achievements.Find(id) != null && seen.Add(id)).ToList();
    }

    private static double Amount(double value) => double.IsFinite(value) && value > 0 ? value : 0;
}
