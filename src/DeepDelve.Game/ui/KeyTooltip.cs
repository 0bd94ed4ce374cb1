using System.Numerics;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The one note of a button the pointer has rested on for a moment without pressing: why it cannot act now, when it
/// cannot (its <see cref="HoverHint"/>'s reason), and under that its action and its keys. It stands above the button,
/// or below one too near the top, and inside the canvas; it goes as soon as the pointer leaves the button, presses,
/// or something covers the button, and it keeps away while the tutorial's hand points at a control. Shown, it takes
/// the place of the button's brief note, and its reason is looked at again a few times a second. It never takes the
/// pointer.
/// </summary>
public sealed class KeyTooltip : Behaviour
{
    /// <summary>How long the pointer rests on a button before its note shows.</summary>
    public const float Delay = 0.45f;

    private const float Gap = 10, CanvasHalfWidth = 360, CanvasHalfHeight = 640, Margin = 6, Rim = 4;

    public KeyboardShortcuts? Shortcuts;
    public GameObject? Note;
    public Image? Frame;
    public Image? Inside;
    public Text? ReasonText;

    /// <summary>The caption and the keys, which move down under a reason.</summary>
    public GameObject? KeyLines;
    public Text? CaptionText;
    public Text? KeysText;

    /// <summary>The tutorial, whose hand the note keeps clear of.</summary>
    public TutorialSpotlight? Tutorial;

    /// <summary>The size of the note that names the keys alone.</summary>
    public Vector2 NoteSize = new(340, 84);

    /// <summary>The size of the note that says why above the keys.</summary>
    public Vector2 ReasonNoteSize = new(480, 124);

    private Button? _hovered;
    private float _restedSeconds;
    private Vector2 _lastPointer;
    private Button? _under;

    // A control that came under a pointer that did not move (a panel opened by a click, its close button where the
    // click was) is not being looked at: its note waits until the pointer moves.
    private bool _cameUnderStillPointer;
    private float _sinceRefresh;

    /// <summary>The button whose note is shown, or null.</summary>
    public Button? Showing => Note is { ActiveSelf: true } ? _hovered : null;

    /// <summary>The size of the note as it stands now.</summary>
    public Vector2 Size => Frame?.Size ?? NoteSize;

    protected override void Update()
    {
        var under = BoundButtonUnderPointer();
        NoteWhatCameUnderAStillPointer(under);
        // A pressed button is being used, not looked at.
        var over = Tutorial is { Points: true } || Runtime.Input.PrimaryHeld ? null : under;
        if (over != _hovered)
        {
            _hovered = over;
            _restedSeconds = 0;
            Note?.SetActive(false);
            return;
        }
        if (over == null || Note == null || _cameUnderStillPointer) return;
        if (Note.ActiveSelf)
        {
            _sinceRefresh += Time.DeltaTime;
            if (_sinceRefresh >= HoverHint.RefreshSeconds) Refresh();
            return;
        }
        _restedSeconds += Time.DeltaTime;
        if (_restedSeconds >= Delay) Show(over);
    }

    private void NoteWhatCameUnderAStillPointer(Button? under)
    {
        var pointer = Runtime.Input.PointerPosition;
        bool moved = Vector2.DistanceSquared(pointer, _lastPointer) > 0.25f;
        _lastPointer = pointer;
        if (moved) _cameUnderStillPointer = false;
        else if (under != _under) _cameUnderStillPointer = under != null;
        _under = under;
    }

    private Button? BoundButtonUnderPointer()
    {
        var input = Runtime.Input;
        // A finger off the screen rests on nothing.
        if (Shortcuts == null || !input.PointerPresent) return null;
        var button = Runtime.ButtonAt(input.PointerPosition);
        return button != null && Shortcuts.ActionOf(button) != null ? button : null;
    }

    private void Show(Button button)
    {
        var action = Shortcuts!.ActionOf(button)!;
        var localization = Runtime.Services.Localization;
        if (CaptionText != null) CaptionText.Content = localization.Get(action.CaptionKey);
        if (KeysText != null) KeysText.Content = KeyNames.Line(action, localization);
        // One note by the button: the brief one that said why a press did nothing gives way to this one, which says it too.
        button.GetComponent<HoverHint>()?.Note?.Hide();
        Note!.SetActive(true);
        Refresh();
    }

    /// <summary>Reads the button's reason again and lays the note out for it: a line above the keys, or none.</summary>
    public void Refresh()
    {
        _sinceRefresh = 0;
        if (Showing is not { } button) return;
        string? reason = button.GetComponent<HoverHint>()?.Reason();
        var size = reason == null ? NoteSize : ReasonNoteSize;
        if (ReasonText != null)
        {
            ReasonText.Content = reason ?? "";
            ReasonText.GameObject.SetActive(reason != null);
            ReasonText.Transform.LocalPosition = new Vector3(0, size.Y / 2 - 24, 0);
        }
        if (KeyLines != null) KeyLines.Transform.LocalPosition = new Vector3(0, (NoteSize.Y - size.Y) / 2, 0);
        if (Frame != null) Frame.Size = size;
        if (Inside != null) Inside.Size = size - new Vector2(Rim, Rim);
        Note!.Transform.Position = new Vector3(PlaceBeside(button, size), 0);
    }

    /// <summary>Above the button's top edge, or below its bottom one when the note would leave the canvas at the top.</summary>
    private static Vector2 PlaceBeside(Button button, Vector2 size)
    {
        var world = button.Transform.WorldMatrix;
        var middle = world.Translation;
        float halfHeight = button.AreaSize.Y / 2 * new Vector2(world.M21, world.M22).Length();
        float y = middle.Y + halfHeight + Gap + size.Y / 2;
        if (y + size.Y / 2 > CanvasHalfHeight - Margin) y = middle.Y - halfHeight - Gap - size.Y / 2;
        float xRoom = CanvasHalfWidth - Margin - size.X / 2;
        return new Vector2(Math.Clamp(middle.X, -xRoom, xRoom), y);
    }
}
