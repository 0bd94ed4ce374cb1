using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Platform.UI;
using DeepDelve.Platform.Scene;
using static DeepDelve.Game.Scene.SceneKit;

namespace DeepDelve.Game.Scene;

/// <summary>
/// A level on a dark plaque, laid out "Lv. 7": the caption in the player's language right-aligned against the
/// middle, the number left-aligned after it, so that neither covers the other in any language.
/// </summary>
internal static class LevelPlaque
{
    /// <summary>Builds the plaque of <paramref name="size"/> at (<paramref name="x"/>, <paramref name="y"/>); returns the number's label.</summary>
    public static Text Build(SceneContext scene, GameObject parent, float x, float y, Vector2 size, float fontSize)
    {
        Text number = null!;
        parent.Node("LevelBadge", x, y).With(badge =>
        {
            badge.Picture(scene.Art[ArtNames.Badge], size: size, fallback: SceneColors.Ink.WithAlpha(0.85f), layer: Layers.Panel, corner: size.Y * 0.3f);
            float half = size.X / 2 - 8, gap = fontSize * 0.12f;
            badge.Node("Caption", -half / 2 - gap, 0).Localized("level", fontSize: fontSize * 0.82f, size: new(half, size.Y - 8),
                color: SceneColors.Parchment, align: TextAlign.Right, outline: 2, layer: Layers.Panel);
            number = badge.Node("Level", half / 2 + gap, 0).Label("", fontSize: fontSize, size: new(half, size.Y - 4),
                color: SceneColors.GoldLight, align: TextAlign.Left, layer: Layers.Panel);
        });
        return number;
    }
}
