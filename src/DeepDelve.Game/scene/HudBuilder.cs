using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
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
    /// icon's local position, which is then a place on the canvas as well.
    /// </summary>
    private static Transform TopBar(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        Transform coinIcon = null!;
        root.Node("TopBar").With(bar =>
        {
            bar.Node("TopBarBack", 0, TopBarY).Picture(art[SceneArt.TopBar], new Vector2(Width, TopBarHeight), SceneColors.PanelStoneDark, Layers.Background);
            bar.Node("GoldCounter", -175, TopBarY).Flat(new Vector2(330, 62), SceneColors.Pill, Layers.UI, 31);
            coinIcon = bar.Node("CoinIcon", -308, TopBarY).With(icon => icon.Picture(art[SceneArt.CoinIcon], new Vector2(66, 66), SceneColors.Gold, Layers.UI, 33)).Transform;
            ui.TotalMoney = bar.Node("TotalMoney", -140, TopBarY).Label("0", 40, new Vector2(250, 56), Layers.UI, SceneColors.GoldLight, TextAlign.Left);
            RoundButton(bar, "CollectionButton", 222, art[SceneArt.IconCollection], SceneColors.Blue, () => ui.SetinerCollectionPanel(true));
            RoundButton(bar, "SettingsButton", 306, art[SceneArt.IconSettings], SceneColors.Grey, () => ui.SetSettingPanel(true));
        });
        return coinIcon;
    }

    private static void RoundButton(GameObject bar, string name, float x, Picture? picture, Color fallback, Action action)
        => bar.Node(name, x, TopBarY).With(button =>
        {
            button.Picture(picture, new Vector2(78, 78), fallback, Layers.UI, 39);
            button.Clicks(action);
        });

    /// <summary>The spin and train icons on the left (each appears once its tutorial has ended), the boost badges on the right.</summary>
    private static void EventRow(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        root.Node("EventRow").With(row =>
        {
            ui.SpinIconObj = row.Node("SpinIcon", -298, EventRowY).Hidden().With(icon =>
            {
                icon.Clicks(() => ui.SetSpinPanel(true)).HitSize = new Vector2(96, 96);
                ui.SpinObj = icon.Node("SpinWheel").With(wheel =>
                {
                    wheel.Picture(art[SceneArt.IconSpin], new Vector2(88, 88), SceneColors.Gold, Layers.UI, 44);
                    HudAnimations.AddSpinReady(wheel.AddComponent(new Animator()));
                });
            });

            ui.TrainObj = row.Node("TrainIcon", -190, EventRowY).Hidden().With(icon =>
            {
                icon.Clicks(() => ui.SetGoldRushPanel(true)).HitSize = new Vector2(100, 96);
                icon.Node("TrainPicture").Picture(art[SceneArt.IconTrain], SceneArt.Fit(art[SceneArt.IconTrain], new Vector2(100, 80)), SceneColors.Red, Layers.UI, 16);
                ui.TrainExclamationMark = icon.Node("ExclamationMark", 36, 30).Hidden()
                    .With(mark => mark.Picture(art[SceneArt.Exclamation], new Vector2(28, 42), SceneColors.Red, Layers.UI, 8));
            });

            ui.SpinBuffObj = row.Node("SpinBuff", 70, EventRowY).Hidden().With(badge =>
            {
                badge.Flat(new Vector2(172, 60), SceneColors.Pill, Layers.UI, 30);
                ui.SpinBuffText = badge.Node("SpinBuffText", -44, 0).Label("x 2", 32, new Vector2(80, 44), Layers.UI, SceneColors.GoldLight);
                ui.SpinTimeText = badge.Node("SpinTimeText", 36, 0).Label("05:00", 26, new Vector2(96, 40));
            });

            ui.SpeedUpObj = row.Node("SpeedUp", 258, EventRowY).Hidden().With(badge =>
            {
                badge.Flat(new Vector2(180, 60), SceneColors.Pill, Layers.UI, 30);
                badge.Node("SpeedUpIcon", -62, 0).Picture(art[SceneArt.SpeedupIcon], new Vector2(44, 44), SceneColors.Lamp, Layers.UI, 22);
                ui.SpeedUPText = badge.Node("SpeedUPText", 18, 13).Localized("speed_up", 18, new Vector2(120, 24), outline: 2);
                ui.SpeedUPTimeText = badge.Node("SpeedUPTimeText", 18, -13).Label("01:00", 24, new Vector2(120, 28), Layers.UI, SceneColors.GoldLight);
            });
        });
    }

    /// <summary>The bottom bar: the previous level, the buy button with the buy level's miner, level and price, and the next level.</summary>
    private static GetMinerManager BuyPanel(SceneContext scene, GameObject root, UIManager ui)
    {
        var art = scene.Art;
        root.Node("BottomBarBack", 0, BottomBarY).Picture(art[SceneArt.BottomBar], new Vector2(Width, BottomBarHeight), SceneColors.PanelStoneDark, Layers.Background);
        var panel = root.Node("BuyPanel", BuyPanelX, BottomBarY);
        var shop = panel.AddComponent<GetMinerManager>();

        ui.PreObj = panel.Node("PreObj", -205, 0).With(pre => pre.Node("PrevButton").With(button =>
        {
            button.Picture(art[SceneArt.ButtonBlue], new Vector2(104, 92), SceneColors.Blue, Layers.UI, 18);
            button.Clicks(() => GameManager.Instance?.MinerLevevlDown());
            Arrow(button, -38, art[SceneArt.ArrowLeft]);
            ui.PrevMinerList = MinerIcons(scene, button.Node("PrevMiners", 8, 6), 60);
            ui.LvDownText = LevelBadge(scene, button, 22, -30);
        }));

        panel.Node("BuyButton").With(button =>
        {
            button.Picture(art[SceneArt.ButtonGreen], new Vector2(270, 96), SceneColors.Green, Layers.UI, 22);
            // Buying refreshes the price at once, so the label and the button always go by what the next miner costs.
            shop.BuyButton = button.Clicks(() =>
            {
                SoundsManager.Instance?.BuyMinerSound();
                GameManager.Instance?.GetMIner();
                shop.UpdateCost();
            });
            shop.MinerList = MinerIcons(scene, button.Node("BuyMiners", -88, 4), 78);
            shop.LevelText = LevelBadge(scene, button, -122, -30);
            button.Node("BuyCaption", 48, 20).Localized("buy", 30, new Vector2(150, 40));
            button.Node("PriceCoin", -14, -22).Picture(art[SceneArt.Coin], new Vector2(28, 28), SceneColors.Gold, Layers.UI, 14);
            shop.Money = button.Node("Money", 66, -22).Label("", 26, new Vector2(128, 32), Layers.UI, SceneColors.GoldLight, TextAlign.Left);
        });

        panel.Node("Next", 210, 0).With(next => next.Node("NextButton").With(button =>
        {
            button.Picture(art[SceneArt.ButtonBlue], new Vector2(104, 92), SceneColors.Blue, Layers.UI, 18);
            shop.NextButton = button.Clicks(() => GameManager.Instance?.UpgradeMinerGetLevel());
            Arrow(button, 38, art[SceneArt.ArrowRight]);
            ui.NextMinerList = MinerIcons(scene, button.Node("NextMiners", -8, 6), 60);
            ui.LvupText = LevelBadge(scene, button, -22, -30);
        }));
        return shop;
    }

    private static void Arrow(GameObject button, float x, Picture? picture)
        => button.Node("Arrow", x, 0).Picture(picture, new Vector2(22, 32), SceneColors.White.WithAlpha(0.85f), Layers.UI, 4);

    /// <summary>A small plaque with a level number on it.</summary>
    private static Text LevelBadge(SceneContext scene, GameObject parent, float x, float y)
    {
        var plaque = parent.Node("LevelBadge", x, y);
        plaque.Picture(scene.Art[SceneArt.Badge], new Vector2(42, 32), SceneColors.Ink.WithAlpha(0.85f), Layers.UI, 10);
        return plaque.Node("Level").Label("", 22, new Vector2(42, 30), outline: 2);
    }

    /// <summary>One hidden picture per miner level, entry L − 1 for level L.</summary>
    public static List<GameObject> MinerIcons(SceneContext scene, GameObject parent, float size, string layer = Layers.UI)
        => Enumerable.Range(1, EconomyTables.LevelCount).Select(level => parent.Node("Icon" + level).Hidden().With(icon =>
        {
            var picture = scene.Art[SceneArt.Miner(level)];
            icon.Picture(picture, SceneArt.Fit(picture, new Vector2(size, size)), SceneColors.Lamp, layer, size / 4);
        })).ToList();
}
