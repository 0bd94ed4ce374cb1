using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;
using SkiaSharp;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The flat colours of the scene: text, tints, and the stand-ins drawn where a picture is missing, taken from
/// the same warm underground palette as the pictures.
/// </summary>
internal static class SceneColors
{
    public static readonly Color RockDeep = Of(ArtPalette.RockDeep);
    public static readonly Color RockDark = Of(ArtPalette.RockDark);
    public static readonly Color Slate = Of(ArtPalette.Slate);
    public static readonly Color Earth = Of(ArtPalette.Earth);
    public static readonly Color EarthDeep = Of(ArtPalette.EarthDeep);
    public static readonly Color Wood = Of(ArtPalette.Wood);
    public static readonly Color Gold = Of(ArtPalette.Gold);
    public static readonly Color GoldLight = Of(ArtPalette.GoldLight);
    public static readonly Color Lamp = Of(ArtPalette.Lamp);
    public static readonly Color Parchment = Of(ArtPalette.Parchment);
    public static readonly Color PanelStone = Of(ArtPalette.PanelStone);
    public static readonly Color PanelStoneDark = Of(ArtPalette.PanelStoneDark);
    public static readonly Color Green = Of(ArtPalette.GreenBottom);
    public static readonly Color Red = Of(ArtPalette.Red);
    public static readonly Color Ink = Of(ArtPalette.Ink);

    // The scene's own: the stand-ins of the blue and the grey buttons.
    public static readonly Color Blue = Color.FromHex("#2f6fb8");
    public static readonly Color Grey = Color.FromHex("#77706b");
    public static readonly Color White = Color.White;

    /// <summary>The dim laid over the game behind an open panel.</summary>
    public static readonly Color Backdrop = new(0.04f, 0.02f, 0.01f, 0.66f);

    /// <summary>The dark pill behind HUD read-outs.</summary>
    public static readonly Color Pill = new(0.08f, 0.05f, 0.03f, 0.72f);

    /// <summary>A locked miner in the collection: its shape, darkened.</summary>
    public static readonly Color Silhouette = new(0.06f, 0.05f, 0.04f, 0.85f);

    /// <summary>A medal not yet earned: its shape and emblem in dark stone, so that it shows what it will be.</summary>
    public static readonly Color LockedMedal = new(0.3f, 0.27f, 0.25f, 0.8f);

    public static readonly Color Shadow = new(0.05f, 0.03f, 0.02f, 0.38f);

    private static Color Of(SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
}
