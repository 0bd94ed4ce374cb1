using System.Numerics;
using DeepDelve.Game.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// The achievement toast comes while the popups of play are open (a merge's new level, a box, a spin, a train, the time
/// away): it must leave their titles and close buttons in sight.
/// </summary>
public sealed class ToastPlacementTests : IDisposable
{
    private readonly PlayedGame _play = new();

    public void Dispose() => _play.Dispose();

    [Theory]
    [InlineData("NewMinerPanel")]
    [InlineData("NewMinerBuyPanel")]
    [InlineData("BoxRewardPanel")]
    [InlineData("AdsRewardPanel")]
    [InlineData("SpinPanel")]
    [InlineData("GoldRushPanel")]
    [InlineData("TimeRewardPanel")]
    public void The_toast_stands_above_the_frame_of_a_popup_it_is_earned_under(string panel)
    {
        _play.Hud.Panels.Named(panel).Switch(true);
        _play.Advance(1);

        Assert.True(TutorialAims.Bounds(_play.Find(panel + "/Frame"), out _, out var frameTop));
        Assert.True(TutorialAims.Bounds(_play.Find("Achievements/Toast"), out var toastBottom, out _));
        Assert.True(toastBottom.Y >= frameTop.Y, $"the toast reaches down to {toastBottom.Y}, into the frame up to {frameTop.Y}");
    }
}
