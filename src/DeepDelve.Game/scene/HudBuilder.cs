using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneKit;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The heads-up display: the gold counter with the collection and settings buttons, the row of event icons and
/// boost badges, and the buy panel in the bottom bar between the buy level's two neighbours.
/// </summary>
internal static class HudBuilder
{
    public sealed record Hud(UIManager Ui, GameObject Root, GetMinerManager Shop, Transform CoinIcon);

    /// <summary>The arrows and the neighbours' miners on the two level controls beside the buy button.</summary>
    private static readonly Vector2 ArrowSize = new(38, 44);
    private const float NeighbourIconSize = 66;

    /// <summary>The event row's wheel and train, and the wheel's badge below it, kept inside the canvas and apart.</summary>
    private const float SpinX = -290, TrainX = -168;
    private static readonly Vector2 SpinBuffSize = new(124, 42);

    public static Hud Build(SceneContext scene)
    {
        var root = scene.Root("UI");
        var ui = root.AddComponent<UIManager>();
        var coinIcon = TopBar(scene, root, ui);
        EventRow(scene, root, ui);
        var shop = BuyPanel(scene, root, ui);
        ui.ClickGuard = ClickGuard(root);
        return new Hud(ui, root, shop, coinIcon);
    }

    /// <summary>The shield over the spot of a click that switched a panel: clear, above everything, and in the pointer's way.</summary>
    private static DoubleClickGuard ClickGuard(GameObject root)
    {
        var guard = root.Node("DoubleClickGuard").AddComponent<DoubleClickGuard>();
        guard.Shield = root.Node("DoubleClickShield").Hidden();
        var shield = guard.Shield.Flat(size: Square(DoubleClickGuard.Reach), color: SceneColors.Ink.WithAlpha(0), layer: Layers.Overlay);
        shield.RaycastTarget = true;
        shield.SortingOrder = short.MaxValue;
        return guard;
    }

    /// <summary>
    /// The top bar hangs at the canvas origin and its parts carry canvas coordinates: the coins fly to the coin
    /// icon's local position, which is then a place on the canvas as well. The bar's picture draws the counter's frame.
    /// </summary>
    private static Transform TopBar(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        var bar = root.Node("TopBar");
        var back = art[ArtNames.TopBar];
        bar.Node("TopBarBack", 0, TopBarY).Picture(back, size: new(Width, TopBarHeight), fallback: SceneColors.PanelStoneDark, layer: Layers.Background);
        if (back == null) bar.Node("GoldCounter", -187, TopBarY + 2).Flat(size: new(314, 50), color: SceneColors.Pill, corner: 25);
        var coinIcon = bar.Node("CoinIcon", -300, TopBarY + 2);
        coinIcon.Picture(art[ArtNames.CoinIcon], size: Square(60), fallback: SceneColors.Gold, corner: 30);
        ui.TotalMoney = bar.Node("TotalMoney", -150, TopBarY + 2)
            .Label("0", fontSize: 38, size: new(220, 50), color: SceneColors.GoldLight, align: TextAlign.Left);
        // Under the top bar, kept inside the canvas: the counter stands near its left edge.
        HintsBuilder.ShowsInFull(scene, ui.TotalMoney, x: 130, y: -72, framed: true);
        IconButton(bar, "AchievementsButton", x: 131, art[ArtNames.IconTrophy], fallback: SceneColors.Gold, () => ui.SetAchievementsPanel(true));
        IconButton(bar, "CollectionButton", x: 218, art[ArtNames.IconCollection], fallback: SceneColors.Blue, () => ui.SetinerCollectionPanel(true));
        IconButton(bar, "SettingsButton", x: 305, art[ArtNames.IconSettings], fallback: SceneColors.Grey, () => ui.SetSettingPanel(true));
        return coinIcon.Transform;
    }

    private static void IconButton(GameObject bar, string name, float x, Picture? picture, Color fallback, Action action)
        => bar.Node(name, x, TopBarY + 2).With(button =>
        {
            button.Picture(picture, size: Square(84), fallback: fallback, corner: 20);
            button.Clicks(action);
        });

