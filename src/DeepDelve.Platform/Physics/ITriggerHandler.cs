namespace DeepDelve.Platform.Physics;

/// <summary>
/// Trigger events for behaviours on an object with a collider, naming the other collider. Found in the
/// fixed step after objects moved: begin and end once per pair, continue every fixed step in between. A
/// collider switched off, or its object deactivated or destroyed, ends its overlaps at the next fixed
/// step (a destroyed object goes at the end of its frame, so that frame's step still sees it); the side
/// that went inactive or away hears nothing. A swept collider (<see cref="Collider2D.Continuous"/>) also begins
/// and ends, in one step, an overlap with anything its path crossed, in the order it met them; and
/// <see cref="PhysicsWorld.UpdateOverlaps"/> delivers one collider's events at once, between steps. See
/// <see cref="PhysicsWorld"/>.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other);
}
