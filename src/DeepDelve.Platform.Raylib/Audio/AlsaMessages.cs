using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Raylib.Audio;

/// <summary>
/// ALSA's library writes every failed step of its device search to standard error: some thirty lines on a machine
/// without a sound card, where the game only needs to know that no device opened. Its error handler is replaced with
/// one that drops them, before the sound device is looked for. Where ALSA is not installed (or not the sound system,
/// as on Windows and macOS) nothing is done.
/// </summary>
internal static class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        // The handler's C type ends in "...": it takes its fixed arguments and leaves the rest unread.
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
