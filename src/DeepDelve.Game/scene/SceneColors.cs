using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The flat colours of the scene: text, tints, and the stand-ins drawn where a picture is missing, taken from
/// the same warm underground palette as the pictures.
/// </summary>
internal static class SceneColors
{
    public static readonly Color RockDeep = Color.FromHex("#241c1a");
    public static readonly Color RockDark = Color.FromHex("#3a2e2a");
    public static readonly Color Slate = Color.FromHex("#554c4c");
    public static readonly Color Earth = Color.FromHex("#6b4326");
    public static readonly Color EarthDeep = Color.FromHex("#3b2416");
    public static readonly Color WoodDark = Color.FromHex("#5a341a");
    public static readonly Color Wood = Color.FromHex("#8e562c");
    public static readonly Color Gold = Color.FromHex("#f2b422");
    public static readonly Color GoldLight = Color.FromHex("#ffe06a");
    public static readonly Color Lamp = Color.FromHex("#ffd85a");
    public static readonly Color Parchment = Color.FromHex("#f4e2bc");
    public static readonly Color PanelStone = Color.FromHex("#5e4a40");
    public static readonly Color PanelStoneDark = Color.FromHex("#382a24");
    public static readonly Color Green = Color.FromHex("#3ca02a");
    public static readonly Color Blue = Color.FromHex("#2f6fb8");
    public static readonly Color Red = Color.FromHex("#e23b2e");
    public static readonly Color Grey = Color.FromHex("#77706b");
    public static readonly Color Ink = Color.FromHex("#2b1910");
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
}
