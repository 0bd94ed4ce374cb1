using System.Numerics;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The pictures the scene asks for, by name. A picture that is missing is null: the scene then draws a flat
/// stand-in of the right size and colour, so the game plays the same without its art.
/// </summary>
internal sealed class SceneArt(PictureLibrary library)
{
    public const string MinerShadow = "miner_shadow";
    public const string Slot = "slot";
    public const string BoxRandom = "box_random";
    public const string BoxMiner = "box_miner";
    public const string TrashcanClosed = "trashcan_closed";
    public const string TrashcanOpen = "trashcan_open";
    public const string MineBackground = "mine_background";
    public const string BoardBackground = "board_background";
    public const string Rock = "rock";
    public const string GoldPiece = "gold_piece";
    public const string Coin = "coin";
    public const string CoinIcon = "coin_icon";
    public const string IconSettings = "icon_settings";
    public const string IconCollection = "icon_collection";
    public const string IconSpin = "icon_spin";
    public const string IconTrain = "icon_train";
    public const string Exclamation = "exclamation";
    public const string Badge = "badge";
    public const string Lock = "lock";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ButtonGreen = "button_green";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string Panel = "panel";
    public const string PanelSmall = "panel_small";
    public const string CloseButton = "close_button";
    public const string TopBar = "top_bar";
    public const string BottomBar = "bottom_bar";
    public const string Sparkle = "sparkle";
    public const string SpeedupIcon = "speedup_icon";

    public static string Miner(int level) => "miner_" + level;

    public Picture? this[string name] => library.TryGet(name, out var picture) ? picture : null;

    /// <summary>The largest size of the picture's shape that fits the box; the box itself without a picture.</summary>
    public static Vector2 Fit(Picture? picture, Vector2 box)
    {
        if (picture == null) return box;
        float scale = MathF.Min(box.X / picture.Width, box.Y / picture.Height);
        return new Vector2(picture.Width * scale, picture.Height * scale);
    }
}
