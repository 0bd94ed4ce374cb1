using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.HudBuilder;
using static DeepDelve.Game.Scene.SceneKit;

namespace DeepDelve.Game.Scene;

/// <summary>
/// Every modal panel, each opened and closed through its operation on the HUD, and the HUD's list of them
/// (<see cref="UIManager.Panels"/>): the order of the entries is the order they cover one another, the first at
/// the bottom. The back key closes the open one highest up that it closes, so the panel it closes first lies on top,
/// and the exit question above all. A new panel is one entry here: its builder, and how it closes.
/// </summary>
internal static class PanelsBuilder
{
    public static void Build(SceneContext scene, Hud hud)
    {
        var ui = hud.Ui;
        var root = hud.Root.Node("Panels");
        var list = ui.Panels;
        list.Add(new(ui.GoldRushPanel = GoldRushPanelBuilder.Build(scene, root, ui), ui.SetGoldRushPanel));
        list.Add(new(ui.SpinPanel = SpinPanelBuilder.Build(scene, root, ui), ui.SetSpinPanel));
        // The welcome back is taken or doubled, never put away by the back key.
        list.Add(new(ui.TimeRewardPanel = TimeRewardPanelBuilder.Build(scene, root, ui), open => ui.SetTimeRewardPanel(open, 0))
            { BackCloses = false, CloseControl = "Frame/Content/CollectButton" });
        // The unlock news opens as the new-miner popup closes, and the miners are in reach again when that close ends.
        list.Add(new(ui.NewMinerBuyPanel = NewMinerBuy(scene, root), ui.SetNewMinerBuyPanel) { HoldsMiners = false });
        list.Add(new(ui.AdsRewardPanel = AdsRewardPanelBuilder.Build(scene, root, ui), ui.SetAdsRewardPanel));
        list.Add(new(ui.SettingPanel = SettingPanelBuilder.Build(scene, root, ui), ui.SetSettingPanel) { Back = ui.BackInSettings });
        list.Add(new(ui.AchievementsPanel = AchievementsPanelBuilder.Build(scene, root, ui), ui.SetAchievementsPanel));
        list.Add(Shown(ui, ui.StatisticsPanel = StatisticsPanelBuilder.Build(scene, root, ui)));
        list.Add(Shown(ui, ui.KeysPanel = KeysPanelBuilder.Build(scene, root, ui)));
        list.Add(new(ui.MinerCollectionPanel = Collection(scene, root, ui), ui.SetinerCollectionPanel));
        list.Add(new(ui.NewMinerPanel = NewMiner(scene, root, ui), ui.SetNewMinerPanel));
        list.Add(new(ui.BoxRewardPanel = BoxRewardPanelBuilder.Build(scene, root, ui), ui.SetBoxRewardPanel));
        // The quit question is the back key's own: it toggles when no other panel is open, and leaves the miners alone.
        list.Add(new(ui.ExitPanel = Exit(scene, root, ui), ui.SetExitPanel)
            { BackCloses = false, HoldsMiners = false, CloseControl = "Frame/Content/NoButton" });
    }

    /// <summary>The entry of a panel with nothing to do but show: the HUD shows and hides it.</summary>
    private static PanelEntry Shown(UIManager ui, GameObject panel) => new(panel, open => ui.SwitchPanel(panel, open));

    /// <summary>The announcement that the next buy level can be unlocked, with its miner; it shrinks away when closed.</summary>
    private static GameObject NewMinerBuy(SceneContext scene, GameObject panels)
    {
        NewMinerBuyPanelManager manager = null!;
        var parts = PanelFrame.Build(scene, panels, "NewMinerBuyPanel", titleKey: "new_miner_unlock", size: new(600, 660), close: () => manager.ClosePanel());
        manager = parts.Panel.AddComponent<NewMinerBuyPanelManager>();
        PanelAnimations.AddPopInAndClose(parts.Animator, parts.Frame.Transform, parts.Backdrop,
            panel => panel.GetComponent<NewMinerBuyPanelManager>()?.EndAnim());
        parts.Content.With(content =>
        {
            content.Node("Glow", 0, 60).With(glow => Shine(scene, glow, size: 280));
            manager.MinerList = MinerIcons(scene, content.Node("Miners", 0, 60), size: 220, layer: Layers.Panel);
            manager.MinerNumberText = LevelPlaque.Build(scene, content, x: 0, y: -90, size: new(150, 56), fontSize: 36);
            PanelFrame.TextButton(scene, content, "OkButton", x: 0, y: -200, key: "ok", picture: ArtNames.ButtonGreen, size: PanelFrame.OkButtonSize,
                action: () => manager.ClosePanel());
        });
        return parts.Panel;
    }

