using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>
/// A body that falls under gravity and takes forces, moved in the fixed step. Bodies do not meet one another;
/// the only thing a body can land on is its own <see cref="Floor"/>, a level in the world that it bounces off
/// and slides to rest on.
/// </summary>
public sealed class Rigidbody2D : Component
{
    // Below this upward speed a bounce is too small to see: the body comes to rest on its floor instead.
    private const float RestingSpeed = 30;

    private Vector2 _pendingForce;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;
    public float Mass { get; set; } = 1;
    public bool Simulated { get; set; } = true;

    /// <summary>The world height the body's position never falls below; none by default.</summary>
    public float? Floor { get; set; }

    /// <summary>The share of its falling speed that the body keeps, upwards, when it hits the floor (0 to 1).</summary>
    public float Bounciness { get; set; }

    /// <summary>The share of its sideways speed that the body loses in every fixed step in which it touches the floor (0 to 1).</summary>
    public float FloorFriction { get; set; }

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
        var next = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
        if (Floor is { } floor && next.Y <= floor && Velocity.Y <= 0) next = Land(next, floor);
        Transform.Position = next;
    }

    private Vector3 Land(Vector3 at, float floor)
    {
        float bounce = -Velocity.Y * Bounciness;
        Velocity = new Vector2(Velocity.X * (1 - FloorFriction), bounce < RestingSpeed ? 0 : bounce);
        return at with { Y = floor };
    }

    /// <summary>The physics world steps it from the moment it joins the scene.</summary>
    internal override void OnAdded() => Runtime.Physics.AddBody(this);
}
