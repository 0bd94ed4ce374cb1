namespace DeepDelve.Platform.Services;

/// <summary>Plays sound clips by name. Without a device the game runs silent.</summary>
public interface IAudioDevice
{
    void RegisterClip(string name, float[] monoSamples, int sampleRate);
    int Play(string clip, bool loop, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);

    /// <summary>Called once per frame by the runtime.</summary>
    void Update(float frameSeconds);

    /// <summary>Silences everything that plays (true) or lets it be heard again (false): the window while it is minimised.</summary>
    void SetMuted(bool muted);
}
