using System.Numerics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// What a tutorial step looks like: the canvas dimmed but for the lit control, a lamp-yellow rim around it, the
/// hand that taps it or carries a miner along the way to go, and one line saying what to do. The dim takes the
/// pointer, and so the keys of the controls under it (a key presses its button as a click on its middle would): only
/// the lit control, the real one, is pressed through the hole in it.
/// </summary>
public sealed class TutorialSpotlight : Behaviour
{
    /// <summary>A tap: the hand bobs this far and back, once in this many seconds.</summary>
    private const float TapReach = 16, TapSeconds = 0.9f;

    /// <summary>A drag: the hand presses, carries, holds at the end and goes, over these many seconds.</summary>
    private const float DragPress = 0.3f, DragCarry = 1.1f, DragHold = 0.35f, DragGone = 0.3f;

    /// <summary>The rim's width and its slow breathing.</summary>
    private const float RimWidth = 6, RimSeconds = 1.2f;

    /// <summary>The tap's ring grows to this size as it fades.</summary>
    private const float RingSize = 70;

    /// <summary>Room kept between the hand's end and the line of text, and the text's distance from the canvas edges.</summary>
    private const float CaptionGap = 46, CaptionEdge = 56;

    /// <summary>The canvas, half its width and height.</summary>
    public Vector2 HalfCanvas = new(360, 640);

    /// <summary>The length of the hand from fingertip to wrist.</summary>
    public float HandLength = 116;

    /// <summary>Everything shown; hidden while no step points anywhere.</summary>
    public GameObject? Visuals;
    public Image? DimTop, DimBottom, DimLeft, DimRight;
    public Image? RimTop, RimBottom, RimLeft, RimRight;

    /// <summary>The hand, its object standing at the fingertip; its picture hangs from there.</summary>
    public GameObject? Hand;
    public Image? HandImage;
    public Image? Ring;
    public GameObject? Caption;
    public LocalizedLabel? CaptionLabel;

    private Color _rimColor = Color.White;
    private Color _ringColor = Color.White;

    /// <summary>Where the hand is now, for tests and for the look of a step.</summary>
    public Vector2 FingerTip => Hand == null ? Vector2.Zero : new Vector2(Hand.Transform.LocalPosition.X, Hand.Transform.LocalPosition.Y);

    /// <summary>True while a step is lit: the hand and its line are on screen.</summary>
    public bool Points => Visuals is { ActiveSelf: true };

    /// <summary>The key of the line shown, empty while nothing is.</summary>
    public string CaptionKey => Points && CaptionLabel != null ? CaptionLabel.Key : "";

    protected override void Awake()
    {
        if (RimTop != null) _rimColor = RimTop.Color;
        if (Ring != null) _ringColor = Ring.Color;
    }

    /// <summary>Lays the look out for <paramref name="aim"/> at <paramref name="seconds"/> of game time; with no aim, shows nothing.</summary>
    public void Show(TutorialAim? aim, double seconds)
    {
        if (aim is not { } a)
        {
            if (Visuals is { ActiveSelf: true }) Visuals.SetActive(false);
            return;
        }
        if (Visuals is { ActiveSelf: false }) Visuals.SetActive(true);
        var min = Vector2.Clamp(a.LitMin, -HalfCanvas, HalfCanvas);
        var max = Vector2.Clamp(a.LitMax, -HalfCanvas, HalfCanvas);
        LayDim(min, max);
        LayRim(min, max, seconds);
        bool handBelow = a.Gesture == TutorialGesture.Drag || min.Y - HandLength - CaptionEdge > -HalfCanvas.Y;
        float handEnd = a.Gesture == TutorialGesture.Tap ? LayTap(a, min, max, handBelow, seconds) : LayDrag(a, seconds);
        LayCaption(a, min, max, handBelow, handEnd);
    }

    private void LayDim(Vector2 min, Vector2 max)
    {
        var edge = HalfCanvas;
        Place(DimTop, new Vector2(-edge.X, max.Y), edge);
        Place(DimBottom, -edge, new Vector2(edge.X, min.Y));
        Place(DimLeft, new Vector2(-edge.X, min.Y), new Vector2(min.X, max.Y));
        Place(DimRight, new Vector2(max.X, min.Y), new Vector2(edge.X, max.Y));
    }

