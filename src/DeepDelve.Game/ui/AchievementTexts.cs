using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.UI;

/// <summary>What an achievement asks, in the player's language and number notation: "Merge 100 times", "Earn 1 C gold".</summary>
public static class AchievementTexts
{
    public static string Caption(Achievement achievement, ILocalization texts, GameManager game)
        => TextFill.Fill(texts.Get(CaptionKey(achievement)), Goal(achievement, texts, game));

    /// <summary>The goal alone, as short as it goes, for the medal's plaque: "Lv. 20", "1,000", "1 C", "10 h", "12".</summary>
    public static string Goal(Achievement achievement, ILocalization texts, GameManager game) => achievement.Kind switch
    {
        AchievementKind.LevelReached or AchievementKind.CollectionComplete or AchievementKind.FullBoardAtWork => Count(achievement.Goal),
        AchievementKind.GoldEarned => game.ChangeFormat(achievement.Goal),
        AchievementKind.HoursAwayPaid => DurationText.Of(achievement.Goal * 3600, texts),
        _ => Count(achievement.Goal),
    };

    /// <summary>How far the player is on the way to an achievement not yet earned: "37 / 100", "2.5 B / 1 C".</summary>
    public static string Progress(Achievement achievement, in AchievementFacts facts, ILocalization texts, GameManager game)
    {
        double reached = Math.Min(facts.Progress(achievement), achievement.Goal);
        string done = achievement.Kind switch
        {
            AchievementKind.GoldEarned => game.ChangeFormat(reached),
            AchievementKind.HoursAwayPaid => DurationText.Of(Math.Min(facts.SecondsAwayPaid, achievement.Goal * 3600), texts),
            _ => Count(reached),
        };
        return $"{done} / {Goal(achievement, texts, game)}";
    }

    private static string CaptionKey(Achievement achievement) => achievement.Kind switch
    {
        AchievementKind.LevelReached => "ach_level",
        AchievementKind.CollectionComplete => "ach_collection",
        AchievementKind.Merges => "ach_merges",
        AchievementKind.MinersBought => "ach_bought",
        AchievementKind.GoldEarned => "ach_gold",
        AchievementKind.BoxesOpened => achievement.IsFirstOfItsKind ? "ach_box_first" : "ach_boxes",
        AchievementKind.Spins => achievement.IsFirstOfItsKind ? "ach_spin_first" : "ach_spins",
        AchievementKind.TrainsRun => achievement.IsFirstOfItsKind ? "ach_train_first" : "ach_trains",
        AchievementKind.HoursAwayPaid => "ach_away",
        _ => "ach_full_board",
    };

    private static string Count(double value) => StatisticsPanelManager.Count((long)Math.Floor(value));
}
