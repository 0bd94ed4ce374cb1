using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>
/// A 2D collider. Every collider is a trigger: overlaps raise trigger events and nothing pushes back.
/// Switching it off, or its object going inactive or away, ends its overlaps at the next fixed step and
/// keeps the pointer from it.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;

    private bool _continuous;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public bool Enabled { get; set; } = true;

    /// <summary>Pointer presses can land on this collider (the large trigger areas switch this off).</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>
    /// The collider takes part in trigger overlaps. Switched off, it is only a place for the pointer to land: things
    /// that are tapped but must not be felt by what passes over them (a thrown gold piece, the rock) switch it off.
    /// </summary>
    public bool Overlaps { get; set; } = true;

    /// <summary>Drawing rank of the collider's object: the pointer lands on the highest.</summary>
    internal long PointerRank { get; set; }

    /// <summary>
    /// Swept: its overlaps are found along the straight path its box moved since the world last looked at it (the
    /// last fixed step, or <see cref="PhysicsWorld.UpdateOverlaps"/>), not only where it stands then, so that a fast
    /// mover cannot skip a trigger thinner than one step's travel. A trigger it crossed on the way begins and ends in
    /// the same step. Switching it on, or on again, starts the path where it stands: a jump made while it is off is
    /// not swept.
    /// </summary>
    public bool Continuous
    {
        get => _continuous;
        set
        {
            _continuous = value;
            PathStart = null;
        }
    }

    /// <summary>The centre of its box where the world last looked at it, while it is swept.</summary>
    internal Vector2? PathStart { get; set; }

    internal bool IsLive => Enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>Live and taking part in overlaps: what the physics world pairs up.</summary>
    internal bool Overlapping => IsLive && Overlaps;

    /// <summary>The area in world units, as min and max corners.</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds { get; }

    public bool Contains(Vector2 point)
    {
        var (min, max) = WorldBounds;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    internal override void RankedForPointer(long rank) => PointerRank = rank;

    /// <summary>The physics world steps it from the moment it joins the scene.</summary>
    internal override void OnAdded() => Runtime.Physics.Add(this);
}
