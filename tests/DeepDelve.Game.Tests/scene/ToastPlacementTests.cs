using DeepDelve.Game.Core;
using DeepDelve.Game.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// The achievement toast comes while the popups of play are open (a merge's new level, a box, a spin, a train, the time
/// away) and while none is (a buy, a merge): it must leave the popup's title and close button in sight, and with no
/// popup the controls of the event row.
/// </summary>
public sealed class ToastPlacementTests : IDisposable
{
    private readonly PlayedGame _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>The lowest edge of the toast once it has slid in and rests.</summary>
    private float ToastBottomAtRest()
    {
        _play.Find("Achievements/Toast").GetComponent<AchievementToast>()!.Announce(Achievements.All[0]);
        _play.Advance(0.5);
        Assert.True(TutorialAims.Bounds(_play.Find("Achievements/Toast"), out var bottom, out _));
        return bottom.Y;
    }

    [Theory]
    [InlineData("NewMinerPanel")]
    [InlineData("NewMinerBuyPanel")]
    [InlineData("BoxRewardPanel")]
    [InlineData("AdsRewardPanel")]
    [InlineData("SpinPanel")]
    [InlineData("GoldRushPanel")]
    [InlineData("TimeRewardPanel")]
    public void Over_a_popup_the_toast_stands_above_its_frame(string panel)
    {
        // A level that unlocks the next buy level, for the panel that says so.
        _play.Game.MaxMergetNumber = 7;
        _play.Hud.Panels.Named(panel).Switch(true);
        _play.Advance(1);
        Assert.True(_play.Find(panel).ActiveSelf);

        float toastBottom = ToastBottomAtRest();

        Assert.True(TutorialAims.Bounds(_play.Find(panel + "/Frame"), out _, out var frameTop));
        Assert.True(toastBottom >= frameTop.Y, $"the toast reaches down to {toastBottom}, into the frame up to {frameTop.Y}");
    }

    [Fact]
    public void With_no_panel_open_the_toast_stands_under_the_event_row_s_open_all_button()
    {
        float toastBottom = ToastBottomAtRest();
        Assert.True(TutorialAims.Bounds(_play.Find("Achievements/Toast"), out _, out var toastTop));

        Assert.True(TutorialAims.Bounds(_play.Find("OpenBoxesButton"), out var buttonBottom, out _));
        Assert.True(toastTop.Y <= buttonBottom.Y, $"the toast reaches up to {toastTop.Y}, over the button down to {buttonBottom.Y} ({toastBottom})");
    }
}
