using DeepDelve.Platform.Raylib.Text;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Readies a scene's pictures for the window and, once frames are being drawn (a scene loading behind the loader),
/// also waits until the font holds every character wanted so far, so the scene's first frame finds every picture and every glyph uploaded.
/// </summary>
internal sealed class ScreenPreparer(PictureAtlas pictures, Func<GameFont?> font, CancellationToken closing) : IPicturePreparer
{
    public void Prepare(IReadOnlyList<Picture> list, Action<float> progress)
    {
        pictures.Prepare(list, progress);
        if (!pictures.FramesStarted || font() is not { } glyphs) return;
        try { glyphs.WaitUntilSettled(closing); }
        catch (OperationCanceledException) { }
    }
}
