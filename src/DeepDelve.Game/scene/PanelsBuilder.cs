using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.HudBuilder;

namespace DeepDelve.Game.Scene;

/// <summary>
/// Every modal panel, each opened and closed through its operation on the HUD. They lie in the order they cover
/// one another: the panel the back key closes first lies on top, and the exit question above all.
/// </summary>
internal static class PanelsBuilder
{
    public static void Build(SceneContext scene, Hud hud)
    {
        var ui = hud.Ui;
        var panels = hud.Root.Node("Panels");
        ui.GoldRushPanel = Plain(scene, panels, "GoldRushPanel", "gold_rush", new Vector2(640, 760), () => ui.SetGoldRushPanel(false));
        ui.SpinPanel = Plain(scene, panels, "SpinPanel", "spin_title", new Vector2(660, 900), () => ui.SetSpinPanel(false));
        ui.TimeRewardPanel = TimeRewardPanelBuilder.Build(scene, panels, ui);
        ui.NewMinerBuyPanel = NewMinerBuy(scene, panels);
        ui.AdsRewardPanel = AdsRewardPanelBuilder.Build(scene, panels, ui);
        ui.SettingPanel = SettingPanelBuilder.Build(scene, panels, ui);
        ui.MinerCollectionPanel = Collection(scene, panels, ui);
        ui.NewMinerPanel = NewMiner(scene, panels, ui);
        ui.BoxRewardPanel = Plain(scene, panels, "BoxRewardPanel", "box_title", new Vector2(600, 640), () => ui.SetBoxRewardPanel(false));
        ui.ExitPanel = Exit(scene, panels, ui);
    }

    /// <summary>A panel whose contents its own part of the game fills in.</summary>
    private static GameObject Plain(SceneContext scene, GameObject panels, string name, string titleKey, Vector2 size, Action close)
        => PanelFrame.BuildPopping(scene, panels, name, titleKey, size, close).Panel;

    /// <summary>The announcement that the next buy level can be unlocked, with its miner; it shrinks away when closed.</summary>
    private static GameObject NewMinerBuy(SceneContext scene, GameObject panels)
    {
        NewMinerBuyPanelManager manager = null!;
        var parts = PanelFrame.Build(scene, panels, "NewMinerBuyPanel", "new_miner_unlock", new Vector2(600, 660), () => manager.ClosePanel());
        manager = parts.Panel.AddComponent<NewMinerBuyPanelManager>();
        PanelAnimations.AddPopInAndClose(parts.Animator, parts.Frame.Transform, parts.Backdrop,
            panel => panel.GetComponent<NewMinerBuyPanelManager>()?.EndAnim());
        parts.Content.With(content =>
        {
            content.Node("Glow", 0, 60).With(glow => Shine(scene, glow, 280));
            manager.MinerList = MinerIcons(scene, content.Node("Miners", 0, 60), 220, Layers.Panel);
            content.Node("LevelBadge", 0, -90).With(badge =>
            {
                badge.Picture(scene.Art[ArtNames.Badge], new Vector2(150, 56), SceneColors.Ink.WithAlpha(0.85f), Layers.Panel, 16);
                badge.Node("Caption", -26, 0).Localized("level", 30, new Vector2(70, 44), Layers.Panel, SceneColors.Parchment, TextAlign.Right, 2);
                manager.MinerNumberText = badge.Node("MinerNumberText", 30, 0).Label("", 36, new Vector2(60, 50), Layers.Panel, SceneColors.GoldLight, TextAlign.Left);
            });
            PanelFrame.TextButton(scene, content, "OkButton", 0, -200, "ok", ArtNames.ButtonGreen, new Vector2(260, 86), () => manager.ClosePanel());
        });
        return parts.Panel;
    }

    /// <summary>All sixty levels in a grid of six by ten: the levels reached show their miner, the others a locked shadow of it.</summary>
    private static GameObject Collection(SceneContext scene, GameObject panels, UIManager ui)
    {
        const int columns = 6;
        var step = new Vector2(100, 86);
        var parts = PanelFrame.BuildPopping(scene, panels, "MinerCollectionPanel", "collection", new Vector2(680, 1080), () => ui.SetinerCollectionPanel(false));
        var manager = parts.Panel.AddComponent<MinerCollectionManager>();
        var grid = parts.Content.Node("Grid", 0, -10);
        int rows = (EconomyTables.LevelCount + columns - 1) / columns;
        for (int level = 1; level <= EconomyTables.LevelCount; level++)
        {
            int column = (level - 1) % columns, row = (level - 1) / columns;
            float x = (column - (columns - 1) / 2f) * step.X, y = ((rows - 1) / 2f - row) * step.Y;
            manager.MinerList.Add(CollectionEntry(scene, grid, level, x, y));
        }
        return parts.Panel;
    }

