using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Audio;

/// <summary>
/// One clip as Raylib sounds: the sound and a few aliases of it, so the same clip can play over itself
/// (coins landing one after another). A looping voice is streamed as music from an in-memory WAV copy of
/// the clip, which loops without a gap.
/// </summary>
internal sealed unsafe class ClipVoices : IDisposable
{
    public const int Voices = 4;

    private readonly Sound[] _sounds = new Sound[Voices];
    private readonly int[] _voiceIds = new int[Voices];
    private readonly long[] _startedAt = new long[Voices];
    private readonly float[] _samples;
    private readonly int _sampleRate;
    private byte* _wav;
    private int _wavLength;

    public ClipVoices(float[] samples, int sampleRate)
    {
        _samples = samples;
        _sampleRate = sampleRate;
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
            _sounds[0] = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 1; i < Voices; i++) _sounds[i] = Raylib_cs.Raylib.LoadSoundAlias(_sounds[0]);
    }

    /// <summary>Plays on a free voice, or takes over the one that started first; returns the slot.</summary>
    public int Play(int voiceId, float volume, long order)
    {
        int slot = 0;
        for (int i = 0; i < Voices; i++)
        {
            if (!Raylib_cs.Raylib.IsSoundPlaying(_sounds[i])) { slot = i; break; }
            if (_startedAt[i] < _startedAt[slot]) slot = i;
        }
        Raylib_cs.Raylib.StopSound(_sounds[slot]);
        Raylib_cs.Raylib.SetSoundVolume(_sounds[slot], volume);
        Raylib_cs.Raylib.PlaySound(_sounds[slot]);
        _voiceIds[slot] = voiceId;
        _startedAt[slot] = order;
        return slot;
    }

    public bool IsPlaying(int slot, int voiceId) => _voiceIds[slot] == voiceId && Raylib_cs.Raylib.IsSoundPlaying(_sounds[slot]);

    public void Stop(int slot, int voiceId)
    {
        if (_voiceIds[slot] == voiceId) Raylib_cs.Raylib.StopSound(_sounds[slot]);
    }

    public Music StartLoop(float volume)
    {
        if (_wav == null) WriteWav();
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib_cs.Raylib.LoadMusicStreamFromMemory(type, _wav, _wavLength);
        music.Looping = true;
        Raylib_cs.Raylib.SetMusicVolume(music, volume);
        Raylib_cs.Raylib.PlayMusicStream(music);
        return music;
    }

    /// <summary>16-bit PCM WAV in native memory: the music stream reads from it for as long as it plays.</summary>
    private void WriteWav()
    {
        int dataLength = _samples.Length * 2;
        _wavLength = 44 + dataLength;
        _wav = (byte*)NativeMemory.Alloc((nuint)_wavLength);
        var span = new Span<byte>(_wav, _wavLength);
        WriteHeader(span, _sampleRate, dataLength);
        for (int i = 0; i < _samples.Length; i++)
        {
            short s = (short)Math.Clamp(MathF.Round(_samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            span[44 + 2 * i] = (byte)s;
            span[45 + 2 * i] = (byte)(s >> 8);
        }
    }

    private static void WriteHeader(Span<byte> wav, int sampleRate, int dataLength)
    {
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav[4..], 36 + dataLength);
        "WAVEfmt "u8.CopyTo(wav[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(wav[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav[34..], 16);
        "data"u8.CopyTo(wav[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[40..], dataLength);
    }

    public void Dispose()
    {
        for (int i = 1; i < Voices; i++) Raylib_cs.Raylib.UnloadSoundAlias(_sounds[i]);
        Raylib_cs.Raylib.UnloadSound(_sounds[0]);
        if (_wav != null) NativeMemory.Free(_wav);
        _wav = null;
    }
}
