using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.HudBuilder;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The treasure box's panel: one of three groups, each naming its reward at the top and showing it large.
/// The miner: the plain miner beside the better one a video gives, each above its button. The gold: the amount
/// under a lamp-lit coin, a plain collect and a video button for three times as much. The speed-up: its bolt and
/// what it does, with the video button only. Video buttons turn grey and say so while no video is ready; in the
/// tutorial's box steps they give their reward for free.
/// The close button leaves the box on the board, to be opened again.
/// </summary>
internal static class BoxRewardPanelBuilder
{
    private static readonly Vector2 PanelSize = new(620, 700);
    private static readonly Vector2 ButtonSize = new(246, 96);
    private static readonly Vector2 WideButtonSize = new(320, 96);
    private const float HeadingY = 216, ButtonsY = -212, ButtonX = 140;

    /// <summary>The panel, its miner choices bound to the box spawner's: the scene hands it the spawner once both stand.</summary>
    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "BoxRewardPanel", titleKey: "box_title", size: PanelSize, close: () => ui.SetBoxRewardPanel(false));
        var manager = parts.Panel.AddComponent<BoxRewardUIManager>();
        parts.Content.With(content =>
        {
            manager.MinerReward = MinerGroup(scene, content, manager);
            manager.GoldReward = GoldGroup(scene, content, manager);
            manager.SpeedReward = SpeedGroup(scene, content, manager);
        });
        return parts.Panel;
    }

    private static GameObject MinerGroup(SceneContext scene, GameObject content, BoxRewardUIManager manager)
        => content.Node("MinerReward").Hidden().With(group =>
        {
            Heading(group, "box_miner");
            group.Node("Plain", -ButtonX, 40).With(card =>
            {
                manager.NormalMinerList = MinerCard(scene, card, size: 180, out var number);
                manager.TextNormalMinerNumber = number;
            });
            group.Node("Arrow", 0, 40).Picture(scene.Art[ArtNames.ArrowRight], size: new(44, 50), fallback: SceneColors.Lamp, layer: Layers.Panel, corner: 6);
            group.Node("Video", ButtonX, 40).With(card =>
            {
                card.Node("Glow").With(glow => PanelsBuilder.Shine(scene, glow, size: 250));
                manager.AdsMinerList = MinerCard(scene, card, size: 210, out var number);
                manager.TextAdsRewardMinerNumber = number;
            });
            PanelFrame.TextButton(scene, group, "NormalButton", x: -ButtonX, y: ButtonsY, key: "get", picture: ArtNames.ButtonGreen, size: ButtonSize,
                action: () => manager.RandomBox?.GetNormal());
            manager.VideoButtons.Add(PanelFrame.VideoButton(scene, group, "AdsButton", x: ButtonX, y: ButtonsY, size: ButtonSize, key: "get",
                action: manager.PressMinerVideo));
        });

    /// <summary>A miner on a tray, its level on a plaque below; the pictures, one per level, are handed back with the level's label.</summary>
    private static List<GameObject> MinerCard(SceneContext scene, GameObject card, float size, out Text number)
    {
        card.Node("Tray").Picture(scene.Art[ArtNames.Slot], size: SceneKit.Square(size), fallback: SceneColors.Earth, layer: Layers.Panel, corner: 20);
        var pictures = MinerIcons(scene, card.Node("Miners", 0, 4), size: size * 0.82f, layer: Layers.Panel);
        number = LevelPlaque.Build(scene, card, x: 0, y: -size / 2 - 26, size: new(130, 48), fontSize: 32);
        return pictures;
    }

    private static GameObject GoldGroup(SceneContext scene, GameObject content, BoxRewardUIManager manager)
        => content.Node("GoldReward").Hidden().With(group =>
        {
            Heading(group, "box_gold");
            group.Node("Coin", 0, 84).With(coin =>
            {
                coin.Node("Glow").With(glow => PanelsBuilder.Shine(scene, glow, size: 220));
                coin.Node("Icon").Picture(scene.Art[ArtNames.CoinIcon], size: SceneKit.Square(150), fallback: SceneColors.Gold, layer: Layers.Panel, corner: 75);
            });
            manager.NormalGoldText = group.Node("NormalGoldText", 0, -68).Label("", fontSize: 72, size: new(520, 90), color: SceneColors.GoldLight,
                outline: 5, layer: Layers.Panel);
            HintsBuilder.ShowsInFull(scene, manager.NormalGoldText, x: 0, y: 70);
            PanelFrame.TextButton(scene, group, "NormalButton", x: -ButtonX, y: ButtonsY, key: "get", picture: ArtNames.ButtonGreen, size: ButtonSize,
                action: manager.GetNormal);
            // What three times the gold comes to, on the video button's face below its caption.
            manager.VideoButtons.Add(PanelFrame.VideoButton(scene, group, "AdsButton", x: ButtonX, y: ButtonsY, size: ButtonSize, key: "get_x3",
                action: manager.PressGoldVideo, underCaption: face => manager.AdsGoldText = face.Node("AdsGoldText", 26, -20)
                    .Label("", fontSize: 24, size: new(150, 30), color: SceneColors.GoldLight, layer: Layers.Panel)));
        });

    private static GameObject SpeedGroup(SceneContext scene, GameObject content, BoxRewardUIManager manager)
        => content.Node("SpeedReward").Hidden().With(group =>
        {
            Heading(group, "box_speed");
            group.Node("Bolt", 0, 70).With(bolt =>
            {
                bolt.Node("Glow").With(glow => PanelsBuilder.Shine(scene, glow, size: 260));
                bolt.Node("Icon").Picture(scene.Art[ArtNames.SpeedupIcon], size: SceneKit.Square(170), fallback: SceneColors.Blue, layer: Layers.Panel, corner: 85);
            });
            group.Node("Description", 0, -92).Localized("speed_up_reward", fontSize: 28, size: new(540, 44), color: SceneColors.Ink, outline: 0,
                layer: Layers.Panel);
            manager.VideoButtons.Add(PanelFrame.VideoButton(scene, group, "AdsButton", x: 0, y: ButtonsY, size: WideButtonSize, key: "watch_ad",
                action: manager.PressSpeedVideo, freeKey: "get"));
        });

    /// <summary>The reward's name under the panel's title, large and golden.</summary>
    private static void Heading(GameObject group, string key)
        => group.Node("Heading", 0, HeadingY).Localized(key, fontSize: 44, size: new(520, 60), color: SceneColors.GoldLight, outline: 4, layer: Layers.Panel);
}
