namespace DeepDelve.Game.Sound;

/// <summary>
/// A mono sample buffer that sounds are mixed into: tones with a short attack and an exponential decay,
/// pitch sweeps and filtered noise. Every voice is added on top of what is there; <see cref="Finish"/>
/// scales the mix to a peak so that no sound clips however many voices it stacks.
/// </summary>
public sealed class SoundBuffer
{
    public const int SampleRate = 22050;

    private readonly float[] _samples;

    public SoundBuffer(float seconds) => _samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];

    public float Seconds => _samples.Length / (float)SampleRate;

    /// <summary>A note that starts at <paramref name="start"/>, rises in <paramref name="attack"/> seconds and fades with time constant <paramref name="decay"/>.</summary>
    public SoundBuffer Tone(float start, float duration, float frequency, float volume, Wave wave = Wave.Sine,
        float attack = 0.005f, float decay = 0.15f, float vibrato = 0)
        => Sweep(start, duration, frequency, frequency, volume, wave, attack, decay, vibrato);

    /// <summary>A note whose pitch glides from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public SoundBuffer Sweep(float start, float duration, float from, float to, float volume, Wave wave = Wave.Sine,
        float attack = 0.005f, float decay = 0.15f, float vibrato = 0)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && first + i < _samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float frequency = from + (to - from) * (t / duration);
            if (vibrato > 0) frequency *= 1 + 0.012f * MathF.Sin(2 * MathF.PI * vibrato * t);
            phase += frequency / SampleRate;
            _samples[first + i] += volume * Envelope(t, duration, attack, decay) * Oscillator(wave, phase);
        }
        return this;
    }

    /// <summary>Noise through a one-pole low-pass filter: <paramref name="brightness"/> near 1 hisses, near 0 rumbles.</summary>
    public SoundBuffer Noise(float start, float duration, float volume, float brightness, int seed,
        float attack = 0.002f, float decay = 0.05f)
    {
        var random = new Random(seed);
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float filtered = 0;
        for (int i = 0; i < count && first + i < _samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            filtered += brightness * ((float)(random.NextDouble() * 2 - 1) - filtered);
            _samples[first + i] += volume * Envelope(t, duration, attack, decay) * filtered;
        }
        return this;
    }

    /// <summary>The samples, scaled so that the loudest one reaches <paramref name="peak"/>.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        float max = 0;
        foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < _samples.Length; i++) _samples[i] *= peak / max;
        return _samples;
    }

    private static float Envelope(float t, float duration, float attack, float decay)
    {
        float rise = attack > 0 ? MathF.Min(1, t / attack) : 1;
        // The last few milliseconds fade to silence so that a note never ends in a click.
        float tail = MathF.Min(1, (duration - t) / 0.004f);
        return rise * MathF.Exp(-t / decay) * MathF.Max(0, tail);
    }

    private static float Oscillator(Wave wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            Wave.Saw => 0.7f * (2 * p - 1),
            _ => MathF.Sin(2 * MathF.PI * p),
        };
    }
}
