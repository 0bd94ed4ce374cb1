using System.Collections.Concurrent;
using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Audio;

/// <summary>
/// Sound through Raylib. Clips may be registered from the worker thread that prepares a scene; they
/// become Raylib sounds on the main thread, at the next play or frame. Each clip has a few voices of its
/// own; a voice id stays valid until its voice is taken over or stopped.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly ConcurrentQueue<(string Name, float[] Samples, int SampleRate)> _pending = new();
    private readonly Dictionary<string, ClipVoices> _clips = new();
    private readonly Dictionary<int, (ClipVoices Clip, int Slot)> _voices = new();
    private readonly Dictionary<int, (ClipVoices Clip, Music Music)> _loops = new();
    private readonly List<int> _finished = new();
    private int _nextVoice;

    internal RaylibAudioDevice() { }

    public void RegisterClip(string name, float[] monoSamples, int sampleRate) => _pending.Enqueue((name, monoSamples, sampleRate));

    public int Play(string clip, bool loop, float volume)
    {
        TakePending();
        if (!_clips.TryGetValue(clip, out var voices)) return 0;
        int id = ++_nextVoice;
        if (loop) _loops[id] = (voices, voices.StartLoop(volume));
        else _voices[id] = (voices, voices.Play(id, volume, id));
        return id;
    }

    public void Stop(int voice)
    {
        if (_loops.Remove(voice, out var loop)) EndLoop(loop.Music);
        else if (_voices.Remove(voice, out var v)) v.Clip.Stop(v.Slot, voice);
    }

    public bool IsPlaying(int voice)
        => _loops.ContainsKey(voice) || (_voices.TryGetValue(voice, out var v) && v.Clip.IsPlaying(v.Slot, voice));

    public void Update(float frameSeconds)
    {
        TakePending();
        foreach (var loop in _loops.Values) Raylib_cs.Raylib.UpdateMusicStream(loop.Music);
        foreach (var (id, v) in _voices)
            if (!v.Clip.IsPlaying(v.Slot, id)) _finished.Add(id);
        foreach (int id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    private void TakePending()
    {
        while (_pending.TryDequeue(out var clip))
        {
            if (_clips.Remove(clip.Name, out var old)) Forget(old);
            _clips[clip.Name] = new ClipVoices(clip.Samples, clip.SampleRate);
        }
    }

    /// <summary>A clip registered again replaces the old one; the old one's voices end with it.</summary>
    private void Forget(ClipVoices clip)
    {
        foreach (var (id, v) in _voices)
            if (v.Clip == clip) _finished.Add(id);
        foreach (int id in _finished) _voices.Remove(id);
        _finished.Clear();
        foreach (var (id, loop) in _loops)
            if (loop.Clip == clip) _finished.Add(id);
        foreach (int id in _finished) Stop(id);
        _finished.Clear();
        clip.Dispose();
    }

    private static void EndLoop(Music music)
    {
        Raylib_cs.Raylib.StopMusicStream(music);
        Raylib_cs.Raylib.UnloadMusicStream(music);
    }

    public void Dispose()
    {
        foreach (var loop in _loops.Values) EndLoop(loop.Music);
        _loops.Clear();
        foreach (var clip in _clips.Values) clip.Dispose();
        _clips.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
