using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// Says on the spot why a control cannot act now: while the pointer rests on it, and when it is pressed in vain
/// (its button refuses the press), its <see cref="Note"/> shows the <see cref="Reason"/>. A control that can act
/// says nothing. Pointed at, the reason is looked at again a few times a second, so that a countdown in it goes on
/// and a control that has become able to act falls silent.
/// </summary>
public sealed class HoverHint : Behaviour, IPointerHandler
{
    public const float RefreshSeconds = 0.25f;

    public BriefNote? Note;

    /// <summary>Why the control cannot act now, in the player's language; null while it can.</summary>
    public Func<string?> Reason = static () => null;

    private string? _said;
    private float _sinceRefresh;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.Refused += Explain;
    }

    void IPointerHandler.OnMouseEnter() => Explain();

    void IPointerHandler.OnMouseOver()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh >= RefreshSeconds) Explain();
    }

    void IPointerHandler.OnMouseExit() => Silence();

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
