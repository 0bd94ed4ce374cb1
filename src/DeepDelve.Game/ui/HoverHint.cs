using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// Says on the spot why a control cannot act now: when it is pressed in vain (its button refuses a click or a key),
/// its <see cref="Note"/> shows the <see cref="Reason"/>, and so it does while the pointer rests on it; a control with
/// keys says it on its <see cref="KeyNote"/> instead, above its keys, so that one note stands by the control. A control
/// that can act says nothing. Pointed at, the reason is looked at again a few times a second, so that a countdown in it
/// goes on and a control that has become able to act falls silent.
/// </summary>
public sealed class HoverHint : Behaviour, IPointerHandler
{
    public const float RefreshSeconds = 0.25f;

    public BriefNote? Note;

    /// <summary>The note that names the control's keys: set, the reason goes there while the pointer rests on the control.</summary>
    public KeyTooltip? KeyNote;

    /// <summary>Why the control cannot act now, in the player's language; null while it can.</summary>
    public Func<string?> Reason = static () => null;

    private string? _said;
    private float _sinceRefresh;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.Refused += PressedInVain;
    }

    void IPointerHandler.OnMouseEnter()
    {
        if (KeyNote == null) Explain();
    }

    void IPointerHandler.OnMouseOver()
    {
        if (KeyNote != null) return;
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh >= RefreshSeconds) Explain();
    }

    void IPointerHandler.OnMouseExit() => Silence();

    /// <summary>A press did nothing (its button refused it, or the control's own rule did): the note that stands by the control says why.</summary>
    public void PressedInVain()
    {
        if (KeyNote is { } keys && keys.Showing == GetComponent<Button>()) keys.Refresh();
        // Said for the press, not for the pointer: it stays its time when the finger lifts or the mouse moves on.
        else if (Reason() is { } reason) Note?.Say(reason);
    }

    /// <summary>Shows the reason, or takes back what was said when there is none now.</summary>
    public void Explain()
    {
        _sinceRefresh = 0;
        if (Reason() is not { } reason)
        {
            Silence();
            return;
        }
        Note?.Say(reason);
        _said = reason;
    }

    private void Silence()
    {
        if (_said != null) Note?.Unsay(_said);
        _said = null;
    }
}
