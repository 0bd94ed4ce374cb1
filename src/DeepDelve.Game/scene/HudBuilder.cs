using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The heads-up display: the gold counter with the collection and settings buttons, the row of event icons and
/// boost badges, and the buy panel in the bottom bar between the buy level's two neighbours.
/// </summary>
internal static class HudBuilder
{
    public sealed record Hud(UIManager Ui, GameObject Root, GetMinerManager Shop, Transform CoinIcon);

    public static Hud Build(SceneContext scene)
    {
        var root = scene.Root("UI");
        var ui = root.AddComponent<UIManager>();
        var coinIcon = TopBar(scene, root, ui);
        EventRow(scene, root, ui);
        var shop = BuyPanel(scene, root, ui);
        return new Hud(ui, root, shop, coinIcon);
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
        bar.Node("TopBarBack", 0, TopBarY).Picture(back, new Vector2(Width, TopBarHeight), SceneColors.PanelStoneDark, Layers.Background);
        if (back == null) bar.Node("GoldCounter", -187, TopBarY + 2).Flat(new Vector2(314, 50), SceneColors.Pill, Layers.UI, 25);
        var coinIcon = bar.Node("CoinIcon", -300, TopBarY + 2);
        coinIcon.Picture(art[ArtNames.CoinIcon], new Vector2(60, 60), SceneColors.Gold, Layers.UI, 30);
        ui.TotalMoney = bar.Node("TotalMoney", -150, TopBarY + 2).Label("0", 38, new Vector2(220, 50), Layers.UI, SceneColors.GoldLight, TextAlign.Left);
        IconButton(bar, "CollectionButton", 218, art[ArtNames.IconCollection], SceneColors.Blue, () => ui.SetinerCollectionPanel(true));
        IconButton(bar, "SettingsButton", 305, art[ArtNames.IconSettings], SceneColors.Grey, () => ui.SetSettingPanel(true));
        return coinIcon.Transform;
    }

