using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.UI;

/// <summary>
/// A double click on a control that opens or closes a panel is one click too many: the first press does it, and the
/// second lands on whatever that uncovered, a slot under a reward's button that calls its miner home from the mine, a
/// box that opens. So after a click that switched a panel, the <see cref="Shield"/>, a small square that takes the
/// pointer above everything, stands where the click was and takes the next press there. It goes with that press,
/// with a press elsewhere or a key (the player has moved on), with a panel switched by anything but a click, and
/// after a double click's time. A game scene that a click started (an import's Replace) begins the same way.
/// </summary>
public sealed class DoubleClickGuard : Behaviour
{
    /// <summary>How long the second press of a double click may come after the first: a desktop's double-click time.</summary>
    public const float Seconds = 0.5f;

    /// <summary>The side of the shielded square: the two presses of a double click land a few pixels apart at most.</summary>
    public const float Reach = 48;

    public GameObject? Shield;

    private float _secondsLeft;
    private long _raisedOnFrame;
    private long _updatedOnFrame = -1;

    protected override void Start() => PanelsSwitched();

    /// <summary>A panel opened or closed: when a click did it, the spot of that click is shielded for a moment.</summary>
    public void PanelsSwitched()
    {
        if (Shield == null) return;
        if (!SwitchedByAClick())
        {
            Shield.SetActive(false);
            return;
        }
        Shield.Transform.Position = Runtime.Input.PointerWorldPoint;
        Shield.SetActive(true);
        _secondsLeft = Seconds;
        _raisedOnFrame = Time.FrameCount;
    }

    /// <summary>
    /// A click switches a panel while the frame hands out the pointer's release, which comes before the frame's
    /// updates; once they have run, the release is the frame's past and a switch then is not its doing.
    /// </summary>
    private bool SwitchedByAClick() => Runtime.Input.PrimaryReleasedThisFrame && _updatedOnFrame != Time.FrameCount;

    protected override void Update()
    {
        _updatedOnFrame = Time.FrameCount;
        if (Shield is not { ActiveSelf: true }) return;
        _secondsLeft -= Time.DeltaTime;
        if (_secondsLeft <= 0 || Time.FrameCount > _raisedOnFrame && PlayerMovedOn()) Shield.SetActive(false);
    }

    /// <summary>A press (the one the shield took, or one elsewhere) or a key: whatever comes next is a click of its own.</summary>
    private bool PlayerMovedOn()
    {
        var input = Runtime.Input;
        return input.PrimaryPressedThisFrame || input.BackPressedThisFrame || input.KeyPressedThisFrame != Key.None;
    }
}
