namespace DeepDelve.Platform.Services;

/// <summary>
/// An audio device that plays nothing but keeps time: a voice is playing for its clip's length (half a
/// second for a clip it does not know), or, looping, until stopped. Used headless and when the desktop
/// has no audio device.
/// </summary>
public sealed class SilentAudio : IAudioDevice
{
    private const float UnknownClipSeconds = 0.5f;
    private const int MaxPlayed = 4096;
    private readonly Dictionary<string, float> _lengths = new();
    private readonly List<Voice> _voices = new();
    private int _next;

    private struct Voice(int id, string clip, float left, bool loop)
    {
        public readonly int Id = id;
        public readonly string Clip = clip;
        public readonly bool Loop = loop;
        public float Left = left;
    }

    /// <summary>
    /// The clips started so far, in order, for tests: the newest few thousand, since a desktop without an
    /// audio device plays on this for hours.
    /// </summary>
    public List<string> Played { get; } = new();

    /// <summary>Nothing is heard here, muted or not.</summary>
    public void SetMuted(bool muted)
    {
    }

    public void RegisterClip(string name, float[] monoSamples, int sampleRate) => _lengths[name] = monoSamples.Length / (float)sampleRate;

    public int Play(string clip, bool loop, float volume)
    {
        if (Played.Count >= MaxPlayed) Played.RemoveRange(0, MaxPlayed / 4);
        Played.Add(clip);
        int id = ++_next;
        _voices.Add(new Voice(id, clip, _lengths.GetValueOrDefault(clip, UnknownClipSeconds), loop));
        return id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices.RemoveAt(i);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    /// <summary>How many voices of the clip play now, for tests: a loop nobody can stop any more counts too.</summary>
    public int Playing(string clip)
    {
        int count = 0;
        foreach (var voice in _voices)
            if (voice.Clip == clip) count++;
        return count;
    }

    public void Update(float frameSeconds)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Loop) continue;
            v.Left -= frameSeconds;
            if (v.Left <= 0) _voices.RemoveAt(i);
            else _voices[i] = v;
        }
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }
}
