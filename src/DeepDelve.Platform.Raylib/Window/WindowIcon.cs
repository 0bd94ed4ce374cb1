using System.Runtime.InteropServices;
using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Window;

/// <summary>
/// The window's icon: drawn on a worker while the window opens, at the sizes a desktop picks from (the title bar's,
/// the task switcher's), and handed to the window at the first frame after it is ready.
/// </summary>
internal sealed class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];
    private Task<byte[][]>? _drawing;

    /// <param name="draw">Draws the icon that many pixels square as straight-alpha RGBA rows; null for the system's icon.</param>
    public WindowIcon(Func<int, byte[]>? draw)
    {
        if (draw != null) _drawing = Task.Run(() => Sizes.Select(draw).ToArray());
    }

    /// <summary>Gives the window its icon once it is drawn; a drawing that failed leaves the system's icon, said in the log.</summary>
    public void ApplyWhenReady(IRuntimeLog log)
    {
        if (_drawing is not { IsCompleted: true } drawing) return;
        _drawing = null;
        if (drawing.IsCompletedSuccessfully) Apply(drawing.Result);
        else log.Error($"Window: the icon could not be drawn: {drawing.Exception?.GetBaseException().Message}");
    }

    private static unsafe void Apply(byte[][] pixels)
    {
        var images = new Image[Sizes.Length];
        var pins = pixels.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            for (int i = 0; i < Sizes.Length; i++)
                images[i] = new Image { Data = (void*)pins[i].AddrOfPinnedObject(), Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // The window copies the pixels.
            fixed (Image* first = images) Raylib_cs.Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
