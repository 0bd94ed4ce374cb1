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

    internal bool IsLive => Enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>The area in world units, as min and max corners.</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds { get; }

    public bool Contains(Vector2 point)
    {
        var (min, max) = WorldBounds;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
