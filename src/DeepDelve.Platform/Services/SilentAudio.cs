namespace DeepDelve.Platform.Services;

/// <summary>
/// An audio device that plays nothing but keeps time: a voice is playing for its clip's length (or,
/// looping, until stopped). Used headless and when the desktop has no audio device.
/// </summary>
public sealed class SilentAudio : IAudioDevice
{
    private readonly Dictionary<string, float> _lengths = new();
    private readonly List<Voice> _voices = new();
    private int _next;

    private sealed class Voice(int id, float left, bool loop)
    {
        public int Id { get; } = id;
        public float Left { get; set; } = left;
        public bool Loop { get; } = loop;
    }

    /// <summary>Every clip started so far, in order, for tests.</summary>
    public List<string> Played { get; } = new();

    public void RegisterClip(string name, float[] monoSamples, int sampleRate) => _lengths[name] = monoSamples.Length / (float)sampleRate;

    public int Play(string clip, bool loop, float volume)
    {
        Played.Add(clip);
        int id = ++_next;
        _voices.Add(new Voice(id, _lengths.GetValueOrDefault(clip, 0.5f), loop));
        return id;
    }

    public void Stop(int voice) => _voices.RemoveAll(v => v.Id == voice);

    public bool IsPlaying(int voice) => _voices.Exists(v => v.Id == voice);

    public void Update(float frameSeconds)
    {
        foreach (var v in _voices)
            if (!v.Loop) v.Left -= frameSeconds;
        _voices.RemoveAll(static v => !v.Loop && v.Left <= 0);
    }
}
