/*
 * Checks the simulated ad service, which loads, shows and completes videos purely by the time
 * passed to Update. Most tests get an initialized service from Started, move its clock with Play,
 * and compare the completions gathered in _completed. The last test runs the service inside a
 * TestGame to check which thread the completion arrives on.
 */
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Tests.Services;

public sealed class SimulatedAdsTests
{
    // A frame of an eighth of a second adds up to whole seconds exactly.
    private const float Load = 3, Video = 5, Frame = 0.125f;

    /// <summary>
    /// Keeps order and repeats, so a completion raised twice would show up as a second entry.
    /// </summary>
    private readonly List<AdNetwork> _completed = new();

    private SimulatedAds Started(AdMode mode)
    {
        var ads = new SimulatedAds(mode, Load, Video);
        // Subscribed before Initialize, so that no completion can slip by unheard.
        ads.VideoCompleted += _completed.Add;
        ads.Initialize();
        return ads;
    }

    private static void Play(SimulatedAds ads, float seconds)
    {
        // Three seconds take 24 updates of 0.125. The small margin stops a rounding error in the
        // sum from adding one more.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) ads.Update(Frame);
    }

    [Fact]
    public void Both_networks_load_a_video_a_few_seconds_after_start_up()
    {
        var ads = new SimulatedAds(AdMode.Video, Load, Video);
        Assert.False(ads.IsInitialized);
        ads.Initialize();
        Assert.True(ads.IsInitialized);

        // Stops half a second short of the load time, at 2.5 of 3 seconds, so the next half second
        // is what makes both networks ready.
        Play(ads, Load - 0.5f);
        Assert.False(ads.IsReady(AdNetwork.AudienceNetwork) || ads.IsReady(AdNetwork.AdMob));
        Play(ads, 0.5f);

        Assert.True(ads.IsReady(AdNetwork.AudienceNetwork) && ads.IsReady(AdNetwork.AdMob));
    }

    [Fact]
    public void A_video_watched_to_its_end_completes_once_and_only_then()
    {
        var ads = Started(AdMode.Video);
        Play(ads, Load);

        ads.Show(AdNetwork.AdMob);
        Play(ads, Video - 0.5f);
        Assert.Empty(_completed);
        Play(ads, 0.5f);
        // Runs a whole video length further to catch a second completion.
        Play(ads, Video);

        Assert.Equal([AdNetwork.AdMob], _completed);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void A_video_closed_before_its_end_never_completes()
    {
        var ads = Started(AdMode.Video);
        Play(ads, Load);

        ads.Show(AdNetwork.AudienceNetwork);
        Play(ads, Video - 0.5f);
        ads.CloseVideoEarly();
        Play(ads, 2 * Video);
        // Asking for completion after the early close must have no effect, because no video is
        // showing any more.
        ads.CompleteVideo();

        Assert.Empty(_completed);
    }

    [Fact]
    public void A_second_show_while_a_video_runs_does_nothing()
    {
        var ads = Started(AdMode.Video);
        Play(ads, Load);

        ads.Show(AdNetwork.AudienceNetwork);
        ads.Show(AdNetwork.AudienceNetwork);
        // AdMob has a loaded video of its own, so it is the running video that blocks this call.
        // ShowCount counts only shows that really began.
        ads.Show(AdNetwork.AdMob);
        Play(ads, 2 * Video);

        Assert.Equal(1, ads.ShowCount);
        Assert.Equal([AdNetwork.AudienceNetwork], _completed);
    }

    [Fact]
    public void While_a_video_shows_neither_network_is_ready_and_afterwards_only_the_one_shown_reloads()
    {
        var ads = Started(AdMode.Video);
        Play(ads, Load);

        ads.Show(AdNetwork.AudienceNetwork);
        Assert.False(ads.IsReady(AdNetwork.AudienceNetwork) || ads.IsReady(AdNetwork.AdMob));
        Play(ads, Video);

        Assert.False(ads.IsReady(AdNetwork.AudienceNetwork));
        // AdMob kept the video it had loaded. AudienceNetwork used its own up and needs the full
        // load time again.
        Assert.True(ads.IsReady(AdNetwork.AdMob));
        Play(ads, Load);
        Assert.True(ads.IsReady(AdNetwork.AudienceNetwork));
    }

    [Fact]
    public void An_instant_video_completes_in_the_next_update_not_inside_the_show()
    {
        var ads = Started(AdMode.Instant);

        // Instant mode can show straight after Initialize, without any load time. The completion
        // waits for Update, so the code that called Show finishes before the handler runs.
        ads.Show(AdNetwork.AudienceNetwork);
        Assert.Empty(_completed);
        ads.Update(Frame);

        Assert.Equal([AdNetwork.AudienceNetwork], _completed);
        Assert.True(ads.IsReady(AdNetwork.AudienceNetwork));
    }

    [Fact]
    public void With_ads_off_no_video_is_ever_ready_or_shown()
    {
        var ads = Started(AdMode.Off);
        // Sixty seconds is twenty times the load time, so a video that was merely slow would have
        // appeared.
        Play(ads, 60);

        ads.Show(AdNetwork.AudienceNetwork);
        ads.Show(AdNetwork.AdMob);

        Assert.False(ads.IsReady(AdNetwork.AudienceNetwork) || ads.IsReady(AdNetwork.AdMob));
        Assert.Equal(0, ads.ShowCount);
    }

    [Fact]
    public void The_completion_comes_from_a_frame_on_the_thread_that_runs_the_frames()
    {
        using var game = new TestGame(ads: AdMode.Video);
        var heard = new List<(int Thread, bool RuntimeCurrent)>();
        game.Ads.VideoCompleted += _ => heard.Add((Environment.CurrentManagedThreadId, GameRuntime.CurrentOrNull == game.Runtime));
        int frameThread = 0;

        var frames = new Thread(() =>
        {
            frameThread = Environment.CurrentManagedThreadId;
            game.Ads.Initialize();
            // These frames must cover the load, since Show does nothing without a ready video. The
            // 300 after it must cover the playing time.
            game.Frames(200);
            game.Ads.Show(AdNetwork.AudienceNetwork);
            game.Frames(300);
        });
        frames.Start();
        // Joining before the asserts makes the thread's writes to heard and frameThread visible
        // here without a lock.
        frames.Join();

        Assert.NotEqual(Environment.CurrentManagedThreadId, frameThread);
        Assert.Equal([(frameThread, true)], heard);
    }
}
