using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The game's pictures as the scene uses them, made once per process: they never change, so every game that
/// starts in the process (the tests start hundreds) shares them. They are drawn on demand, so a headless game
/// never draws one.
/// </summary>
internal static class GamePictures
{
    private static readonly Lazy<IReadOnlyList<Picture>> All = new(() => GameArt.Catalogue().Select(ForScene).ToArray());
    private static readonly Lazy<IReadOnlyList<Picture>> Loader = new(() =>
    {
        var names = GameArt.LoaderPictureNames();
        return All.Value.Where(picture => names.Contains(picture.Name)).ToArray();
    });

    public static IReadOnlyList<Picture> Get() => All.Value;

    /// <summary>The loader's own pictures, which it shows before the rest are ready.</summary>
    public static IReadOnlyList<Picture> ForLoader() => Loader.Value;

    /// <summary>A miner picture measured for miners standing at <see cref="MinerTemplates.MinerScale"/>.</summary>
    private static Picture ForScene(Picture picture)
        => MinerNames.Contains(picture.Name)
            ? new Picture(picture.Name, picture.Size / MinerTemplates.MinerScale, ppu => picture.Draw(ppu / MinerTemplates.MinerScale), picture.Pivot)
            {
                TypicalScale = MinerTemplates.MinerScale,
            }
            : picture;

    private static readonly HashSet<string> MinerNames = [.. Enumerable.Range(1, ArtNames.MinerLevels).Select(ArtNames.Miner)];
}
