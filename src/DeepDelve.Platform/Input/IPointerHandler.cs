namespace DeepDelve.Platform.Input;

/// <summary>
/// Pointer events for behaviours on an object with a collider that receives the pointer. The release
/// goes to the collider that took the press, wherever the pointer is by then.
/// </summary>
public interface IPointerHandler
{
    void OnMouseEnter() { }
    void OnMouseOver() { }
    void OnMouseExit() { }
    void OnMouseDown() { }
    void OnMouseUp() { }
}
