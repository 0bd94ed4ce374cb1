using DeepDelve.Game.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// What the panel list says covers a button of the real scene, with the panels of a row opened in order: a button of
/// the HUD lies under any open panel, one of a panel only under an open panel listed above its own.
/// </summary>
public sealed class PanelListTests : IDisposable
{
    private readonly PlayedGame _played = new();

    public void Dispose() => _played.Dispose();

    [Theory]
    [InlineData("", "BuyButton", false)]
    [InlineData("SettingPanel", "BuyButton", true)]
    [InlineData("ExitPanel", "BuyButton", true)]
    [InlineData("NewMinerBuyPanel", "BuyButton", true)]
    [InlineData("TimeRewardPanel", "TopBar/CollectionButton", true)]
    [InlineData("SettingPanel", "SettingPanel/Frame/KeysButton", false)]
    [InlineData("SettingPanel KeysPanel", "SettingPanel/Frame/KeysButton", true)]
    [InlineData("SettingPanel KeysPanel", "KeysPanel/Frame/CloseButton", false)]
    [InlineData("SettingPanel StatisticsPanel", "SettingPanel/Frame/AchievementsButton", true)]
    [InlineData("SpinPanel SettingPanel", "SettingPanel/Frame/KeysButton", false)]
    [InlineData("SpinPanel SettingPanel", "SpinPanel/Frame/CloseButton", true)]
    [InlineData("SettingPanel ExitPanel", "SettingPanel/Frame/KeysButton", true)]
    [InlineData("SettingPanel", "ImportConfirm/Frame/Content/CancelButton", false)]
    [InlineData("SettingPanel AchievementsPanel", "ImportConfirm/Frame/Content/CancelButton", true)]
    public void A_button_is_covered_by_an_open_panel_above_its_own_and_the_huds_by_any(string open, string button, bool covered)
    {
        var panels = _played.Hud.Panels;
        // The unlock news shows only while a level can be unlocked.
        _played.Game.MaxMergetNumber = 7;
        foreach (var name in open.Split(' ', StringSplitOptions.RemoveEmptyEntries)) panels.Named(name).Switch(true);

        Assert.Equal(covered, panels.Covers(_played.Find(button).Transform));
    }
}