    /// <summary>
    /// All sixty levels in a grid of six by ten: the levels reached show their miner, the others a locked shadow of it.
    /// Each square is a button that opens the level's card, drawn over the grid.
    /// </summary>
    private static GameObject Collection(SceneContext scene, GameObject panels, UIManager ui)
    {
        const int columns = 6;
        var step = new Vector2(100, 86);
        var parts = PanelFrame.BuildPopping(scene, panels, "MinerCollectionPanel", titleKey: "collection", size: new(680, 1080), close: () => ui.SetinerCollectionPanel(false));
        var manager = parts.Panel.AddComponent<MinerCollectionManager>();
        var grid = parts.Content.Node("Grid", 0, -10);
        int rows = (EconomyTables.LevelCount + columns - 1) / columns;
        for (int level = 1; level <= EconomyTables.LevelCount; level++)
        {
            int column = (level - 1) % columns, row = (level - 1) / columns;
            float x = (column - (columns - 1) / 2f) * step.X, y = ((rows - 1) / 2f - row) * step.Y;
            var entry = CollectionEntry(scene, grid, level, x, y);
            int shown = level;
            entry.Clicks(() => manager.ShowDetails(shown));
            manager.MinerList.Add(entry);
        }
        CollectionDetails(scene, grid, manager);
        return parts.Panel;
    }

    /// <summary>
    /// The card of one level: its miner large on a tray at the left, and at the right its level, the gold it digs a
    /// second and the day it was first reached. A press on the card closes it.
    /// </summary>
    private static void CollectionDetails(SceneContext scene, GameObject grid, MinerCollectionManager manager)
    {
        var size = new Vector2(600, 250);
        manager.DetailsOffsetY = 215;
        manager.LockedColor = SceneColors.Silhouette;
        manager.DetailsCard = grid.Node("MinerDetails").Hidden().With(card =>
        {
            card.Flat(size: size, color: SceneColors.Ink, layer: Layers.Panel, corner: 26);
            card.Clicks(manager.HideDetails);
            card.Node("Tray", -188, 0).Picture(scene.Art[ArtNames.Slot], size: Square(196), fallback: SceneColors.Earth, layer: Layers.Panel, corner: 20);
            manager.DetailsPicture = card.Node("Miner", -188, 8).Picture(null, size: Square(166), fallback: Color.White, layer: Layers.Panel);
            manager.DetailsLevelText = LevelPlaque.Build(scene, card, x: 100, y: 66, size: new(180, 58), fontSize: 36);
            manager.DetailsRateText = card.Node("RateText", 100, -2).Label("", fontSize: 28, size: new(360, 44), color: SceneColors.GoldLight,
                outline: 2, layer: Layers.Panel);
            manager.DetailsReachedText = card.Node("ReachedText", 100, -62).Label("", fontSize: 24, size: new(360, 40), color: SceneColors.Parchment,
                outline: 2, layer: Layers.Panel);
        });
    }

    private static GameObject CollectionEntry(SceneContext scene, GameObject grid, int level, float x, float y)
    {
        var picture = scene.Art.Miner(level);
        var size = SceneArt.Fit(picture, Square(66));
        return grid.Node("Entry" + level, x, y).With(entry =>
        {
            entry.Picture(scene.Art[ArtNames.Slot], size: new(92, 80), fallback: SceneColors.Earth, layer: Layers.Panel, corner: 12);
            entry.Node(MinerCollectionManager.LevelTextName, 0, -29).Label("", fontSize: 20, size: new(80, 24), outline: 2, layer: Layers.Panel);
            entry.Node(MinerCollectionManager.MinerName, 0, 6).Picture(picture, size: size, fallback: SceneColors.Lamp, layer: Layers.Panel, corner: 10);
            entry.Node(MinerCollectionManager.LockName).With(locked =>
            {
                // The shadow is the miner's own shape in the silhouette's colour, picture or not.
                locked.Node("Silhouette", 0, 6).Picture(picture, size: size, fallback: SceneColors.Silhouette, layer: Layers.Panel, corner: 10)
                    .Color = SceneColors.Silhouette;
                locked.Node("LockIcon", 28, 20).Picture(scene.Art[ArtNames.Lock], size: new(24, 28), fallback: SceneColors.Grey, layer: Layers.Panel, corner: 5);
            });
        });
    }

