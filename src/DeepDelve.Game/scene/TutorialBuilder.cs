using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Events;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneKit;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The tutorial over everything: one overlay object per step, each pointing at the real control it asks for (the
/// buy button, two miners to merge, the popup's button, the way up to the mine, the box, the box panel's free
/// rewards, the time reward's free double, the next buy level, the spin wheel and the gold train), and the spotlight
/// that dims the rest of the canvas, moves the hand and says in one line what to do. The dim takes the pointer: only the
/// lit control can be pressed through it.
/// </summary>
internal static class TutorialBuilder
{
    /// <summary>
    /// The hand carries a miner up to here, just above the mine's floor: a miner grabbed by its middle is then wholly
    /// above the edge of the map, and goes to work where it is let go.
    /// </summary>
    private const float MapDropY = 90;

    /// <summary>The dim over everything but the lit control: dark enough to lead the eye on the dark mine, light enough to see the game.</summary>
    private static readonly Color Dim = new(0, 0, 0, 0.72f);

    private static readonly Vector2 CaptionSize = new(680, 64);
    private const float CaptionFont = 30;
    private const float DoneNoteY = 260, DoneNoteSeconds = 2.5f;

    public static TutorialManager Build(SceneContext scene, HudBuilder.Hud hud)
    {
        var ui = hud.Ui;
        var root = scene.Root("Tutorial");
        var tutorial = root.AddComponent(new TutorialManager
        {
            Panels = ui.SpinPanel!.Transform.Parent!.GameObject,
            BuyButton = hud.Shop.BuyButton!.GameObject,
            MapY = MapDropY,
            TrashCan = scene.Runtime.Objects.Find("TrashCan"),
        });
        var main = tutorial.TutorialPanel = root.Node("TutorialPanel").Hidden();
        var boxPanel = ui.BoxRewardPanel!;
        var spinPanel = ui.SpinPanel!;

        // Steps on a panel first: they are lit only while their panel is on top. Then the HUD's and the board's,
        // the side tutorials before the main one: a new highest level can start one in the middle of the main one.
        var popup = ui.NewMinerPanel!;
        tutorial.Tutorial3 = Step(tutorial, main, "Tutorial3", popup, () => TutorialAims.Tap(Control(popup, "OkButton"), "tutorial_new_miner"));
        tutorial.Tutorial_ads1 = Step(tutorial, main, "Tutorial_ads1", boxPanel,
            () => TutorialAims.Tap(Control(boxPanel, "MinerReward/AdsButton"), "tutorial_ads_miner"));
        tutorial.Tutorial_ads2 = Step(tutorial, main, "Tutorial_ads2", boxPanel,
            () => TutorialAims.Tap(Control(boxPanel, "SpeedReward/AdsButton"), "tutorial_ads_speed"));
        tutorial.Tutorial_ads3 = Step(tutorial, main, "Tutorial_ads3", boxPanel,
            () => TutorialAims.Tap(Control(boxPanel, "GoldReward/AdsButton"), "tutorial_ads_gold"));
        var timePanel = ui.TimeRewardPanel!;
        Step(tutorial, main, "TutorialTimeReward", timePanel,
            () => TimeRewardPanelManager.DoubleIsFree ? TutorialAims.Tap(Control(timePanel, "VideoButton"), "tutorial_time_reward") : null).SetActive(true);
        var spinButton = spinPanel.GetComponent<SpinWheelManager>()!.SpinButton;
        tutorial.TutorialSpin2 = Step(tutorial, root, "TutorialSpin2", spinPanel, () => TutorialAims.Tap(spinButton, "tutorial_spin_free"));
        var trainPanel = ui.GoldRushPanel!;
        tutorial.TutorialTrain2 = Step(tutorial, root, "TutorialTrain2", trainPanel,
            () => TutorialAims.Tap(Control(trainPanel, "GoldRushButtonObj/StartButton"), "tutorial_train_free"));
        var spinIcon = ui.SpinIconObj;
        tutorial.TutorialSpin1 = Step(tutorial, root, "TutorialSpin1", host: null, () => TutorialAims.Tap(spinIcon, "tutorial_spin_open"));
        var trainIcon = ui.TrainObj;
        tutorial.TutorialTrain1 = Step(tutorial, root, "TutorialTrain1", host: null, () => TutorialAims.Tap(trainIcon, "tutorial_train_open"));
        tutorial.Tutorial1 = Step(tutorial, main, "Tutorial1", host: null, tutorial.BuyAim);
        tutorial.Tutorial2 = Step(tutorial, main, "Tutorial2", host: null, tutorial.MergeAim);
        tutorial.Tutorial4 = Step(tutorial, main, "Tutorial4", host: null, tutorial.MapAim);
        var nextButton = hud.Shop.NextButton!.GameObject;
        tutorial.Tutorial5 = Step(tutorial, main, "Tutorial5", host: null, () => TutorialAims.Tap(nextButton, "tutorial_level"));
        tutorial.TutorialBox = Step(tutorial, main, "TutorialBox", host: null, tutorial.BoxAim);
        tutorial.TutorialBox.SetActive(true);

        tutorial.Spotlight = Spotlight(scene, root);
        tutorial.DoneNote = DoneNote(root);
        return tutorial;
    }

    /// <summary>A hidden overlay object for one step, pointing where <paramref name="aim"/> finds its control.</summary>
    private static GameObject Step(TutorialManager tutorial, GameObject parent, string name, GameObject? host, Func<TutorialAim?> aim)
    {
        var step = parent.Node(name).Hidden();
        tutorial.Steps.Add(step.AddComponent(new TutorialStep { Host = host, Aim = aim }));
        return step;
    }

    /// <summary>A control on a panel's contents, by its path under them.</summary>
    private static GameObject? Control(GameObject? panel, string path) => panel?.Transform.Find("Frame/Content/" + path)?.GameObject;

    private static TutorialSpotlight Spotlight(SceneContext scene, GameObject root)
    {
        var spotlight = root.Node("Spotlight").AddComponent(new TutorialSpotlight { HalfCanvas = new Vector2(Width, Height) / 2 });
        var visuals = spotlight.Visuals = spotlight.GameObject.Node("Visuals").Hidden();
        spotlight.DimTop = DimBar(visuals, "DimTop");
        spotlight.DimBottom = DimBar(visuals, "DimBottom");
        spotlight.DimLeft = DimBar(visuals, "DimLeft");
        spotlight.DimRight = DimBar(visuals, "DimRight");
        var rim = SceneColors.Lamp.WithAlpha(0.9f);
        spotlight.RimTop = Bar(visuals, "RimTop", rim);
        spotlight.RimBottom = Bar(visuals, "RimBottom", rim);
        spotlight.RimLeft = Bar(visuals, "RimLeft", rim);
        spotlight.RimRight = Bar(visuals, "RimRight", rim);
        spotlight.Ring = visuals.Node("Ring").Flat(size: Square(40), color: SceneColors.GoldLight.WithAlpha(0.7f), layer: Layers.Overlay, corner: 35);

        var picture = scene.Art[ArtNames.Hand];
        var handSize = picture?.Size ?? new Vector2(90, 116);
        var pivot = picture?.Pivot ?? new Vector2(0.4f, 1);
        spotlight.Hand = visuals.Node("Hand");
        // The picture hangs from the fingertip, which is where the hand's object stands.
        var offset = (new Vector2(0.5f) - pivot) * handSize;
        spotlight.HandImage = spotlight.Hand.Node("Glove", offset.X, offset.Y)
            .Picture(picture, size: handSize, fallback: SceneColors.White, layer: Layers.Overlay, corner: 20);
        spotlight.HandLength = handSize.Y;

        spotlight.Caption = visuals.Node("Caption");
        Bubble(spotlight.Caption, "");
        spotlight.CaptionLabel = spotlight.Caption.Transform.Find("Text")!.GameObject.GetComponent<LocalizedLabel>();
        return spotlight;
    }

    /// <summary>A bar of the dim, which keeps the pointer from everything under it.</summary>
    private static Image DimBar(GameObject visuals, string name)
    {
        var bar = Bar(visuals, name, Dim);
        bar.RaycastTarget = true;
        return bar;
    }

    /// <summary>A flat bar of the overlay, laid out each frame by the spotlight.</summary>
    private static Image Bar(GameObject visuals, string name, Color color)
        => visuals.Node(name).Flat(size: Vector2.Zero, color: color, layer: Layers.Overlay);

    /// <summary>One line of ink on parchment with a golden rim: it stands out on the dim.</summary>
    private static void Bubble(GameObject parent, string key)
    {
        parent.Flat(size: CaptionSize, color: SceneColors.Gold, layer: Layers.Overlay, corner: CaptionSize.Y / 2);
        parent.Node("Parchment").Flat(size: CaptionSize - new Vector2(8, 8), color: SceneColors.Parchment, layer: Layers.Overlay, corner: CaptionSize.Y / 2 - 4);
        parent.Node("Text").Localized(key, fontSize: CaptionFont, size: CaptionSize - new Vector2(24, 8), layer: Layers.Overlay,
            color: SceneColors.Ink, outline: 0);
    }

    /// <summary>The word of praise once the last step is done.</summary>
    private static BriefNote DoneNote(GameObject root)
    {
        var note = root.Node("TutorialDone", 0, DoneNoteY).Hidden();
        Bubble(note, "tutorial_done");
        return note.AddComponent(new BriefNote { Seconds = DoneNoteSeconds });
    }
}