    /// <summary>
    /// The spin and train icons on the left, each appearing once its tutorial has ended, with the multiplier won on
    /// the wheel beneath the spin icon; the speed-up and its countdown on the right.
    /// </summary>
    private static void EventRow(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        var row = root.Node("EventRow");
        ui.SpinIconObj = row.Node("SpinIcon", SpinX, EventRowY + 6).Hidden().With(icon =>
        {
            var open = icon.Clicks(() => ui.SetSpinPanel(true));
            open.HitSize = Square(100);
            open.AddListener(() => TutorialManager.Instance?.SpinIconPressed());
            ui.SpinObj = icon.Node("SpinWheel").With(wheel =>
            {
                wheel.Picture(art[ArtNames.IconSpin], size: Square(92), fallback: SceneColors.Gold, corner: 46);
                HudAnimations.AddSpinReady(wheel.AddComponent(new Animator()));
            });
        });

        // As wide as the canvas leaves beside the wheel's middle, and short of the train icon.
        ui.SpinBuffObj = row.Node("SpinBuff", SpinX, EventRowY - 50).Hidden().With(badge =>
        {
            badge.Picture(art[ArtNames.Badge], size: SpinBuffSize, fallback: SceneColors.Pill, corner: SpinBuffSize.Y / 2);
            ui.SpinBuffText = badge.Node("SpinBuffText", -34, 1).Label("x 2", fontSize: 26, size: new(48, 36), color: SceneColors.GoldLight);
            ui.SpinTimeText = badge.Node("SpinTimeText", 22, 1).Label("05:00", fontSize: 22, size: new(68, 34));
        });

        ui.TrainObj = row.Node("TrainIcon", TrainX, EventRowY + 4).Hidden().With(icon =>
        {
            var open = icon.Clicks(() => ui.SetGoldRushPanel(true));
            open.HitSize = Square(100);
            open.AddListener(() => TutorialManager.Instance?.TrainIconPressed());
            icon.Node("TrainPicture").Picture(art[ArtNames.IconTrain], size: Square(96), fallback: SceneColors.Red, corner: 16);
            ui.TrainExclamationMark = icon.Node("ExclamationMark", 34, 34).Hidden()
                .With(mark => mark.Picture(art[ArtNames.Exclamation], size: Square(40), fallback: SceneColors.Red, corner: 20));
        });

        MinerBoxOpener(scene, row);

        ui.SpeedUpObj = row.Node("SpeedUp", 290, EventRowY + 6).Hidden().With(badge =>
        {
            badge.Node("SpeedUpIcon").Picture(art[ArtNames.SpeedupIcon], size: Square(76), fallback: SceneColors.Blue, corner: 38);
            ui.SpeedUPText = badge.Node("SpeedUPText", -112, 0)
                .Localized("speed_up", fontSize: 24, size: new(140, 32), color: SceneColors.Lamp, align: TextAlign.Right);
            badge.Node("SpeedUpTime", 0, -56).With(time =>
            {
                time.Picture(art[ArtNames.Badge], size: new(110, 36), fallback: SceneColors.Pill, corner: 18);
                ui.SpeedUPTimeText = time.Node("SpeedUPTimeText").Label("01:00", fontSize: 22, size: new(100, 32), color: SceneColors.GoldLight);
            });
        });
    }

    /// <summary>
    /// In the middle of the event row, while two or more miner boxes wait on the board: a button with a box, "Open all"
    /// and their number, that opens every one of them.
    /// </summary>
    private static void MinerBoxOpener(SceneContext scene, GameObject row)
    {
        var art = scene.Art;
        var opener = row.Node("MinerBoxOpener").AddComponent<MinerBoxOpener>();
        opener.Control = row.Node("OpenBoxesButton", 0, EventRowY + 2).Hidden().With(button =>
        {
            button.Picture(art[ArtNames.ButtonGreen], size: new(210, 74), fallback: SceneColors.Green, corner: 26);
            button.Node("Box", -72, 3).Picture(art[ArtNames.BoxMiner], size: Square(58), fallback: SceneColors.Earth, corner: 8);
            button.Node("Caption", 24, 0).Localized("open_all_boxes", fontSize: 26, size: new(134, 40), outline: 2);
            button.Node("Count", 94, 30).With(count =>
            {
                count.Flat(size: Square(36), color: SceneColors.Red, corner: 18);
                opener.CountText = count.Node("CountText").Label("", fontSize: 22, size: new(34, 30), outline: 2);
            });
            button.Clicks(opener.OpenAll);
        });
    }

