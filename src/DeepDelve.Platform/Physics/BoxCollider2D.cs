/*
 * Computes world corners from the local size and offset on each read, so moving the object needs
 * no refresh.
 */
using System.Numerics;

namespace DeepDelve.Platform.Physics;

/// <summary>An axis-aligned box, sized in the object's local units and scaled with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }

    public override (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var c = Vector2.Transform(Offset, m);
            // Absolute values keep a turned or mirrored box enclosed: 100 by 40 turned 90 degrees
            // gives half extents 20 and 50.
            var half = new Vector2(
                MathF.Abs(m.M11) * Size.X / 2 + MathF.Abs(m.M21) * Size.Y / 2,
                MathF.Abs(m.M12) * Size.X / 2 + MathF.Abs(m.M22) * Size.Y / 2);
            return (c - half, c + half);
        }
    }
}
