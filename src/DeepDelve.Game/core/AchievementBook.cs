namespace DeepDelve.Game.Core;

/// <summary>
/// The achievements a player has earned, kept in the extras. The first look of a game at its achievements marks what
/// it had already done as earned before the counting began (undated, and without a toast); every later look dates
/// what it finds newly done.
/// </summary>
public sealed class AchievementBook(ExtrasRecord record)
{
    public bool IsCounting => record.AchievementsSince != default;

    /// <summary>When the achievements began to be counted for this game; unset before its first look.</summary>
    public DateTime CountingSince => record.AchievementsSince;

    public int EarnedCount => record.EarnedAchievements.Count;

    public bool IsEarned(Achievement achievement) => Entry(achievement) != null;

    /// <summary>When the achievement was earned; null while it is not, or when it was earned before the counting began.</summary>
    public DateTime? EarnedAt(Achievement achievement) => Entry(achievement)?.EarnedAt;

    /// <summary>Earned, but already done when the counting began.</summary>
    public bool EarnedBeforeCounting(Achievement achievement) => Entry(achievement) is { EarnedAt: null };

    /// <summary>
    /// Marks every achievement the facts meet and the book does not hold yet, and adds those earned now (not those of
    /// the first look) to <paramref name="newlyEarned"/>. Allocates nothing while nothing is new.
    /// </summary>
    public void Look(in AchievementFacts facts, DateTime now, List<Achievement> newlyEarned)
    {
        bool firstLook = !IsCounting;
        if (firstLook) record.AchievementsSince = now;
        var all = Achievements.All;
        for (int i = 0; i < all.Count; i++)
        {
            var achievement = all[i];
            if (!facts.Meets(achievement) || IsEarned(achievement)) continue;
            record.EarnedAchievements.Add(new EarnedAchievement { Id = achievement.Id, EarnedAt = firstLook ? null : now });
            if (!firstLook) newlyEarned.Add(achievement);
        }
    }

    private EarnedAchievement? Entry(Achievement achievement)
    {
        foreach (var entry in record.EarnedAchievements)
            if (entry.Id == achievement.Id) return entry;
        return null;
    }
}
