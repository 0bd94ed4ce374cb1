using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The pictures the scene asks for, by name. A picture that is missing is null: the scene then draws a flat
/// stand-in of the right size and colour, so the game plays the same without its art.
/// </summary>
internal sealed class SceneArt(PictureLibrary library)
{
    public Picture? this[string name] => library.TryGet(name, out var picture) ? picture : null;

    public Picture? Miner(int level) => this[ArtNames.Miner(level)];

    /// <summary>The largest size of the picture's shape that fits the box; the box itself without a picture.</summary>
    public static Vector2 Fit(Picture? picture, Vector2 box)
    {
        if (picture == null) return box;
        var size = picture.Size;
        return size * MathF.Min(box.X / size.X, box.Y / size.Y);
    }
}
