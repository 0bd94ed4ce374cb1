using System.Numerics;

namespace DeepDelve.Platform.Input;

/// <summary>
/// The pointer and keys as the game reads them in a frame. The host feeds the raw state before each
/// frame; the pointer is in world units (the canvas: origin at its centre, y up).
/// </summary>
public sealed class InputSystem
{
    private bool _held;
    private bool _wasHeld;
    private bool _backQueued;

    public Vector2 PointerPosition { get; private set; }
    public bool PrimaryHeld => _held;
    public bool PrimaryPressedThisFrame { get; private set; }
    public bool PrimaryReleasedThisFrame { get; private set; }
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>Where the pointer is and whether the primary button is down, as the host sees it now.</summary>
    public void SetPointer(Vector2 worldPosition, bool primaryHeld)
    {
        PointerPosition = worldPosition;
        _held = primaryHeld;
    }

    /// <summary>The back key (Escape) went down; seen by the next frame.</summary>
    public void PressBack() => _backQueued = true;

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
}
