/*
 * Holds the keys that tie a drawn picture to the code that asks for it: the art classes put them
 * into their jobs, and GameArt passes them on to the pictures. Most are fixed constants, while
 * miners and medals get theirs built from a level or an achievement kind, such as miner_7 or
 * medal_levelreached. Renaming an enum member therefore renames its medal too.
 */
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Art;

/// <summary>The name of every picture the game draws, as the scene and the behaviours ask the library for it.</summary>
public static class ArtNames
{
    /// <summary>One picture per miner level of the economy.</summary>
    public const int MinerLevels = EconomyTables.LevelCount;

    /// <summary>The picture of a miner of <paramref name="level"/> (1 to <see cref="MinerLevels"/>).</summary>
    public static string Miner(int level) =>
        level is >= 1 and <= MinerLevels ? $"miner_{level}" : throw new ArgumentOutOfRangeException(nameof(level), level, "Miner levels run from 1 to 60.");

    /// <summary>The medal of an achievement of <paramref name="kind"/>.</summary>
    public static string Medal(AchievementKind kind) => "medal_" + kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Being public constants, these values are compiled into the assemblies that use them, so
    /// after a change to one, its users must be rebuilt as well. Each must also stay distinct from
    /// the others and from the built miner_ and medal_ names, or two pictures would share a key.
    /// </summary>
    public const string IconTrophy = "icon_trophy";
    public const string MinerShadow = "miner_shadow";
    public const string Slot = "slot";
    public const string SlotGlow = "slot_glow";
    public const string BoxRandom = "box_random";
    public const string BoxMiner = "box_miner";
    public const string TrashcanClosed = "trashcan_closed";
    public const string TrashcanOpen = "trashcan_open";
    public const string MineBackground = "mine_background";
    public const string BoardBackground = "board_background";
    public const string Rock = "rock";
    public const string GoldPiece = "gold_piece";
    /// <summary>
    /// CoinArt draws this one bare on a 48-unit square.
    /// </summary>
    public const string Coin = "coin";
    /// <summary>
    /// A separate 56-unit picture and not a scaled Coin: CoinArt lays a fading lamp-coloured halo
    /// behind it, which fills the square to its edges.
    /// </summary>
    public const string CoinIcon = "coin_icon";
    public const string Wheel = "wheel";
    public const string WheelSector = "wheel_sector";
    public const string WheelSectorGlow = "wheel_sector_glow";
    public const string WheelPointer = "wheel_pointer";
    public const string Train = "train";
    public const string TrainMirrored = "train_mirrored";
    public const string TrainTrack = "train_track";
    public const string TunnelPortal = "tunnel_portal";
    public const string GoldHeap = "gold_heap";
    public const string IconSettings = "icon_settings";
    public const string IconCollection = "icon_collection";
    public const string IconSpin = "icon_spin";
    public const string IconTrain = "icon_train";
    public const string IconMusic = "icon_music";
    public const string IconSound = "icon_sound";
    public const string IconMotion = "icon_motion";
    public const string IconStatistics = "icon_statistics";
    public const string SwitchKnob = "switch_knob";
    public const string IconKeys = "icon_keys";
    public const string Exclamation = "exclamation";
    public const string Badge = "badge";
    public const string Lock = "lock";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ButtonGreen = "button_green";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string ButtonGrey = "button_grey";
    public const string Panel = "panel";
    public const string PanelSmall = "panel_small";
    public const string CloseButton = "close_button";
    public const string PlaySign = "play_sign";
    public const string TopBar = "top_bar";
    public const string BottomBar = "bottom_bar";
    public const string Hand = "hand";
    public const string Sparkle = "sparkle";
    public const string SpeedupIcon = "speedup_icon";
    public const string LoaderLogo = "loader_logo";
    public const string LoaderPickaxe = "loader_pickaxe";
}
