/*
 * Registers the game's sounds with a recorder in place of an audio device, then checks the samples
 * and the names the scene's sources refer to. Registration runs once, in a static field, and the
 * tests share its result and only read it. One test also builds a SoundsManager, to compare its
 * sources with the recorded names.
 */
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Audio;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Sound;

public sealed class GameSoundsTests
{
    /// <summary>Records what is registered, so the clips themselves can be looked at.</summary>
    private sealed class ClipRecorder : IAudioDevice
    {
        public Dictionary<string, (float[] Samples, int Rate)> Clips { get; } = new();
        /// <summary>
        /// A name registered twice keeps only its last samples.
        /// </summary>
        public void RegisterClip(string name, float[] monoSamples, int sampleRate) => Clips[name] = (monoSamples, sampleRate);
        public int Play(string clip, bool loop, float volume) => 0;
        public void Stop(int voice) { }
        public bool IsPlaying(int voice) => false;
        public void Update(float frameSeconds) { }
        public void SetMuted(bool muted) { }
    }

    private static readonly ClipRecorder Recorder = Register();

    private static ClipRecorder Register()
    {
        var recorder = new ClipRecorder();
        GameSounds.Register(recorder);
        return recorder;
    }

    [Fact]
    public void Every_source_of_the_sounds_manager_plays_a_registered_clip()
    {
        // The runtime has to be alive while the manager's objects are created and read.
        using var host = new HeadlessRuntime();
        var sounds = SoundsManager.Create();
        var sources = new List<AudioSource>();
        foreach (var child in sounds.Transform.Children) sources.Add(child.GameObject.GetComponent<AudioSource>()!);

        // Ten sources for the coins and twelve others; a source added to the manager changes this
        // sum.
        Assert.Equal(10 + 12, sources.Count);
        Assert.All(sources, s => Assert.True(Recorder.Clips.ContainsKey(s.Clip), $"{s.Name} plays unknown clip \"{s.Clip}\""));
        Assert.True(sounds.Train!.Loop);
        Assert.True(sounds.BGM!.Loop);
        Assert.False(sounds.Merge!.Loop);
    }

    [Fact]
    public void Every_clip_is_audible_and_never_clips()
    {
        Assert.All(Recorder.Clips, kv =>
        {
            var (samples, rate) = kv.Value;
            Assert.Equal(SoundBuffer.SampleRate, rate);
            Assert.NotEmpty(samples);
            Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{kv.Key}: sample {s}"));
            // Abs is the selector, so the loudest sample counts whichever its sign: a peak of -0.4
            // passes.
            Assert.True(samples.Max(MathF.Abs) > 0.3f, $"{kv.Key} is too quiet");
        });
    }

    [Theory]
    [InlineData(GameSounds.Train)]
    [InlineData(GameSounds.Music)]
    public void Looping_clips_meet_silently_at_their_seam(string name)
    {
        var samples = Recorder.Clips[name].Samples;
        // The sum of both magnitudes is at least as large as the jump between them, and it also
        // demands that both ends lie near zero. Ends of 0.008 and -0.009 give 0.017 and pass; two
        // ends of 0.5 would not jump at all, yet give 1 and fail.
        float seam = MathF.Abs(samples[^1]) + MathF.Abs(samples[0]);

        Assert.True(seam < 0.02f, $"{name} jumps by {seam} where it starts over");
    }

    /// <summary>
    /// The samples are mono, so a clip with as many samples as the rate per second lasts one
    /// second.
    /// </summary>
    [Fact]
    public void Train_loop_lasts_exactly_one_second_so_its_beat_holds()
        => Assert.Equal(SoundBuffer.SampleRate, Recorder.Clips[GameSounds.Train].Samples.Length);
}
