using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Audio;

/// <summary>
/// Plays one clip of the audio device: play, stop, is-playing. Destroyed with its object (a scene load destroys
/// every object it does not keep), it stops its voice: a looping one would otherwise play on for ever.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;

    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    public bool IsPlaying => _voice != 0 && Runtime.Services.Audio.IsPlaying(_voice);

    /// <summary>Starts the clip from its beginning, stopping this source's earlier voice.</summary>
    public void Play()
    {
        Stop();
        _voice = Runtime.Services.Audio.Play(Clip, Loop, Volume);
    }

    /// <summary>A sound source leaves the scene with its object: what it plays, looping or not, stops.</summary>
    internal override void OnRemoved() => Stop();

    public void Stop()
    {
        if (_voice != 0) Runtime.Services.Audio.Stop(_voice);
        _voice = 0;
    }
}
