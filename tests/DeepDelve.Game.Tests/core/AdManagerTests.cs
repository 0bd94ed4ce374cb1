/*
 * Follows a rewarded video from request to payment, using simulated ad networks inside a running
 * game. ShowRewardedAds stores the reward code in adsIndex and starts a video; when it completes,
 * the handler registered for that code runs and the code is cleared. The constructor registers two
 * handlers that only note their code in _paid, so each test can count payments.
 */
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Core;

public sealed class AdManagerTests : IDisposable
{
    // Codes of the test's own, so that what they pay is only counted.
    private const int Counted = 4242, Other = 4343;

    private readonly PlayedGame _played = new();
    private readonly List<int> _paid = new();

    public AdManagerTests()
    {
        _played.Game.OnAdReward(Counted, () => _paid.Add(Counted));
        _played.Game.OnAdReward(Other, () => _paid.Add(Other));
    }

    private AdManager Ads => AdManager.Instance!;
    private SimulatedAds Service => _played.Driver.Ads;

    public void Dispose() => _played.Dispose();

    /// <summary>
    /// Audience Network goes first when both are ready. With neither ready no video starts, yet the
    /// requested code is still stored.
    /// </summary>
    [Theory]
    [InlineData(true, true, AdNetwork.AudienceNetwork)]
    [InlineData(true, false, AdNetwork.AudienceNetwork)]
    [InlineData(false, true, AdNetwork.AdMob)]
    [InlineData(false, false, null)]
    public void The_first_network_with_a_video_ready_shows_it(bool audienceNetwork, bool adMob, AdNetwork? shown)
    {
        Service.SetReady(audienceNetwork, adMob);

        Assert.Equal(shown != null, Ads.CheckReady());
        Ads.ShowRewardedAds(Counted);

        Assert.Equal(shown, Service.Showing);
        Assert.Equal(Counted, _played.Game.adsIndex);
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_its_reward_once()
    {
        Ads.ShowRewardedAds(Counted);
        _played.Frames(3);
        Assert.Empty(_paid);

        // The second completion arrives after the code has been cleared, so it must find nothing
        // to pay.
        Service.CompleteVideo();
        Service.CompleteVideo();
        _played.Frames(3);

        Assert.Equal([Counted], _paid);
        Assert.Equal(RewardCodes.None, _played.Game.adsIndex);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_its_code_waits_for_the_next_request()
    {
        Ads.ShowRewardedAds(Counted);
        Service.CloseVideoEarly();
        _played.Advance(10);
        // Even a late completion signal pays nothing once the video was closed early.
        Service.CompleteVideo();

        Assert.Empty(_paid);
        Assert.Equal(Counted, _played.Game.adsIndex);
    }

    [Fact]
    public void Requests_while_a_video_plays_are_let_go_so_a_double_click_pays_once_and_the_code_stays()
    {
        Ads.ShowRewardedAds(Counted);
        Ads.ShowRewardedAds(Counted);
        Ads.ShowRewardedAds(Other);
        Assert.Equal(Counted, _played.Game.adsIndex);

        Service.CompleteVideo();

        Assert.Equal([Counted], _paid);
        Assert.Equal(1, Service.ShowCount);
    }

    [Fact]
    public void A_second_ad_manager_goes_and_the_first_still_pays_once()
    {
        // Kept before the second manager exists, because Ads reads the shared instance afresh and
        // could not show that it had been replaced.
        var first = Ads;
        var second = new GameObject(_played.Driver.Runtime, "AdManager");
        second.AddComponent<AdManager>();
        _played.Frames(2);

        Assert.False(GameObject.IsAlive(second));
        Assert.Same(first, AdManager.Instance);
        first.ShowRewardedAds(Counted);
        Service.CompleteVideo();
        Assert.Equal([Counted], _paid);
    }
}
