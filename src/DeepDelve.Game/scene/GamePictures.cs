using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The game's pictures as the scene uses them, drawn once per process: they never change, so every game that
/// starts in the process (the tests start hundreds) shares them.
/// </summary>
internal static class GamePictures
{
    private static readonly object Gate = new();
    private static Picture[]? _pictures;

    /// <summary>Draws the pictures the first time, reporting progress; later calls report them done at once.</summary>
    public static IReadOnlyList<Picture> Get(Action<float> progress)
    {
        lock (Gate)
        {
            if (_pictures == null)
            {
                var drawn = new PictureLibrary();
                GameArt.DrawAll(drawn, progress);
                _pictures = drawn.All.Select(ForScene).ToArray();
            }
            else progress(1);
            return _pictures;
        }
    }

    /// <summary>A miner picture measured for miners standing at <see cref="MinerTemplates.MinerScale"/>.</summary>
    private static Picture ForScene(Picture picture)
        => MinerNames.Contains(picture.Name)
            ? new Picture(picture.Name, picture.Width, picture.Height, picture.Rgba, picture.Pivot) { PixelsPerUnit = picture.PixelsPerUnit * MinerTemplates.MinerScale }
            : picture;

    private static readonly HashSet<string> MinerNames = [.. Enumerable.Range(1, ArtNames.MinerLevels).Select(ArtNames.Miner)];
}
