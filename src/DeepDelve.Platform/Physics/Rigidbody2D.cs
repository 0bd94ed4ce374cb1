using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>A body that falls under gravity and takes forces, moved in the fixed step.</summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _pendingForce;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;
    public float Mass { get; set; } = 1;
    public bool Simulated { get; set; } = true;

    /// <summary>A force in newton-like units: applied over the next fixed step (<see cref="ForceMode2D.Force"/>) or at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Velocity += force / Mass;
        else _pendingForce += force;
    }

    internal void Step(float dt, Vector2 gravity)
    {
        if (!Simulated || IsRemoved || !GameObject.ActiveInHierarchy) return;
        Velocity += (gravity * GravityScale + _pendingForce / Mass) * dt;
        _pendingForce = Vector2.Zero;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
    }
}
