namespace DeepDelve.Platform.Physics;

/// <summary>
/// Trigger events for behaviours on an object with a collider. Found in the fixed step after objects
/// moved: begin and end once per pair, continue every fixed step in between.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other);
}