    private void LayRim(Vector2 min, Vector2 max, double seconds)
    {
        float breath = 0.55f + 0.45f * Wave(seconds, RimSeconds);
        var color = _rimColor.WithAlpha(_rimColor.A * breath);
        float w = RimWidth;
        Place(RimTop, new Vector2(min.X - w, max.Y), new Vector2(max.X + w, max.Y + w), color);
        Place(RimBottom, new Vector2(min.X - w, min.Y - w), new Vector2(max.X + w, min.Y), color);
        Place(RimLeft, new Vector2(min.X - w, min.Y), new Vector2(min.X, max.Y), color);
        Place(RimRight, new Vector2(max.X, min.Y), new Vector2(max.X + w, max.Y), color);
    }

    /// <summary>The hand on the control's near half, bobbing, with a ring that spreads from the fingertip; returns how far the hand reaches.</summary>
    private float LayTap(TutorialAim aim, Vector2 min, Vector2 max, bool handBelow, double seconds)
    {
        float side = handBelow ? -1 : 1;
        float phase = (float)(seconds % TapSeconds / TapSeconds);
        float bob = TapReach * (0.5f + 0.5f * MathF.Cos(phase * MathF.Tau));
        var target = aim.HandFrom + new Vector2(0, side * MathF.Min(30, (max.Y - min.Y) / 4));
        PlaceHand(target + new Vector2(0, side * bob), handBelow, alpha: 1);
        if (Ring != null)
        {
            // The ring spreads once the finger has come down, in the second half of each bob.
            float spread = Math.Clamp((phase - 0.5f) * 2, 0, 1);
            Ring.Size = new Vector2(RingSize * (0.3f + 0.7f * spread));
            Ring.Color = _ringColor.WithAlpha(_ringColor.A * (1 - spread) * (phase >= 0.5f ? 1 : 0));
            Ring.Transform.LocalPosition = new Vector3(target, 0);
        }
        return handBelow ? target.Y - TapReach - HandLength : target.Y + TapReach + HandLength;
    }

    /// <summary>The hand presses at the start, carries to the end, holds, and goes; returns how low the hand reaches.</summary>
    private float LayDrag(TutorialAim aim, double seconds)
    {
        const float cycle = DragPress + DragCarry + DragHold + DragGone;
        float t = (float)(seconds % cycle);
        float carried = Math.Clamp((t - DragPress) / DragCarry, 0, 1);
        // Eased, as a finger speeds up and slows down.
        carried = carried * carried * (3 - 2 * carried);
        float alpha = t < DragPress ? t / DragPress : t > cycle - DragGone ? (cycle - t) / DragGone : 1;
        PlaceHand(Vector2.Lerp(aim.HandFrom, aim.HandTo, carried), handBelow: true, alpha);
        if (Ring != null) Ring.Color = _ringColor.WithAlpha(0);
        return MathF.Min(aim.HandFrom.Y, aim.HandTo.Y) - HandLength;
    }

    private void PlaceHand(Vector2 tip, bool handBelow, float alpha)
    {
        if (Hand == null) return;
        Hand.Transform.LocalPosition = new Vector3(tip, 0);
        Hand.Transform.LocalEulerAngles = new Vector3(0, 0, handBelow ? 0 : 180);
        if (HandImage != null) HandImage.Color = HandImage.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// The line goes beyond the hand for a tap, so that text, hand and control stand in a row; for a drag above the
    /// lit way, or under it where the top of the canvas leaves no room.
    /// </summary>
    private void LayCaption(TutorialAim aim, Vector2 min, Vector2 max, bool handBelow, float handEnd)
    {
        if (Caption == null) return;
        float y = aim.Gesture == TutorialGesture.Tap
            ? handBelow ? handEnd - CaptionGap : handEnd + CaptionGap
            : max.Y + CaptionGap < HalfCanvas.Y - 2 * CaptionEdge ? max.Y + CaptionGap : handEnd - CaptionGap;
        y = Math.Clamp(y, -HalfCanvas.Y + CaptionEdge, HalfCanvas.Y - 2 * CaptionEdge);
        Caption.Transform.LocalPosition = new Vector3(0, y, 0);
        if (CaptionLabel != null && CaptionLabel.Key != aim.CaptionKey)
        {
            CaptionLabel.Key = aim.CaptionKey;
            CaptionLabel.Refresh();
        }
    }

    private static void Place(Image? image, Vector2 min, Vector2 max, Color? color = null)
    {
        if (image == null) return;
        var size = Vector2.Max(max - min, Vector2.Zero);
        image.Transform.LocalPosition = new Vector3((min + max) / 2, 0);
        image.Size = size;
        if (color is { } c) image.Color = c;
    }

    private static float Wave(double seconds, float period) => 0.5f + 0.5f * MathF.Sin((float)(seconds % period / period * Math.Tau));
}
