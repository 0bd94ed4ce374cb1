/*
 * Builds the reward panel's object tree and hands the parts that vary to an AdsRewardPanelManager
 * placed on the panel itself. Build makes the popping frame first, then three hidden groups that
 * share one spot, then a button common to them. Both the frame's close action and that button call
 * ui.SetAdsRewardPanel(false).
 */
using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.HudBuilder;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The ad-reward panel: what a video won, large over a glow, as the new-miner popup shows its miner. One group per
/// kind of reward, all hidden until the panel is filled: the miner with its level, the gold, or the speed-up.
/// </summary>
internal static class AdsRewardPanelBuilder
{
    private static readonly Vector2 PanelSize = new(600, 700);
    private const float GlowSize = 320;
    /// <summary>
    /// Glow and picture share this height in each group, so they stay concentric; captions and the
    /// level plaque go below zero.
    /// </summary>
    private const float ShownY = 70;

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "AdsRewardPanel", "reward", PanelSize, () => ui.SetAdsRewardPanel(false));
        // Added before the content is filled, because the callbacks below store their groups and
        // labels in it.
        var manager = parts.Panel.AddComponent<AdsRewardPanelManager>();
        parts.Content.With(content =>
        {
            manager.AdsMinerObj = content.Node("AdsMinerObj").Hidden().With(group =>
            {
                group.Node("Glow", 0, ShownY).With(glow => PanelsBuilder.Shine(scene, glow, GlowSize));
                manager.MinerList = MinerIcons(scene, group.Node("Miners", 0, ShownY), 240, Layers.Panel);
                manager.MinerNumber = LevelPlaque.Build(scene, group, x: 0, y: -110, size: new(170, 62), fontSize: 40);
            });

            manager.TimeRewardObj = content.Node("TimeRewardObj").Hidden().With(group =>
            {
                group.Node("Glow", 0, ShownY).With(glow => PanelsBuilder.Shine(scene, glow, GlowSize));
                // The corner of 85 is half the 170 side, which rounds the gold fallback into a
                // disc.
                group.Node("Coin", 0, ShownY).Picture(scene.Art[ArtNames.CoinIcon], new Vector2(170, 170), SceneColors.Gold, Layers.Panel, 85);
                manager.TimeGoldText = group.Node("TimeGoldText", 0, -110).Label("", 72, new Vector2(500, 90), Layers.Panel, SceneColors.GoldLight, outline: 5);
                HintsBuilder.ShowsInFull(scene, manager.TimeGoldText, x: 0, y: 70);
            });

            // Both texts here are fixed localized keys, so the manager receives only the group.
            manager.SpeedUPObj = content.Node("SpeedUPObj").Hidden().With(group =>
            {
                group.Node("Glow", 0, ShownY).With(glow => PanelsBuilder.Shine(scene, glow, GlowSize));
                group.Node("SpeedUpIcon", 0, ShownY).Picture(scene.Art[ArtNames.SpeedupIcon], new Vector2(190, 190), SceneColors.Blue, Layers.Panel, 95);
                group.Node("Caption", 0, -100).Localized("box_speed", 52, new Vector2(520, 70), Layers.Panel, SceneColors.GoldLight, outline: 5);
                group.Node("Duration", 0, -160).Localized("speed_up_reward", 28, new Vector2(520, 44), Layers.Panel, SceneColors.Ink, outline: 0);
            });

            // Sits outside the groups, so it shows with any reward. It spans -293 to -207, leaving
            // 25 units below the duration text, which ends at -182.
            PanelFrame.TextButton(scene, content, "OkButton", 0, -250, "ok", ArtNames.ButtonGreen, new Vector2(260, 86), () => ui.SetAdsRewardPanel(false));
        });
        return parts.Panel;
    }
}
