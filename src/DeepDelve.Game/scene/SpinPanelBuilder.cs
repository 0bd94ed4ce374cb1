using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The lucky wheel: eight sectors coloured and marked by the multiplier each pays, under a fixed golden arrow,
/// with the spin button below. Sector k is drawn where the arrow points when the wheel's angle lies in sector k's
/// range, clockwise from twelve o'clock at 0°, so the sector that pays is the one under the arrow.
/// </summary>
internal static class SpinPanelBuilder
{
    private static readonly Vector2 PanelSize = new(660, 900);
    private static readonly Vector2 ButtonSize = new(300, 100);
    private const float WheelY = 30, HintY = -242, ButtonY = -326;

    /// <summary>Where the arrow's tip reaches into the rim, above the wheel's centre.</summary>
    private const float ArrowTipY = WheelArt.WheelSize / 2 - 20;
    private static readonly Vector2 ArrowSize = new(80, 100);

    /// <summary>The multipliers stand this far out along each sector's middle.</summary>
    private const float MultiplierRadius = WheelArt.FaceRadius * 0.66f;

    /// <summary>Each multiplier its own colour: the plain 2s cool, the 3s warm, the single 4 gold.</summary>
    private static Color SectorColour(int multiplier) => multiplier switch
    {
        2 => Color.FromHex("#6a2c9c"),
        3 => Color.FromHex("#d83226"),
        _ => Color.FromHex("#e8a317"),
    };

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "SpinPanel", "spin_title", PanelSize, () => ui.SetSpinPanel(false));
        var wheel = parts.Panel.AddComponent(new SpinWheelManager
        {
            CloseButton = parts.Frame.Transform.Find("CloseButton")?.GameObject,
        });
        parts.Content.With(content =>
        {
            content.Node("Wheel", 0, WheelY).With(stand =>
            {
                wheel.SpinPan = stand.Node("SpinPan").With(pan =>
                {
                    for (int k = 0; k < SpinSectors.Count; k++) wheel.PizzaList.Add(Sector(scene, pan, k));
                    pan.Node("Rim").Picture(scene.Art[ArtNames.Wheel], size: new Vector2(WheelArt.WheelSize, WheelArt.WheelSize),
                        fallback: SceneColors.Gold, layer: Layers.Panel, corner: WheelArt.WheelSize / 2);
                });
                wheel.ArrowObj = stand.Node("Arrow", 0, ArrowTipY + ArrowSize.Y / 2 - 4).With(arrow =>
                {
                    arrow.Picture(scene.Art[ArtNames.WheelPointer], size: ArrowSize, fallback: SceneColors.Gold, layer: Layers.Panel);
                    arrow.AddComponent<SpinArrowManager>();
                });
            });
            content.Node("Hint", 0, HintY).Localized("tutorial_spin", fontSize: 28, size: new Vector2(540, 44), layer: Layers.Panel,
                color: SceneColors.Ink, outline: 0);
            wheel.SpinButton = content.Node("SpinButton", 0, ButtonY).With(button =>
            {
                button.Picture(scene.Art[ArtNames.ButtonGreen], size: ButtonSize, fallback: SceneColors.Green, layer: Layers.Panel, corner: ButtonSize.Y / 3);
                button.Clicks(() => PressSpin(wheel));
                button.Node(SpinWheelManager.SpinTextName).Label(SpinWheelManager.SpinLabel, fontSize: 44, size: ButtonSize - new Vector2(20, 16),
                    layer: Layers.Panel, outline: 4);
                button.Node(SpinWheelManager.NoVideoName).Hidden().Localized(PanelFrame.NoVideoKey(scene), fontSize: 30, size: ButtonSize - new Vector2(20, 16),
                    layer: Layers.Panel, outline: 3);
            });
            // Over the line that says what the wheel is for: while the button cannot spin, why is the news.
            HintsBuilder.SpinButton(scene, wheel.SpinButton, wheel, HintY);
        });
        return parts.Panel;
    }

    /// <summary>
    /// Until the spin tutorial has ended the wheel spins for free, as the tutorial's step promises, and the spin
    /// that sets off ends the tutorial; then each spin takes a video.
    /// </summary>
    private static void PressSpin(SpinWheelManager wheel)
    {
        if (GameManager.Instance is not { bEndSpinTutorial: false })
        {
            wheel.SpinStart();
            return;
        }
        wheel.AdsTutorial();
        if (wheel.bStartSpin) TutorialManager.Instance?.EndTutorialSpin_2();
    }

    /// <summary>
    /// Sector <paramref name="index"/>: its face in its multiplier's colour, the light that shows it won, and its
    /// multiplier upright when the sector stands under the arrow. The node turns the wedge, drawn from twelve
    /// o'clock, clockwise into its place.
    /// </summary>
    private static GameObject Sector(SceneContext scene, GameObject pan, int index)
    {
        int multiplier = SpinSectors.Multiplier(index);
        var wedgeSize = new Vector2(WheelArt.SectorWidth, WheelArt.SectorHeight);
        // The wedge's picture has the hub at its bottom left corner.
        var wedgeCentre = wedgeSize / 2;
        var sector = pan.Node("Sector" + index);
        sector.Transform.LocalEulerAngles = new Vector3(0, 0, -index * SpinSectors.Width);
        sector.Node("Face", wedgeCentre.X, wedgeCentre.Y).Picture(scene.Art[ArtNames.WheelSector], size: wedgeSize, fallback: SceneColors.Grey,
            layer: Layers.Panel).Color = SectorColour(multiplier);
        var glow = sector.Node("Glow", wedgeCentre.X, wedgeCentre.Y).Picture(scene.Art[ArtNames.WheelSectorGlow], size: wedgeSize,
            fallback: SceneColors.Lamp, layer: Layers.Panel);
        float middle = SpinSectors.Width / 2 * MathF.PI / 180;
        var label = sector.Node("Multiplier", MultiplierRadius * MathF.Sin(middle), MultiplierRadius * MathF.Cos(middle));
        label.Transform.LocalEulerAngles = new Vector3(0, 0, -SpinSectors.Width / 2);
        var text = label.Label("x" + BoardNames.Number(multiplier), fontSize: multiplier == 4 ? 60 : 50, size: new Vector2(120, 70), layer: Layers.Panel, outline: 5);
        WheelAnimations.AddSectorLight(sector.AddComponent(new Animator()), glow, text);
        return sector;
    }
}