    /// <summary>
    /// The new-miner popup: the two miners fly together over a glow into the new one; under it its level and the
    /// gold it digs a second, and the reward below. The copies are miners at their board size, made large by their
    /// parent. The new one swells to twice its size about its own origin, which stands well above its feet (higher
    /// for some levels than for others), so at the height of the swell its feet come down as far again: the reward
    /// text sits below that reach and the title above the swell's top, whatever the level. The level and the rate
    /// sit under the resting figure; the swell passes over them for a tenth of a second.
    /// </summary>
    private static GameObject NewMiner(SceneContext scene, GameObject panels, UIManager ui)
    {
        const float minerY = 135, minerScale = 1.6f;
        var parts = PanelFrame.BuildPopping(scene, panels, "NewMinerPanel", titleKey: "new_miner", size: new(620, 820), close: () => ui.SetNewMinerPanel(false));
        var popup = parts.Panel.AddComponent<GetNewMinerPopupManager>();
        parts.Content.With(content =>
        {
            // The glow is centred on the resting figure, whose middle is a little below its origin.
            popup.Effect = content.Node("Effect", 0, minerY - 4 * minerScale).Hidden().With(effect => Shine(scene, effect, size: 320));
            popup.EffectParent = content.Node("EffectParent", 0, minerY).With(parent => parent.Transform.LocalScale = new Vector3(minerScale, minerScale, 1));
            popup.LevelText = LevelPlaque.Build(scene, content, x: 0, y: -22, size: new(170, 56), fontSize: 36);
            popup.RateText = content.Node("RateText", 0, -92).Label("", fontSize: 30, size: new(540, 44), color: SceneColors.Ink,
                outline: 0, layer: Layers.Panel);
            popup.MoneyText = content.Node("MoneyText", 0, -210).Label("", fontSize: 46, size: new(480, 60), color: SceneColors.GoldLight, outline: 4, layer: Layers.Panel);
            HintsBuilder.ShowsInFull(scene, popup.MoneyText, x: 0, y: 56);
            PanelFrame.TextButton(scene, content, "OkButton", x: 0, y: -310, key: "ok", picture: ArtNames.ButtonGreen, size: PanelFrame.OkButtonSize,
                action: () => ui.SetNewMinerPanel(false));
        });
        return parts.Panel;
    }

    /// <summary>A soft disc of lamp light with sparkles around it, behind a miner worth celebrating.</summary>
    internal static void Shine(SceneContext scene, GameObject parent, float size)
    {
        parent.Node("Light").Flat(size: Square(size), color: SceneColors.Lamp.WithAlpha(0.22f), layer: Layers.Panel, corner: size / 2);
        parent.Node("Core").Flat(size: Square(size * 0.62f), color: SceneColors.Lamp.WithAlpha(0.28f), layer: Layers.Panel, corner: size * 0.31f);
        var sparkle = scene.Art[ArtNames.Sparkle];
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3 + 0.4f, radius = size * (i % 2 == 0 ? 0.46f : 0.38f);
            parent.Node("Sparkle" + i, radius * MathF.Cos(angle), radius * MathF.Sin(angle))
                .Picture(sparkle, size: Square(30), fallback: SceneColors.GoldLight, layer: Layers.Panel, corner: 15);
        }
    }

    /// <summary>The quit question, above every other panel.</summary>
    private static GameObject Exit(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "ExitPanel", titleKey: "exit_title", size: new(560, 400), close: null);
        var answerSize = new Vector2(210, 86);
        PanelFrame.TextButton(scene, parts.Content, "YesButton", x: -125, y: -60, key: "exit_yes", picture: ArtNames.ButtonRed, size: answerSize, action: ui.EndGame);
        PanelFrame.TextButton(scene, parts.Content, "NoButton", x: 125, y: -60, key: "exit_no", picture: ArtNames.ButtonGreen, size: answerSize,
            action: () => ui.SetExitPanel(false));
        return parts.Panel;
    }
}
