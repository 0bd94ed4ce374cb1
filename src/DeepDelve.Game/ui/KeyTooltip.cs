using System.Numerics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// A note that names a button's action and its keys, shown when the pointer has rested on the button for a moment
/// without pressing. It stands above the button, or below one too near the top, and inside the canvas; it goes as
/// soon as the pointer leaves the button, presses, or something covers the button. It never takes the pointer.
/// </summary>
public sealed class KeyTooltip : Behaviour
{
    /// <summary>How long the pointer rests on a button before its note shows.</summary>
    public const float Delay = 0.45f;

    private const float Gap = 10, CanvasHalfWidth = 360, CanvasHalfHeight = 640, Margin = 6;

    public KeyboardShortcuts? Shortcuts;
    public GameObject? Note;
    public Text? CaptionText;
    public Text? KeysText;

    /// <summary>The size of the note, for keeping it inside the canvas.</summary>
    public Vector2 NoteSize = new(340, 84);

    private Button? _hovered;
    private float _restedSeconds;

    /// <summary>The button whose note is shown, or null.</summary>
    public Button? Showing => Note is { ActiveSelf: true } ? _hovered : null;

    protected override void Update()
    {
        var over = HoveredBoundButton();
        if (over != _hovered)
        {
            _hovered = over;
            _restedSeconds = 0;
            Note?.SetActive(false);
            return;
        }
        if (over == null || Note == null || Note.ActiveSelf) return;
        _restedSeconds += Time.DeltaTime;
        if (_restedSeconds >= Delay) Show(over);
    }

    private Button? HoveredBoundButton()
    {
        var input = Runtime.Input;
        // A finger off the screen rests on nothing, and a pressed button is being used, not looked at.
        if (Shortcuts == null || !input.PointerPresent || input.PrimaryHeld) return null;
        var button = Runtime.ButtonAt(input.PointerPosition);
        return button != null && Shortcuts.ActionOf(button) != null ? button : null;
    }

    private void Show(Button button)
    {
        var action = Shortcuts!.ActionOf(button)!;
        var localization = Runtime.Services.Localization;
        if (CaptionText != null) CaptionText.Content = localization.Get(action.CaptionKey);
        if (KeysText != null) KeysText.Content = KeyNames.Line(action, localization);
        Note!.Transform.Position = new Vector3(PlaceBeside(button), 0);
        Note.SetActive(true);
    }

    /// <summary>Above the button's top edge, or below its bottom one when the note would leave the canvas at the top.</summary>
    private Vector2 PlaceBeside(Button button)
    {
        var world = button.Transform.WorldMatrix;
        var middle = world.Translation;
        float halfHeight = button.AreaSize.Y / 2 * new Vector2(world.M21, world.M22).Length();
        float y = middle.Y + halfHeight + Gap + NoteSize.Y / 2;
        if (y + NoteSize.Y / 2 > CanvasHalfHeight - Margin) y = middle.Y - halfHeight - Gap - NoteSize.Y / 2;
        float xRoom = CanvasHalfWidth - Margin - NoteSize.X / 2;
        return new Vector2(Math.Clamp(middle.X, -xRoom, xRoom), y);
    }
}
