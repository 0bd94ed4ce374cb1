/*
 * Runs SoundsManager on a headless runtime beside a GameManager whose Fx and BGM options the tests
 * switch. The constructor registers the clips, sets up both objects, runs the start-up frame and
 * then silences the music, so each test begins with nothing playing and an empty log. A test calls
 * a sound method, lets frames pass where timing matters, and compares the clip names in Played.
 * Sounds that wait for their turn, such as the later coins of a burst, come only as frames are
 * run.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Audio;

namespace DeepDelve.Game.Tests.Sound;

public sealed class SoundsManagerTests : IDisposable
{
    private readonly HeadlessRuntime _host = new();
    private readonly GameManager _game;
    private readonly SoundsManager _sounds;

    public SoundsManagerTests()
    {
        GameSounds.Register(_host.Audio);
        _game = _host.GameManager();
        // The manager has to read its options from this very instance, or switching _game.Fx in a
        // test would change nothing.
        _host.Runtime.Singletons.Register(_game);
        _sounds = SoundsManager.Create();
        // Each coin source gets a clip name of its own, so the log shows which source played and
        // in what order.
        for (int i = 0; i < _sounds.Coins.Count; i++) _sounds.Coins[i].Clip = "coin" + i;
        _host.Frames(1); // the game's start-up, which starts the music
        // The music is stopped and the log emptied after that frame; done earlier, the start of
        // the music would be left in both.
        _sounds.BGM!.Stop();
        Played.Clear();
    }

    public void Dispose() => _host.Dispose();

    private List<string> Played => _host.Audio.Played;

    /// <summary>
    /// Names are passed instead of delegates because this data is static and cannot reach the
    /// manager that each test instance creates. Effect turns a name into its method and source.
    /// </summary>
    public static TheoryData<string> Effects => new()
    {
        nameof(SoundsManager.SpinStartSound), nameof(SoundsManager.SpinStopSound), nameof(SoundsManager.TrainStartSound),
        nameof(SoundsManager.TrainSound), nameof(SoundsManager.BuyMinerSound), nameof(SoundsManager.NewMinerSound),
        nameof(SoundsManager.ButtonClick), nameof(SoundsManager.BoxSound), nameof(SoundsManager.RewardSound),
        nameof(SoundsManager.MergeSound),
    };

    /// <summary>
    /// The last arm takes MergeSound and any other name, so an effect added to Effects needs an arm
    /// here or it would be tested as the merge sound.
    /// </summary>
    private (Action Play, AudioSource Source) Effect(string name) => name switch
    {
        nameof(SoundsManager.SpinStartSound) => (_sounds.SpinStartSound, _sounds.SpinStart!),
        nameof(SoundsManager.SpinStopSound) => (_sounds.SpinStopSound, _sounds.SpinEnd!),
        nameof(SoundsManager.TrainStartSound) => (_sounds.TrainStartSound, _sounds.TrainStart!),
        nameof(SoundsManager.TrainSound) => (_sounds.TrainSound, _sounds.Train!),
        nameof(SoundsManager.BuyMinerSound) => (_sounds.BuyMinerSound, _sounds.BuyMiner!),
        nameof(SoundsManager.NewMinerSound) => (_sounds.NewMinerSound, _sounds.NewMiner!),
        nameof(SoundsManager.ButtonClick) => (_sounds.ButtonClick, _sounds.Button!),
        nameof(SoundsManager.BoxSound) => (_sounds.BoxSound, _sounds.Box!),
        nameof(SoundsManager.RewardSound) => (_sounds.RewardSound, _sounds.Reward!),
        _ => (_sounds.MergeSound, _sounds.Merge!),
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_own_source_and_nothing_while_effects_are_off(string name)
    {
        var (play, source) = Effect(name);

        play();
        Assert.Equal([source.Clip], Played);
        Assert.True(source.IsPlaying);

        // Without this stop the source could still be sounding from the first call, and the check
        // at the end would fail for that reason.
        source.Stop();
        Played.Clear();
        _game.Fx = false;
        play();
        Assert.Empty(Played);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Coin_burst_of_two_plays_the_first_source_then_the_second_two_hundredths_later()
    {
        // The first coin sounds within the call itself, before any frame; the second waits for
        // 0.02 s, which one frame of 0.0167 s does not reach and two do.
        _sounds.CoinsSound(2);
        Assert.Equal(["coin0"], Played);

        _host.Frames(1); // 0.0167 s: still waiting
        Assert.Equal(["coin0"], Played);

        _host.Frames(1); // 0.033 s
        Assert.Equal(["coin0", "coin1"], Played);

        _host.Advance(0.5);
        Assert.Equal(["coin0", "coin1"], Played);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void Coin_burst_of_n_plays_the_first_n_sources_in_order_each_two_hundredths_after_the_last(int n)
    {
        var heardAt = new List<double>();
        _sounds.CoinsSound(n);
        // The log is read before each frame is run, so coins played by the call are stamped 0 and
        // those played during frame 0 are stamped one frame later. Sixty frames are a second,
        // ample for ten coins.
        for (int frame = 0; frame < 60; frame++)
        {
            while (heardAt.Count < Played.Count) heardAt.Add(frame * HeadlessRuntime.FrameSeconds);
            _host.Frames(1);
        }

        Assert.Equal(Enumerable.Range(0, n).Select(i => "coin" + i), Played);
        // A wait ends on the first frame after its time: never sooner, never a whole frame later.
        var gaps = heardAt.Zip(heardAt.Skip(1), (a, b) => b - a);
        // At 60 frames a second a wait of 0.02 s takes two frames, 0.0333 s, under the limit of
        // about 0.0367. The small margin below absorbs rounding. A burst of one has no gaps, so
        // the check passes on an empty list.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.02 - 1e-6, 0.02 + HeadlessRuntime.FrameSeconds));
    }

    [Fact]
    public void Overlapping_coin_bursts_each_start_from_the_first_source()
    {
        _sounds.CoinsSound(3);
        _host.Frames(1);
        _sounds.CoinsSound(2);
        _host.Advance(0.5);

        // The log is sorted because the two bursts interleave. Three coins give 0, 1, 2 and two
        // give 0, 1; had the second burst carried on from the first, "coin0" would appear once.
        Assert.Equal(["coin0", "coin0", "coin1", "coin1", "coin2"], Played.Order());
    }

    [Fact]
    public void Coin_burst_longer_than_the_sources_stops_at_the_last_one()
    {
        _sounds.CoinsSound(25);
        _host.Advance(1);

        Assert.Equal(Enumerable.Range(0, 10).Select(i => "coin" + i), Played);
    }

    [Fact]
    public void Coin_burst_with_effects_off_plays_nothing_and_starts_no_routine()
    {
        _game.Fx = false;
        // Routines are counted beforehand and compared, since the runtime may already be running
        // others.
        int routines = _host.Runtime.Routines.Count;

        _sounds.CoinsSound(10);
        _host.Advance(0.5);

        Assert.Empty(Played);
        Assert.Equal(routines, _host.Runtime.Routines.Count);
    }

    [Fact]
    public void Second_box_sound_while_the_first_still_plays_is_ignored()
    {
        _sounds.BoxSound();
        _sounds.BoxSound();
        Assert.Single(Played);

        _host.Advance(1); // the box clip has ended
        _sounds.BoxSound();
        Assert.Equal(2, Played.Count);
    }

    [Fact]
    public void A_box_sound_asked_for_halfway_through_leaves_the_first_to_end_on_time()
    {
        // The length in seconds is the number of samples divided by the samples per second.
        float length = GameSounds.MakeBox().Length / (float)SoundBuffer.SampleRate;
        _sounds.BoxSound();
        _host.Advance(length / 2);

        _sounds.BoxSound();
        // This ends 0.05 s after the first sound should have finished. A sound restarted halfway
        // would last until one and a half lengths.
        _host.Advance(length / 2 + 0.05);

        Assert.False(_sounds.Box!.IsPlaying);
        Assert.Single(Played);
    }

    [Fact]
    public void A_train_rolling_when_the_effects_are_switched_off_stops_when_told_to()
    {
        _sounds.TrainSound();
        _game.Fx = false;

        // The effects option governs starting a sound; stopping must work regardless, or the loop
        // would roll on.
        _sounds.StopTrain();

        Assert.False(_sounds.Train!.IsPlaying);
    }

    [Fact]
    public void Music_follows_its_option_whatever_the_effects_option()
    {
        _game.Fx = false;

        // The constructor stopped the music, so this call has to start it again: MuteBGM brings
        // the music in line with the BGM option, in either direction.
        _sounds.MuteBGM();
        Assert.True(_sounds.BGM!.IsPlaying);

        _game.BGM = false;
        _sounds.MuteBGM();
        Assert.False(_sounds.BGM.IsPlaying);
    }

    [Fact]
    public void A_second_sounds_manager_removes_its_own_object()
    {
        var second = SoundsManager.Create();
        // The second manager's object is checked after a frame, by when its removal must be
        // complete.
        _host.Frames(1);

        Assert.Same(_sounds, SoundsManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }
}
