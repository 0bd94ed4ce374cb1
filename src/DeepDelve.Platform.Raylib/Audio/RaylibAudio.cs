using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Audio;

/// <summary>Opens the sound device for the game.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// The Raylib audio device, or, when no sound device can be opened (a machine without sound, a
    /// virtual display), the silent device that keeps time: said once in the log, and the game goes on. The search for a
    /// device says nothing on the player's terminal, neither Raylib's warning nor the sound system's own lines.
    /// </summary>
    public static IAudioDevice Open(IRuntimeLog log)
    {
        AlsaMessages.Silence();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib_cs.Raylib.InitAudioDevice();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Info("Audio: no sound device could be opened; the game runs silent.");
        return new SilentAudio();
    }
}
