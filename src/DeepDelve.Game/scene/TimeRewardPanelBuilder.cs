using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The welcome back: what the miners dug while the player was away, large under a lamp-lit coin, with how long
/// the player was away and the board's rate beneath it, a plain collect and a video button that doubles it. With no
/// video ready the video button turns grey and says so. The panel has no close control: the player answers it with
/// one of the two.
/// </summary>
internal static class TimeRewardPanelBuilder
{
    private static readonly Vector2 PanelSize = new(600, 740);
    private static readonly Vector2 ButtonSize = new(246, 96);
    private static readonly Vector2 ReportLineSize = new(480, 38);
    private const float ButtonsY = -226, ButtonX = 132;

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "TimeRewardPanel", "time_reward_title", PanelSize, close: null);
        var manager = parts.Panel.AddComponent<TimeRewardPanelManager>();
        parts.Content.With(content =>
        {
            content.Node("AwayText", 0, 226).Localized("time_reward_text", 28, new Vector2(480, 44), Layers.Panel, SceneColors.Ink, outline: 0);
            content.Node("Coin", 0, 112).With(coin =>
            {
                coin.Node("Glow").With(glow => PanelsBuilder.Shine(scene, glow, 200));
                coin.Node("Icon").Picture(scene.Art[ArtNames.CoinIcon], new Vector2(120, 120), SceneColors.Gold, Layers.Panel, 60);
            });
            manager.MoneyText = content.Node("MoneyText", 0, -12).Label("", 64, new Vector2(500, 80), Layers.Panel, SceneColors.GoldLight, outline: 5);
            HintsBuilder.ShowsInFull(scene, manager.MoneyText, x: 0, y: 64);
            content.Node("Report", 0, -92).With(report =>
            {
                report.Flat(new Vector2(510, 92), SceneColors.EarthDeep.WithAlpha(0.12f), Layers.Panel, 22);
                manager.AwayTimeText = report.Node("AwayTimeText", 0, 19).Label("", 26, ReportLineSize, Layers.Panel, SceneColors.Ink, outline: 0);
                manager.RateText = report.Node("RateText", 0, -21).Label("", 24, ReportLineSize, Layers.Panel, SceneColors.Earth, outline: 0);
            });
            PanelFrame.TextButton(scene, content, "CollectButton", -ButtonX, ButtonsY, "get", ArtNames.ButtonGreen, ButtonSize, manager.SetNormal);
            VideoButton(scene, content, manager);
        });
        return parts.Panel;
    }

    /// <summary>The play sign and "x2" on blue while a video is ready (a free tag in the tutorial); grey, saying that none is, while it is not.</summary>
    private static void VideoButton(SceneContext scene, GameObject content, TimeRewardPanelManager manager)
        => manager.Video = PanelFrame.VideoButton(scene, content, "VideoButton", x: ButtonX, y: ButtonsY, size: ButtonSize, key: "get_x2",
            action: manager.DoubleClicked);
}
