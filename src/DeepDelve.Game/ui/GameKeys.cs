using DeepDelve.Platform.Input;

namespace DeepDelve.Game.UI;

/// <summary>
/// The game's keys, one action each, in the order the keys list shows them. The board's keys press the HUD's buttons
/// as clicks would; the music and the sound switch wherever the player is; the back key and fullscreen are the HUD's
/// and the window's own.
/// </summary>
public static class GameKeys
{
    public static readonly KeyAction Buy = new("key_buy", KeyReach.AsClick, Key.B, Key.Space);
    public static readonly KeyAction LevelDown = new("key_level_down", KeyReach.AsClick, Key.Left);
    public static readonly KeyAction LevelUp = new("key_level_up", KeyReach.AsClick, Key.Right);
    public static readonly KeyAction Collection = new("collection", KeyReach.AsClick, Key.C);
    public static readonly KeyAction Achievements = new("achievements", KeyReach.AsClick, Key.A);
    public static readonly KeyAction Spin = new("spin_title", KeyReach.AsClick, Key.S);
    public static readonly KeyAction Train = new("gold_rush", KeyReach.AsClick, Key.T);
    public static readonly KeyAction OpenBoxes = new("key_open_boxes", KeyReach.AsClick, Key.O);
    public static readonly KeyAction Music = new("key_music", KeyReach.Anywhere, Key.M);
    public static readonly KeyAction Sound = new("key_sound", KeyReach.Anywhere, Key.N);
    public static readonly KeyAction Back = new("key_back", KeyReach.Elsewhere, Key.Escape);
    public static readonly KeyAction Fullscreen = new("key_fullscreen", KeyReach.Elsewhere, Key.F11);

    /// <summary>The back key as a panel's close button names it.</summary>
    public static readonly KeyAction ClosePanel = new("close", KeyReach.Elsewhere, Key.Escape);

    public static readonly IReadOnlyList<KeyAction> All = [Buy, LevelDown, LevelUp, Collection, Achievements, Spin, Train, OpenBoxes, Music, Sound, Back, Fullscreen];
}
