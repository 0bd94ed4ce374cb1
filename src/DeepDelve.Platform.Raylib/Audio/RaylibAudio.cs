using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Audio;

/// <summary>Opens the sound device for the game.</summary>
public static class RaylibAudio
{
    /// <summary>
    /// The Raylib audio device, or, when no sound device can be opened (a machine without sound, a
    /// virtual display), the silent device that keeps time: said once in the log, and the game goes on.
    /// </summary>
    public static IAudioDevice Open(IRuntimeLog log)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Info("Audio: no sound device could be opened; the game runs silent.");
        return new SilentAudio();
    }
}
