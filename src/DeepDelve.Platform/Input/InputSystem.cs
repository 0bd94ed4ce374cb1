using System.Numerics;

namespace DeepDelve.Platform.Input;

/// <summary>
/// The pointer and keys as the game reads them in a frame; the pointer is in world units (the canvas: origin
/// at its centre, y up). The host reports where the pointer is and each press and release of the primary
/// button, in order, as they happen, however short the click: a tap that went down and up between two
/// frames is still a click. A frame takes the waiting presses and releases in order, up to (not including) a
/// second press, so a press and its release can share a frame, and every press meets a scene that has run,
/// and drawn, what the click before it did; the rest wait for the next frames.
/// <para>While the pointer's events for one press or release are sent, the pointer stands where it
/// happened and the "this frame" flags describe that change alone; for the rest of the frame they say
/// whether the frame took a press or a release, and the pointer stands where it was last reported.</para>
/// <para>A pointer that has not been reported yet, or was lifted (a finger off the screen), is over
/// nothing: the pointer meets nothing until it is reported again.</para>
/// <para>Key presses wait in order too, and a frame takes at most one, after the pointer's events: none in a
/// frame that took a press or a release, or whose back key went down. A key thus meets the scene as the last
/// frame left and drew it, as a click does, and what one key opened or closed is on screen before the next is
/// read.</para>
/// </summary>
public sealed class InputSystem
{
    private readonly Queue<PointerChange> _changes = new();
    private bool _queuedHeld;
    private bool _tookPress, _tookRelease;
    private Vector2 _reported;
    private bool _reportedPresent;
    private bool _backQueued;
    private readonly Queue<Key> _keys = new();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is over the game: a mouse always is, a finger only while it touches.</summary>
    public bool PointerPresent { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryPressedThisFrame { get; private set; }
    public bool PrimaryReleasedThisFrame { get; private set; }
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The key this frame took; <see cref="Key.None"/> in most frames.</summary>
    public Key KeyPressedThisFrame { get; private set; }

    /// <summary>Key presses that no frame has taken yet.</summary>
    public int WaitingKeys => _keys.Count;

    /// <summary>Presses and releases that no frame has taken yet.</summary>
    public int WaitingChanges => _changes.Count;

    /// <summary>Where the pointer is now, as the host sees it.</summary>
    public void MovePointer(Vector2 worldPosition)
    {
        _reported = worldPosition;
        _reportedPresent = true;
    }

    /// <summary>The pointer left the game (a finger lifted); it is over nothing until it is reported again.</summary>
    public void LiftPointer() => _reportedPresent = false;

    /// <summary>The primary button went down at a point. A press while it is already down changes nothing.</summary>
    public void PressPrimary(Vector2 worldPosition) => Queue(worldPosition, held: true);

    /// <summary>The primary button went up at a point. A release while it is already up changes nothing.</summary>
    public void ReleasePrimary(Vector2 worldPosition) => Queue(worldPosition, held: false);

    /// <summary>
    /// Where the pointer is and whether the primary button is down, for a host that reads the button's state:
    /// a change of state is a press or a release at that point.
    /// </summary>
    public void SetPointer(Vector2 worldPosition, bool primaryHeld)
    {
        MovePointer(worldPosition);
        Queue(worldPosition, primaryHeld);
    }

    private void Queue(Vector2 at, bool held)
    {
        if (held == _queuedHeld) return;
        _queuedHeld = held;
        _changes.Enqueue(new PointerChange(at, held));
    }

    /// <summary>The back key (Escape) went down; seen by the next frame.</summary>
    public void PressBack() => _backQueued = true;

    /// <summary>A key went down; seen by a frame to come, in the order of the presses. Escape is the back key.</summary>
    public void PressKey(Key key)
    {
        if (key == Key.Escape) PressBack();
        else if (key != Key.None) _keys.Enqueue(key);
    }

    /// <summary>Unity-style reads, button 0 being the primary one.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && PrimaryPressedThisFrame;
    public bool GetMouseButton(int button) => button == 0 && PrimaryHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && PrimaryReleasedThisFrame;

    /// <summary>The pointer as a world point, z 0.</summary>
    public Vector3 PointerWorldPoint => new(PointerPosition, 0);

    internal void BeginFrame()
    {
        _tookPress = _tookRelease = false;
        PrimaryPressedThisFrame = PrimaryReleasedThisFrame = false;
        BackPressedThisFrame = _backQueued;
        _backQueued = false;
        PointerPosition = _reported;
        PointerPresent = _reportedPresent;
    }

    /// <summary>Takes the next waiting press or release, unless it is a second press for this frame.</summary>
    internal bool TakeChange()
    {
        if (!_changes.TryPeek(out var change) || (change.Held && _tookPress)) return false;
        _changes.Dequeue();
        PointerPosition = change.Position;
        PointerPresent = true;
        PrimaryHeld = change.Held;
        PrimaryPressedThisFrame = change.Held;
        PrimaryReleasedThisFrame = !change.Held;
        _tookPress |= change.Held;
        _tookRelease |= !change.Held;
        return true;
    }

    /// <summary>The frame's changes are sent: the flags sum them up, and the pointer is where it was last reported.</summary>
    internal void EndChanges()
    {
        PrimaryPressedThisFrame = _tookPress;
        PrimaryReleasedThisFrame = _tookRelease;
        PointerPosition = _reported;
        PointerPresent = _reportedPresent;
    }

    /// <summary>After the pointer's events: the next waiting key, unless the pointer or the back key had this frame.</summary>
    internal void TakeKey()
    {
        KeyPressedThisFrame = Key.None;
        if (PrimaryPressedThisFrame || PrimaryReleasedThisFrame || BackPressedThisFrame) return;
        if (_keys.TryDequeue(out var key)) KeyPressedThisFrame = key;
    }
}