    private static void IconButton(GameObject bar, string name, float x, Picture? picture, Color fallback, Action action)
        => bar.Node(name, x, TopBarY + 2).With(button =>
        {
            button.Picture(picture, new Vector2(84, 84), fallback, Layers.UI, 20);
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
        ui.SpinIconObj = row.Node("SpinIcon", -290, EventRowY + 6).Hidden().With(icon =>
        {
            icon.Clicks(() => ui.SetSpinPanel(true)).HitSize = new Vector2(100, 100);
            ui.SpinObj = icon.Node("SpinWheel").With(wheel =>
            {
                wheel.Picture(art[ArtNames.IconSpin], new Vector2(92, 92), SceneColors.Gold, Layers.UI, 46);
                HudAnimations.AddSpinReady(wheel.AddComponent(new Animator()));
            });
        });

        ui.SpinBuffObj = row.Node("SpinBuff", -290, EventRowY - 50).Hidden().With(badge =>
        {
            badge.Picture(art[ArtNames.Badge], new Vector2(150, 44), SceneColors.Pill, Layers.UI, 22);
            ui.SpinBuffText = badge.Node("SpinBuffText", -38, 1).Label("x 2", 26, new Vector2(60, 36), Layers.UI, SceneColors.GoldLight);
            ui.SpinTimeText = badge.Node("SpinTimeText", 24, 1).Label("05:00", 22, new Vector2(84, 34));
        });

        ui.TrainObj = row.Node("TrainIcon", -180, EventRowY + 4).Hidden().With(icon =>
        {
            icon.Clicks(() => ui.SetGoldRushPanel(true)).HitSize = new Vector2(100, 100);
            icon.Node("TrainPicture").Picture(art[ArtNames.IconTrain], new Vector2(96, 96), SceneColors.Red, Layers.UI, 16);
            ui.TrainExclamationMark = icon.Node("ExclamationMark", 34, 34).Hidden()
                .With(mark => mark.Picture(art[ArtNames.Exclamation], new Vector2(40, 40), SceneColors.Red, Layers.UI, 20));
        });

        ui.SpeedUpObj = row.Node("SpeedUp", 290, EventRowY + 6).Hidden().With(badge =>
        {
            badge.Node("SpeedUpIcon").Picture(art[ArtNames.SpeedupIcon], new Vector2(76, 76), SceneColors.Blue, Layers.UI, 38);
            ui.SpeedUPText = badge.Node("SpeedUPText", -112, 0).Localized("speed_up", 24, new Vector2(140, 32), Layers.UI, SceneColors.Lamp, TextAlign.Right);
            badge.Node("SpeedUpTime", 0, -56).With(time =>
            {
                time.Picture(art[ArtNames.Badge], new Vector2(110, 36), SceneColors.Pill, Layers.UI, 18);
                ui.SpeedUPTimeText = time.Node("SpeedUPTimeText").Label("01:00", 22, new Vector2(100, 32), Layers.UI, SceneColors.GoldLight);
            });
        });
    }

    /// <summary>
    /// The bottom bar: the buy button with the buy level's miner, its level and its price, between the previous and
    /// the next level. The level controls are plates with an arrow and the neighbour's miner on them.
    /// </summary>
    private static GetMinerManager BuyPanel(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        root.Node("BottomBarBack", 0, BottomBarY).Picture(art[ArtNames.BottomBar], new Vector2(Width, BottomBarHeight), SceneColors.PanelStoneDark, Layers.Background);
        var panel = root.Node("BuyPanel", BuyPanelX, BottomBarY);
        var shop = panel.AddComponent<GetMinerManager>();

        ui.PreObj = panel.Node("PreObj", -198, 0).With(pre =>
        {
            LevelPlate(pre, "PrevButton", () => GameManager.Instance?.MinerLevevlDown());
            pre.Node("Arrow", -44, 0).Picture(art[ArtNames.ArrowLeft], new Vector2(38, 44), SceneColors.Lamp, Layers.UI, 6);
            ui.PrevMinerList = MinerIcons(scene, pre.Node("PrevMiners", 14, 6), 66);
            ui.LvDownText = LevelBadge(scene, pre, 14, -32);
        });

        panel.Node("BuyButton").With(button =>
        {
            button.Picture(art[ArtNames.ButtonGreen], new Vector2(264, 98), SceneColors.Green, Layers.UI, 24);
            // Buying refreshes the price at once, so the label and the button always go by what the next miner costs.
            shop.BuyButton = button.Clicks(() =>
            {
                SoundsManager.Instance?.BuyMinerSound();
                GameManager.Instance?.GetMIner();
                shop.UpdateCost();
            });
            shop.MinerList = MinerIcons(scene, button.Node("BuyMiners", -84, 6), 80);
            shop.LevelText = LevelBadge(scene, button, -84, -32);
            button.Node("BuyCaption", 46, 18).Localized("buy", 32, new Vector2(150, 40), outline: 4);
            button.Node("PriceCoin", -12, -20).Picture(art[ArtNames.Coin], new Vector2(28, 28), SceneColors.Gold, Layers.UI, 14);
            shop.Money = button.Node("Money", 62, -20).Label("", 26, new Vector2(124, 32), Layers.UI, SceneColors.GoldLight, TextAlign.Left);
        });

        panel.Node("Next", 200, 0).With(next =>
        {
            shop.NextButton = LevelPlate(next, "NextButton", () => GameManager.Instance?.UpgradeMinerGetLevel());
            next.Node("Arrow", 44, 0).Picture(art[ArtNames.ArrowRight], new Vector2(38, 44), SceneColors.Lamp, Layers.UI, 6);
            ui.NextMinerList = MinerIcons(scene, next.Node("NextMiners", -14, 6), 66);
            ui.LvupText = LevelBadge(scene, next, -14, -32);
        });
        return shop;
    }

    /// <summary>The dark plate that takes the press of a level control; it greys while the control is locked.</summary>
    private static Button LevelPlate(GameObject parent, string name, Action action)
    {
        var plate = parent.Node(name);
        plate.Flat(new Vector2(126, 94), SceneColors.Pill, Layers.UI, 20);
        return plate.Clicks(action);
    }

    /// <summary>A small plaque reading "Lv." and a level number; the number is the label handed back.</summary>
    private static Text LevelBadge(SceneContext scene, GameObject parent, float x, float y)
    {
        var plaque = parent.Node("LevelBadge", x, y);
        plaque.Picture(scene.Art[ArtNames.Badge], new Vector2(78, 28), SceneColors.Ink.WithAlpha(0.85f), Layers.UI, 10);
        plaque.Node("Caption", -16, 1).Localized("level", 18, new Vector2(40, 26), Layers.UI, SceneColors.Parchment, TextAlign.Right, 0);
        return plaque.Node("Level", 22, 1).Label("", 21, new Vector2(32, 28), Layers.UI, align: TextAlign.Left, outline: 2);
    }

    /// <summary>One hidden picture per miner level, entry L − 1 for level L.</summary>
    public static List<GameObject> MinerIcons(SceneContext scene, GameObject parent, float size, string layer = Layers.UI)
        => Enumerable.Range(1, EconomyTables.LevelCount).Select(level => parent.Node("Icon" + level).Hidden().With(icon =>
        {
            var picture = scene.Art.Miner(level);
            icon.Picture(picture, SceneArt.Fit(picture, new Vector2(size, size)), SceneColors.Lamp, layer, size / 4);
        })).ToList();
}