    private static GameObject CollectionEntry(SceneContext scene, GameObject grid, int level, float x, float y)
    {
        var picture = scene.Art.Miner(level);
        var size = SceneArt.Fit(picture, new Vector2(66, 66));
        return grid.Node("Entry" + level, x, y).With(entry =>
        {
            entry.Picture(scene.Art[ArtNames.Slot], new Vector2(92, 80), SceneColors.Earth, Layers.Panel, 12);
            entry.Node(MinerCollectionManager.LevelTextName, 0, -29).Label("", 20, new Vector2(80, 24), Layers.Panel, outline: 2);
            entry.Node(MinerCollectionManager.MinerName, 0, 6).Picture(picture, size, SceneColors.Lamp, Layers.Panel, 10);
            entry.Node(MinerCollectionManager.LockName).With(locked =>
            {
                locked.Node("Silhouette", 0, 6).Picture(picture, size, SceneColors.Silhouette, Layers.Panel, 10).Color = SceneColors.Silhouette;
                locked.Node("LockIcon", 28, 20).Picture(scene.Art[ArtNames.Lock], new Vector2(24, 28), SceneColors.Grey, Layers.Panel, 5);
            });
        });
    }

    /// <summary>The new-miner popup: the two miners fly together over a glow into the new one, and the reward shows below.</summary>
    private static GameObject NewMiner(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "NewMinerPanel", "new_miner", new Vector2(620, 780), () => ui.SetNewMinerPanel(false));
        var popup = parts.Panel.AddComponent<GetNewMinerPopupManager>();
        parts.Content.With(content =>
        {
            popup.Effect = content.Node("Effect", 0, 40).Hidden().With(effect => Shine(scene, effect, 340));
            // The copies are miners at their board size: this makes them large, yet keeps their widest spread on the panel.
            popup.EffectParent = content.Node("EffectParent", 0, 44).With(parent => parent.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1));
            popup.MoneyText = content.Node("MoneyText", 0, -190).Label("", 46, new Vector2(480, 60), Layers.Panel, SceneColors.GoldLight, outline: 4);
            PanelFrame.TextButton(scene, content, "OkButton", 0, -290, "ok", ArtNames.ButtonGreen, new Vector2(260, 86), () => ui.SetNewMinerPanel(false));
        });
        return parts.Panel;
    }

    /// <summary>A soft disc of lamp light with sparkles around it, behind a miner worth celebrating.</summary>
    internal static void Shine(SceneContext scene, GameObject parent, float size)
    {
        parent.Node("Light").Flat(new Vector2(size, size), SceneColors.Lamp.WithAlpha(0.22f), Layers.Panel, size / 2);
        parent.Node("Core").Flat(new Vector2(size * 0.62f, size * 0.62f), SceneColors.Lamp.WithAlpha(0.28f), Layers.Panel, size * 0.31f);
        var sparkle = scene.Art[ArtNames.Sparkle];
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3 + 0.4f, radius = size * (i % 2 == 0 ? 0.46f : 0.38f);
            parent.Node("Sparkle" + i, radius * MathF.Cos(angle), radius * MathF.Sin(angle))
                .Picture(sparkle, new Vector2(30, 30), SceneColors.GoldLight, Layers.Panel, 15);
        }
    }

    /// <summary>The quit question, above every other panel.</summary>
    private static GameObject Exit(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "ExitPanel", "exit_title", new Vector2(560, 400), close: null);
        PanelFrame.TextButton(scene, parts.Content, "YesButton", -125, -60, "exit_yes", ArtNames.ButtonRed, new Vector2(210, 86), ui.EndGame);
        PanelFrame.TextButton(scene, parts.Content, "NoButton", 125, -60, "exit_no", ArtNames.ButtonGreen, new Vector2(210, 86), () => ui.SetExitPanel(false));
        return parts.Panel;
    }
}
