/*
 * Opens the statistics panel on a continued game and checks its texts, its refreshing and its
 * place in the order of closing. Tests write figures straight into the game's live statistics
 * record, open the panel by way of the settings, and read the labels back. The panel lies over the
 * settings, which stay open beneath it, so the back key has to be pressed twice before the miners
 * can be touched again.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>The statistics panel, reached from the settings, as a player some way into the game opens it.</summary>
public sealed class StatisticsPanelTests : IDisposable
{
    private readonly PlayedGame _play = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _play.Dispose();

    private UIManager Hud => _play.Hud;
    private StatisticsPanelManager Panel => _play.Driver.Get<StatisticsPanelManager>("StatisticsPanel");
    private ExtrasRecord Stats => _play.Game.Extras!.Record;
    /// <summary>
    /// Reads the collider of the miner in slot 1, so the saved game must have a miner there.
    /// </summary>
    private bool MinersTouchable => _play.MinerIn(1)!.GetComponent<BoxCollider2D>()!.Enabled;

    private void OpenStatistics()
    {
        _play.Driver.Click("SettingsButton");
        _play.Advance(0.5);
        _play.Driver.Click("StatisticsButton");
        _play.Advance(0.5);
    }

    private static string Shown(Text? label) => label!.Content;

    [Fact]
    public void The_panel_shows_each_figure_on_its_row()
    {
        // Written before the panel opens, so that opening alone must fill the rows. Gold is cut
        // and not rounded: 2,876,543 gives 2.876 B. Times drop to whole minutes: 151,320 seconds
        // are 42 hours (151,200) and 2 minutes, and 432,900 are 120 hours and 15 minutes.
        Stats.GoldEarned = 51_234_567_890_123;
        Stats.GoldSpent = 2_876_543;
        Stats.MinersBought = 1284;
        Stats.Merges = 1139;
        Stats.HighestLevel = 16;
        Stats.HighestLevelReachedAt = new DateTime(2026, 12, 20, 21, 3, 0);
        Stats.BoxesOpened = 212;
        Stats.Spins = 37;
        Stats.TrainsRun = 29;
        Stats.SecondsPlayed = 151_320;
        Stats.SecondsAwayPaid = 432_900;
        Stats.CountingSince = new DateTime(2026, 11, 2, 9, 14, 0);

        OpenStatistics();

        Assert.Equal(
            ["51.234 D", "2.876 B", "1,284", "1,139", "Lv. 16", "2026/12/20", "212", "37", "29", "42 h 2 min", "120 h 15 min", "Counted since 2026/11/02"],
            new[]
            {
                Panel.GoldEarnedText, Panel.GoldSpentText, Panel.MinersBoughtText, Panel.MergesText, Panel.HighestLevelText,
                Panel.HighestLevelDateText, Panel.BoxesOpenedText, Panel.SpinsText, Panel.TrainsText, Panel.TimePlayedText,
                Panel.TimeAwayPaidText, Panel.SinceText,
            }.Select(Shown));
    }

    [Fact]
    public void A_level_reached_before_the_counting_began_shows_undated()
    {
        // The saved game has already reached level 9, so the date recorded for level 4 does not
        // belong to the level shown and must be left out.
        Stats.HighestLevel = 4;
        Stats.HighestLevelReachedAt = new DateTime(2026, 1, 1);

        OpenStatistics();

        Assert.Equal(("Lv. 9", ""), (Shown(Panel.HighestLevelText), Shown(Panel.HighestLevelDateText)));
    }

    [Fact]
    public void The_open_panel_follows_the_time_played_the_language_and_the_notation()
    {
        OpenStatistics();
        // 10,859 seconds show as 3 h, because the 59 seconds are dropped and zero minutes are not
        // written. The 1.1 seconds that pass let the open panel refresh and carry the count beyond
        // 10,860, hence the one minute in the Japanese text below.
        Stats.SecondsPlayed = 3 * 3600 + 59;
        _play.Advance(1.1);
        Assert.Equal("3 h", Shown(Panel.TimePlayedText));

        Assert.True(_play.Driver.Runtime.Services.Localization.SetLanguage("janpan", "ja"));
        Stats.GoldEarned = 12345;
        // No time is advanced from here to the checks, so the panel must redraw on the change
        // itself and not wait for its next refresh. Engineering notation turns 12,345 into 12.3e3.
        _play.Game.Extras!.Notation = NumberNotation.Engineering;

        Assert.Equal(("3時間1分", "12.3e3"), (Shown(Panel.TimePlayedText), Shown(Panel.GoldEarnedText)));
        Assert.Equal("獲得ゴールド", _play.Find("StatisticsPanel/Frame/Content/Rows/GoldEarned/Caption").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_back_key_closes_the_statistics_first_and_the_miners_wait_for_the_settings_to_close_too()
    {
        OpenStatistics();
        Assert.True(Hud.StatisticsPanel!.ActiveSelf && Hud.SettingPanel!.ActiveSelf);
        Assert.False(MinersTouchable);

        _play.Driver.PressBack();
        Assert.False(Hud.StatisticsPanel.ActiveSelf);
        Assert.True(Hud.SettingPanel.ActiveSelf);
        // The settings are still open beneath, so closing the statistics alone must not free the
        // miners.
        Assert.False(MinersTouchable);

        _play.Driver.PressBack();
        Assert.False(Hud.SettingPanel.ActiveSelf);
        Assert.True(MinersTouchable);
    }
}
