/*
 * Plays the one-minute speed-up from the video that earns it to the moment it runs out, and
 * measures it by the gold paid, the look of the miners and the badge that counts down. Each test
 * puts level-1 miners in a PlayedGame of its own, earns the boost through EarnAndStartSpeedUp and
 * moves the game's clock with Advance. The boost begins only at that helper's last click, so the
 * seconds in the tests count from its return. CyclesPaidOver turns gold into cycles, and
 * AssertLook checks a miner's material together with its swing.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Rewards;

public sealed class SpeedUpBoostTests : IDisposable
{
    private const double LevelOneGold = 100;
    /// <summary>
    /// Two separate spots, so that two miners can be at work in one test.
    /// </summary>
    private static readonly Vector2 OnTheMap = new(-150, 250), AlsoOnTheMap = new(150, 250);

    private readonly PlayedGame _played = new();

    private GameManager Game => _played.Game;

    public void Dispose() => _played.Dispose();

    /// <summary>As the player gets it: the speed-up of a box for a video, started by closing the panel that shows it.</summary>
    private void EarnAndStartSpeedUp()
    {
        // The order matters: the box's panel is open when the video is asked for, the video is
        // completed a second later, and the reward panel needs its own second before its button
        // can be clicked. The helper therefore uses up two seconds of game time before the boost
        // starts.
        _played.Hud.SetBoxRewardPanel(true);
        AdManager.Instance!.ShowRewardedAds(RewardCodes.SpeedUp);
        _played.Advance(1);
        _played.Driver.Ads.CompleteVideo();
        _played.Advance(1);
        _played.Driver.Click("AdsRewardPanel/Frame/Content/OkButton");
    }

    /// <summary>Level-1 cycles paid over the seconds, once any cycle already under way has run out.</summary>
    private double CyclesPaidOver(double seconds)
    {
        // A cycle begun before the boost started or ended would blur the count, so it is left to
        // finish before the gold is noted.
        _played.Advance(1.2);
        double before = Game.totalMoney;
        _played.Advance(seconds);
        return (Game.totalMoney - before) / LevelOneGold;
    }

    private static void AssertLook(GameObject miner, MaterialLook look, float animationSpeed)
    {
        Assert.Equal(look, miner.GetComponent<SpriteRenderer>()!.Material!.Look);
        Assert.Equal(animationSpeed, miner.GetComponent<Animator>()!.Speed);
    }

    [Fact]
    public void While_it_runs_a_cycle_takes_a_third_and_the_miners_at_work_glow_and_swing_twice_as_fast()
    {
        var working = _played.PutOnMap(1, 2, OnTheMap);
        // Place leaves this miner in its slot, off the map, to show that the boost changes the
        // look of working miners only.
        var home = _played.Place(1, 5);
        double normal = CyclesPaidOver(6);

        EarnAndStartSpeedUp();
        double boosted = CyclesPaidOver(6);

        // Six seconds pay up to 6 cycles normally and up to 18 at a third of the cycle time. The
        // range leaves one cycle of room because the measured stretch need not begin where a cycle
        // does.
        Assert.InRange(normal, 5, 6);
        Assert.InRange(boosted, 17, 18);
        AssertLook(working, MaterialLook.Glow, 2);
        AssertLook(home, MaterialLook.Normal, 1);
    }

    [Fact]
    public void A_speed_up_video_closed_early_gives_nothing_and_leaves_the_box_and_its_panel()
    {
        // The recording spawner stands in for the real one and counts the boxes taken, so the test
        // can tell that the box was not used up.
        var boxes = new RecordingBoxSpawner();
        Game.myRandomBox = boxes;
        _played.Hud.SetBoxRewardPanel(true);

        AdManager.Instance!.ShowRewardedAds(RewardCodes.SpeedUp);
        _played.Advance(1);
        _played.Driver.Ads.CloseVideoEarly();
        // Ten seconds give a reward that arrived late the time to show itself.
        _played.Advance(10);

        Assert.True(_played.Hud.BoxRewardPanel!.ActiveSelf);
        Assert.False(_played.Hud.AdsRewardPanel!.ActiveSelf);
        Assert.False(Game.bStartAdsSpeedUp);
        Assert.Equal(0, boxes.BoxesTaken);
    }

    [Fact]
    public void The_badge_counts_the_minute_down_and_the_boost_ends_with_it()
    {
        var working = _played.PutOnMap(1, 2, OnTheMap);

        EarnAndStartSpeedUp();
        Assert.True(_played.Hud.SpeedUpObj!.ActiveSelf);
        // After 10.5 of 60 seconds 49.5 remain, and the badge drops the fraction: 00:49. The half
        // second keeps the check away from the moment the digits change.
        _played.Advance(10.5);
        Assert.Equal("00:49", _played.Hud.SpeedUPTimeText!.Content);
        // This brings the total to 60.5 seconds, just past the end.
        _played.Advance(50);

        Assert.False(_played.Hud.SpeedUpObj.ActiveSelf);
        Assert.False(Game.bSpeedUp);
        Assert.False(Game.bStartAdsSpeedUp);
        AssertLook(working, MaterialLook.Normal, 1);
        Assert.InRange(CyclesPaidOver(6), 5, 6);
    }

    [Fact]
    public void While_another_video_plays_the_badge_goes_on_showing_the_boosts_real_time()
    {
        EarnAndStartSpeedUp();
        _played.Advance(2);
        var ads = _played.Driver.Runtime.Services.Ads;
        _played.Driver.Ads.SetReady(first: true, second: true);
        // The video is started on the service itself, not through AdManager, so no reward is tied
        // to it.
        ads.Show(AdNetwork.AdMob);

        // With the 2 seconds before it this makes 12.5, which leaves 47.5 and shows as 00:47.
        _played.Advance(10.5);

        Assert.True(ads.IsShowing);
        Assert.True(_played.Hud.SpeedUpObj!.ActiveSelf);
        Assert.Equal("00:47", _played.Hud.SpeedUPTimeText!.Content);
    }

    [Fact]
    public void A_speed_up_earned_while_one_runs_neither_restarts_nor_lengthens_it_and_is_lost()
    {
        EarnAndStartSpeedUp();
        _played.Advance(30);

        // Earning takes two seconds: the second comes 32 seconds into the first boost.
        EarnAndStartSpeedUp();
        // 60 less 32 leaves 28 seconds. A restarted boost would show about 60 here, a lengthened
        // one about 88.
        Assert.InRange(Game.SpeedTime, 27.5f, 28.5f);
        // 59.5 seconds into the first boost it still runs; one second later it must be over, with
        // no second boost waiting to follow.
        _played.Advance(27.5);
        Assert.True(Game.bSpeedUp);
        _played.Advance(1);

        Assert.False(Game.bSpeedUp);
        Assert.False(Game.bStartAdsSpeedUp);
        Assert.False(_played.Hud.SpeedUpObj!.ActiveSelf);
    }

    [Fact]
    public void Boxes_on_the_board_are_passed_over_when_the_boost_starts_and_ends()
    {
        // AddBox counts slots from 0 and PutOnMap from 1, so boxes and miners alternate: box,
        // miner, box, miner. Each miner comes after a box, and would be missed if the pass over
        // the board stopped at one.
        foreach (int slotIndex in new[] { 0, 2 })
        {
            Game.AddBox(slotIndex);
        }
        var second = _played.PutOnMap(1, 2, OnTheMap);
        var fourth = _played.PutOnMap(1, 4, AlsoOnTheMap);

        EarnAndStartSpeedUp();
        AssertLook(second, MaterialLook.Glow, 2);
        AssertLook(fourth, MaterialLook.Glow, 2);
        _played.Advance(61);

        AssertLook(fourth, MaterialLook.Normal, 1);
        Assert.Equal([Game.iBoxNumber, 1, Game.iBoxNumber, 1], Game.MinerPos.Take(4));
        Assert.DoesNotContain(_played.Driver.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_restart_during_the_boost_loses_it()
    {
        _played.PutOnMap(1, 2, OnTheMap);
        EarnAndStartSpeedUp();
        // Only 5 of the 60 seconds are used, so the boost cannot have ended by running out.
        _played.Advance(5);

        _played.Driver.Pause();
        _played.Restart();

        Assert.False(Game.bSpeedUp);
        Assert.False(Game.bStartAdsSpeedUp);
        Assert.False(_played.Hud.SpeedUpObj!.ActiveSelf);
        // The miner is looked up again by its slot, because the restarted game builds its own
        // objects.
        AssertLook(_played.MinerIn(2)!, MaterialLook.Normal, 1);
        Assert.InRange(CyclesPaidOver(6), 5, 6);
    }
}