    /// <summary>
    /// The bottom bar: the buy button with the buy level's miner, its level and its price, between the previous and
    /// the next level. The level controls are plates with an arrow and the neighbour's miner on them.
    /// </summary>
    private static GetMinerManager BuyPanel(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        root.Node("BottomBarBack", 0, BottomBarY)
            .Picture(art[ArtNames.BottomBar], size: new(Width, BottomBarHeight), fallback: SceneColors.PanelStoneDark, layer: Layers.Background);
        var panel = root.Node("BuyPanel", BuyPanelX, BottomBarY);
        var shop = panel.AddComponent<GetMinerManager>();

        ui.PreObj = panel.Node("PreObj", -198, 0).With(pre =>
        {
            LevelPlate(pre, "PrevButton", () => GameManager.Instance?.MinerLevevlDown());
            pre.Node("Arrow", -44, 0).Picture(art[ArtNames.ArrowLeft], size: ArrowSize, fallback: SceneColors.Lamp, corner: 6);
            ui.PrevMinerList = MinerIcons(scene, pre.Node("PrevMiners", 14, 6), size: NeighbourIconSize);
            ui.LvDownText = LevelBadge(scene, pre, x: 14, y: -32);
        });

        panel.Node("BuyButton").With(button =>
        {
            button.Picture(art[ArtNames.ButtonGreen], size: new(264, 98), fallback: SceneColors.Green, corner: 24);
            shop.BuyButton = button.Clicks(shop.Buy);
            shop.BuyButton.AddListener(() => TutorialManager.Instance?.BuyPressed());
            shop.MinerList = MinerIcons(scene, button.Node("BuyMiners", -84, 6), size: 80);
            shop.LevelText = LevelBadge(scene, button, x: -84, y: -32);
            button.Node("BuyCaption", 46, 18).Localized("buy", fontSize: 32, size: new(150, 40), outline: 4);
            button.Node("PriceCoin", -12, -20).Picture(art[ArtNames.Coin], size: Square(28), fallback: SceneColors.Gold, corner: 14);
            shop.Money = button.Node("Money", 62, -20).Label("", fontSize: 26, size: new(124, 32), color: SceneColors.GoldLight, align: TextAlign.Left);
        });

        panel.Node("Next", 200, 0).With(next =>
        {
            shop.NextButton = LevelPlate(next, "NextButton", () => GameManager.Instance?.UpgradeMinerGetLevel());
            shop.NextButton.AddListener(() => TutorialManager.Instance?.NextLevelPressed());
            next.Node("Arrow", 44, 0).Picture(art[ArtNames.ArrowRight], size: ArrowSize, fallback: SceneColors.Lamp, corner: 6);
            ui.NextMinerList = MinerIcons(scene, next.Node("NextMiners", -14, 6), size: NeighbourIconSize);
            ui.LvupText = LevelBadge(scene, next, x: -14, y: -32);
        });

        // Above the buy button, over the board's last row and clear of its level plaques: why a press bought nothing,
        // why a control of the panel cannot act now, or the price in full.
        var note = HintsBuilder.Note(scene, panel, "BuyNote", 0, 122, 580);
        HintsBuilder.BuyPanel(shop, note, scene.Runtime.Services.Localization);
        return shop;
    }

    /// <summary>The dark plate that takes the press of a level control; it greys while the control is locked.</summary>
    private static Button LevelPlate(GameObject parent, string name, Action action)
    {
        var plate = parent.Node(name);
        plate.Flat(size: new(126, 94), color: SceneColors.Pill, corner: 20);
        return plate.Clicks(action);
    }

    /// <summary>A small plaque reading "Lv." and a level number; the number is the label handed back.</summary>
    private static Text LevelBadge(SceneContext scene, GameObject parent, float x, float y)
    {
        var plaque = parent.Node("LevelBadge", x, y);
        plaque.Picture(scene.Art[ArtNames.Badge], size: new(78, 28), fallback: SceneColors.Ink.WithAlpha(0.85f), corner: 10);
        plaque.Node("Caption", -16, 1).Localized("level", fontSize: 18, size: new(40, 26), color: SceneColors.Parchment, align: TextAlign.Right, outline: 0);
        return plaque.Node("Level", 22, 1).Label("", fontSize: 21, size: new(32, 28), align: TextAlign.Left, outline: 2);
    }

    /// <summary>One hidden picture per miner level, entry L − 1 for level L.</summary>
    public static List<GameObject> MinerIcons(SceneContext scene, GameObject parent, float size, string layer = Layers.UI)
        => Enumerable.Range(1, EconomyTables.LevelCount).Select(level => parent.Node("Icon" + level).Hidden().With(icon =>
        {
            var picture = scene.Art.Miner(level);
            icon.Picture(picture, size: SceneArt.Fit(picture, Square(size)), fallback: SceneColors.Lamp, layer: layer, corner: size / 4);
        })).ToList();
}
