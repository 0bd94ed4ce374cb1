using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The gold rush panel: the tunnel the train crosses, what a run brings, and below it either the countdown to the
/// next train or, while one is ready, the heap of gold and the button that calls it with a video. During a run the
/// gold paid so far counts up under the heap.
/// </summary>
internal static class GoldRushPanelBuilder
{
    public static readonly Vector2 Size = new(640, 760);

    private const float StageY = 160, InfoY = 12, HeapY = -84, CoinTextY = -186, CountdownY = -130, StartY = -236;
    private static readonly Vector2 ButtonSize = new(300, 96);

    /// <summary>The train on the stage, at 0.8 of its picture's size.</summary>
    private static readonly Vector2 TrainSize = new(240, 96);

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "GoldRushPanel", "gold_rush", Size, () => ui.SetGoldRushPanel(false));
        var manager = parts.Panel.AddComponent<GoldrushManager>();
        manager.CloseButton = parts.Frame.Transform.Find("CloseButton")?.GameObject;
        var art = scene.Art;
        parts.Content.With(content =>
        {
            manager.TrainAnimator = Stage(scene, content.Node("Stage", 0, StageY), manager);
            content.Node("Info", 0, InfoY).Localized("gold_rush_info", fontSize: 26, size: new Vector2(580, 40), layer: Layers.Panel,
                color: SceneColors.Ink, outline: 0);
            manager.GoldImage = content.Node("GoldImage", 0, HeapY).Hidden().With(heap =>
                heap.Picture(art[ArtNames.GoldHeap], size: new Vector2(220, 120), fallback: SceneColors.Gold, layer: Layers.Panel, corner: 30));
            manager.GoldRushCoinText = content.Node("GoldRushCoinText", 0, CoinTextY).Label("", fontSize: 60, size: new Vector2(560, 72),
                layer: Layers.Panel, color: SceneColors.GoldLight, outline: 5);
            // Below the gold, where the start button stands only before the run: the countdown above stays clear.
            HintsBuilder.ShowsInFull(scene, manager.GoldRushCoinText, x: 0, y: -58);
            manager.TimeText = content.Node("TimeText", 0, CountdownY).Hidden().With(time =>
            {
                time.Label("15:00", fontSize: 76, size: new Vector2(360, 90), layer: Layers.Panel, color: SceneColors.GoldLight, outline: 5);
                time.Node("Caption", 0, 76).Localized("gold_rush_next", fontSize: 30, size: new Vector2(480, 44), layer: Layers.Panel,
                    color: SceneColors.Ink, outline: 0);
            });
            manager.GoldRushButtonObj = content.Node("GoldRushButtonObj", 0, StartY).Hidden().With(start =>
            {
                start.Node("Ready", 0, 72).Localized("gold_rush_ready", fontSize: 32, size: new Vector2(560, 46), layer: Layers.Panel,
                    color: SceneColors.Ink, outline: 0);
                var button = PanelFrame.TextButton(scene, start, "StartButton", 0, -20, "watch_ad", ArtNames.ButtonGreen, ButtonSize, manager.PressStart);
                // The train tutorial's run is free, and its button says so.
                manager.VideoCaption = button.Transform.Find("Caption")!.GameObject;
                manager.FreeCaption = button.GameObject.Node("FreeCaption").Hidden().With(free =>
                    free.Localized("free", fontSize: 34, size: ButtonSize - new Vector2(20, 16), layer: Layers.Panel));
                var texts = scene.Runtime.Services.Localization;
                button.Explains(HintsBuilder.Note(scene, start, "StartNote", 0, 72, 460, Layers.Panel),
                    () => GoldrushManager.TutorialRunOffered(GameManager.Instance) ? null : RefusalReasons.VideoReady(texts));
            });
        });
        return parts.Panel;
    }

    /// <summary>The tunnel with its track, the train in it and a portal at either end; returns the animator that runs the train.</summary>
    private static Animator Stage(SceneContext scene, GameObject stage, GoldrushManager manager)
    {
        var art = scene.Art;
        var track = new Vector2(TrainArt.TrackWidth, TrainArt.TrackHeight);
        stage.Node("Track").Picture(art[ArtNames.TrainTrack], size: track, fallback: SceneColors.RockDark, layer: Layers.Panel, corner: 18);

        float scale = TrainSize.Y / 120;
        float railY = track.Y / 2 - TrainArt.RailTop;
        // The wheels stand on the rail: the train's centre lies as far above it as its wheels lie below its centre.
        float trainY = railY + TrainArt.WheelLine * scale - TrainSize.Y / 2;
        var comingOut = stage.Node("TrainOut", 0, trainY).With(train => train.Transform.LocalScale = new Vector3(-1, 1, 1))
            .Picture(art[ArtNames.TrainMirrored], size: TrainSize, fallback: SceneColors.Red, layer: Layers.Panel);
        var goingIn = stage.Node("TrainIn", 0, trainY).Picture(art[ArtNames.Train], size: TrainSize, fallback: SceneColors.Red, layer: Layers.Panel);

        // The portals stand on the track's floor at its two ends; the right one is the left one mirrored.
        var portal = new Vector2(TrainArt.PortalWidth, TrainArt.PortalHeight);
        float portalX = (track.X - portal.X) / 2, portalY = (portal.Y - track.Y) / 2;
        stage.Node("PortalLeft", -portalX, portalY).Picture(art[ArtNames.TunnelPortal], size: portal, fallback: SceneColors.Slate, layer: Layers.Panel, corner: 8);
        stage.Node("PortalRight", portalX, portalY).With(right => right.Transform.LocalScale = new Vector3(-1, 1, 1))
            .Picture(art[ArtNames.TunnelPortal], size: portal, fallback: SceneColors.Slate, layer: Layers.Panel, corner: 8);
        float mouth = portalX + portal.X / 2 - TrainArt.MouthEdge;

        var animator = stage.AddComponent(new Animator());
        new TrainAnimation(comingOut, goingIn, -mouth, mouth, trainY).AddTo(animator, manager.EndTrain);
        return animator;
    }
}
