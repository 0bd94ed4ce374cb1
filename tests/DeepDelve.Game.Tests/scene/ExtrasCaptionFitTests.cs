/*
 * Fills the game's written-out figures with extreme values and measures the resulting texts
 * against their boxes, once for each pairing of language and notation. Each test sets the language
 * and notation first, then brings up the panels and collects what TextFit.Faults reports. The
 * faults are gathered in a list and asserted once at the end, so a failing case names all its
 * oversized texts together.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// The texts the game writes from figures, in each language and notation, at the widest a long-played game makes
/// them: the statistics and the time reward's report must still fit their boxes.
/// </summary>
public sealed class ExtrasCaptionFitTests : IDisposable
{
    /// <summary>
    /// The save is written into the game's directory before the game starts, so play begins from a
    /// continued game.
    /// </summary>
    private readonly PlayedGame _played = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _played.Dispose();

    public static TheoryData<string, NumberNotation> Cases()
    {
        var cases = new TheoryData<string, NumberNotation>();
        // Pairs each language with each notation, because a long wording and a wide number may
        // only overflow together.
        foreach (var code in EveryLanguage.Codes)
            foreach (var notation in Enum.GetValues<NumberNotation>()) cases.Add(code, notation);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_statistics_and_the_away_report_fit_their_boxes(string code, NumberNotation notation)
    {
        _played.SpeakIn(code);
        var game = _played.Game;
        game.Extras!.Notation = notation;
        var stats = game.Extras.Record;
        // The widest figures: the largest amount, seven-digit counts, ten thousand hours, a long-ago date.
        stats.GoldEarned = stats.GoldSpent = 1.7888e308;
        stats.MinersBought = stats.Merges = stats.BoxesOpened = stats.Spins = stats.TrainsRun = 8_888_888;
        stats.HighestLevel = 58;
        stats.HighestLevelReachedAt = new DateTime(2028, 12, 28);
        // 9,999 h 58 min in seconds.
        stats.SecondsPlayed = stats.SecondsAwayPaid = 9999 * 3600 + 58 * 60;

        var statistics = _played.Hud.StatisticsPanel!;
        statistics.SetActive(true);
        var timeReward = _played.Hud.TimeRewardPanel!;
        // Kept far below the largest double, about 1.8e308, because the time away multiplies it:
        // even 10,800 seconds give only about 1.9e304. The gold figure used above would overflow
        // to infinity. It is set before InitData, which prepares the report.
        game.RewardMinerPower = 1.7888e300;
        // 999 h 58 min is far beyond the three-hour cap, so the away line carries its longer,
        // capped wording.
        timeReward.GetComponent<TimeRewardPanelManager>()!.InitData(999 * 3600 + 58 * 60);
        timeReward.SetActive(true);

        var faults = TextFit.Faults(statistics).Concat(TextFit.Faults(timeReward)).ToList();
        Assert.True(faults.Count == 0, $"Texts too large for their boxes in {code}, {notation}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_achievement_the_goal_line_and_the_toast_fit_their_boxes(string code, NumberNotation notation)
    {
        var localization = _played.SpeakIn(code);
        var game = _played.Game;
        game.Extras!.Notation = notation;
        game.Extras.Record.SecondsAwayPaid = 9 * 3600 + 59 * 60;
        var panel = _played.Hud.AchievementsPanel!;
        panel.SetActive(true);
        var manager = panel.GetComponent<AchievementsPanelManager>()!;
        var toast = _played.Find("Achievements/Toast");
        var faults = new List<string>();
        for (int i = 0; i < Achievements.All.Count; i++)
        {
            // The panel's details and the toast show one achievement at a time, so both are filled
            // and measured again for each.
            manager.Select(i);
            toast.GetComponent<AchievementToast>()!.Announce(Achievements.All[i]);
            faults.AddRange(TextFit.Faults(panel).Concat(TextFit.Faults(toast)));
            // Lets the toast's showing time pass before the next one is announced.
            _played.Advance(AchievementToast.ShowSeconds);
        }
        var goal = _played.Find("NextGoal/Line/GoalText").GetComponent<Text>()!;
        foreach (var (highest, buyLevel) in new[] { (58, 54), (60, 54), (60, 55) })
        {
            // The words are put into the line directly, so these goals can be measured without
            // playing up to them.
            goal.Content = NextGoalLine.Words(NextGoal.For(highest, buyLevel, EconomyTables.LevelCount), localization);
            faults.AddRange(TextFit.Faults(goal.GameObject));
        }
        // The panel is measured once per achievement, so a text that does not change would be
        // reported each time; Distinct leaves one entry.
        Assert.True(faults.Count == 0, $"Texts too large for their boxes in {code}, {notation}:\n" + string.Join("\n", faults.Distinct()));
    }
}
