namespace DeepDelve.Platform.Rendering;

/// <summary>
/// Makes pictures ready for the screen (a window draws and uploads them) ahead of the frames that show them.
/// A headless game has none: its pictures are never drawn.
/// </summary>
public interface IPicturePreparer
{
    /// <summary>
    /// Readies the pictures, reporting progress from 0 to 1; returns once a frame could show them without delay.
    /// May be called from a worker thread.
    /// </summary>
    void Prepare(IReadOnlyList<Picture> pictures, Action<float> progress);
}
