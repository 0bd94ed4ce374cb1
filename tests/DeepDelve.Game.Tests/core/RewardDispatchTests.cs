/*
 * Checks what happens when a rewarded video completes. Each test sets a reward code and waiting
 * amounts with Pending, calls AdsRewardedAdCompleted, and looks at the HUD, the speed-up flags and
 * a recording box spawner. Whatever the code leads to, AssertCleared expects the code and both
 * amounts to be reset, so that a later video can't pay them again.
 */
using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Core;

public sealed class RewardDispatchTests : IDisposable
{
    private readonly PlayedGame _played = new();
    private readonly RecordingBoxSpawner _boxes = new();

    /// <summary>
    /// The recorder takes the place of the game's spawner before any reward runs, so that
    /// BoxesTaken counts the boxes used up.
    /// </summary>
    public RewardDispatchTests() => _played.Game.myRandomBox = _boxes;

    private GameManager Game => _played.Game;

    public void Dispose() => _played.Dispose();

    /// <summary>Amounts waiting for a video, as the time reward and a box's gold leave them.</summary>
    private void Pending(int code)
    {
        // All three values differ from their cleared state, except when the code is None, so a
        // reset that was left out shows.
        Game.adsIndex = code;
        Game.BoxRewardMoney = 1500;
        Game.timerewardDoublemoney = 72600;
    }

    private void AssertCleared()
    {
        Assert.Equal(RewardCodes.None, Game.adsIndex);
        Assert.Equal(0, Game.BoxRewardMoney);
        Assert.Equal(0, Game.timerewardDoublemoney);
    }

    [Theory]
    [InlineData(RewardCodes.GoldRush)]
    [InlineData(RewardCodes.Spin)]
    [InlineData(4321)]
    [InlineData(RewardCodes.None)]
    public void A_code_nothing_pays_for_yet_and_no_code_at_all_only_clear_what_waited(int code)
    {
        // No frame runs before the comparison, so ordinary mining income can't change the gold.
        double gold = Game.totalMoney;
        Pending(code);

        Game.AdsRewardedAdCompleted();

        AssertCleared();
        Assert.Equal(gold, Game.totalMoney);
        Assert.False(_played.Hud.AdsRewardPanel!.ActiveSelf);
        Assert.False(Game.bStartAdsSpeedUp);
    }

    [Fact]
    public void The_speed_up_code_uses_up_the_box_closes_its_panel_shows_the_speed_up_and_earns_it_without_starting_it()
    {
        // The open box panel is what makes this reward valid. The next test leaves it closed, and
        // the same code then gives nothing.
        _played.Hud.SetBoxRewardPanel(true);
        Pending(RewardCodes.SpeedUp);

        Game.AdsRewardedAdCompleted();

        Assert.Equal(1, _boxes.BoxesTaken);
        Assert.False(_played.Hud.BoxRewardPanel!.ActiveSelf);
        Assert.True(_played.Hud.AdsRewardPanel!.ActiveSelf);
        Assert.True(_played.Find("AdsRewardPanel/Frame/Content/SpeedUPObj").ActiveSelf);
        Assert.True(Game.bStartAdsSpeedUp);
        // Earned and running are separate flags: the video sets bStartAdsSpeedUp, and bSpeedUp
        // stays false.
        Assert.False(Game.bSpeedUp);
        AssertCleared();
    }

    [Fact]
    public void A_speed_up_video_that_ends_after_its_box_panel_was_closed_gives_nothing()
    {
        Pending(RewardCodes.SpeedUp);

        Game.AdsRewardedAdCompleted();

        Assert.False(_played.Hud.AdsRewardPanel!.ActiveSelf);
        Assert.False(Game.bStartAdsSpeedUp);
        Assert.Equal(0, _boxes.BoxesTaken);
        AssertCleared();
    }

    [Fact]
    public void A_reward_that_fails_is_logged_and_still_clears_the_code_and_the_amounts()
    {
        const int code = 777;
        // The handler is registered under a code of its own and throws. The exception must not
        // leave AdsRewardedAdCompleted, or the test would end here before the clearing is checked.
        Game.OnAdReward(code, () => throw new InvalidOperationException("the panel is gone"));
        Pending(code);

        Game.AdsRewardedAdCompleted();

        AssertCleared();
        Assert.Contains(_played.Driver.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("777") && l.Message.Contains("the panel is gone"));
    }
}
