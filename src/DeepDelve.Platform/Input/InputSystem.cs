using System.Numerics;

namespace DeepDelve.Platform.Input;

/// <summary>
/// The pointer and keys as the game reads them in a frame. The host feeds the raw state before each
/// frame; the pointer is in world units (the canvas: origin at its centre, y up).
/// <para>Key presses wait in order and a frame takes at most one, after the pointer's events: none in a frame
/// whose pointer pressed or released, or whose back key went down. A key thus meets the scene as the last frame
/// left and drew it, as a click does, and what one key opened or closed is on screen before the next is read.</para>
/// </summary>
public sealed class InputSystem
{
    private bool _held;
    private bool _wasHeld;
    private bool _backQueued;
    private readonly Queue<Key> _keys = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PrimaryHeld => _held;
    public bool PrimaryPressedThisFrame { get; private set; }
    public bool PrimaryReleasedThisFrame { get; private set; }
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The key this frame took; <see cref="Key.None"/> in most frames.</summary>
    public Key KeyPressedThisFrame { get; private set; }

    /// <summary>Key presses that no frame has taken yet.</summary>
    public int WaitingKeys => _keys.Count;

    /// <summary>Where the pointer is and whether the primary button is down, as the host sees it now.</summary>
    public void SetPointer(Vector2 worldPosition, bool primaryHeld)
    {
        PointerPosition = worldPosition;
        _held = primaryHeld;
    }

    /// <summary>The back key (Escape) went down; seen by the next frame.</summary>
    public void PressBack() => _backQueued = true;

    /// <summary>A key went down; seen by a frame to come, in the order of the presses. Escape is the back key.</summary>
    public void PressKey(Key key)
    {
        if (key == Key.Escape) PressBack();
        else if (key != Key.None) _keys.Enqueue(key);
    }

    public bool GetKeyDown(Key key) => key != Key.None && KeyPressedThisFrame == key;

    /// <summary>Unity-style reads, button 0 being the primary one.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && PrimaryPressedThisFrame;
    public bool GetMouseButton(int button) => button == 0 && PrimaryHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && PrimaryReleasedThisFrame;

    /// <summary>The pointer as a world point, z 0.</summary>
    public Vector3 PointerWorldPoint => new(PointerPosition, 0);

    internal void BeginFrame()
    {
        PrimaryPressedThisFrame = _held && !_wasHeld;
        PrimaryReleasedThisFrame = !_held && _wasHeld;
        _wasHeld = _held;
        BackPressedThisFrame = _backQueued;
        _backQueued = false;
    }

    /// <summary>After the pointer's events: the next waiting key, unless the pointer or the back key had this frame.</summary>
    internal void TakeKey()
    {
        KeyPressedThisFrame = Key.None;
        if (PrimaryPressedThisFrame || PrimaryReleasedThisFrame || BackPressedThisFrame) return;
        if (_keys.TryDequeue(out var key)) KeyPressedThisFrame = key;
    }
}
