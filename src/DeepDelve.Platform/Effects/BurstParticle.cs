using System.Numerics;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.Effects;

/// <summary>One spark of a burst, in world units. It shrinks to nothing and fades out over its lifetime.</summary>
public struct BurstParticle
{
    public BurstShape Shape;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float Spin;
    public Color Color;

    public readonly float Progress => Math.Clamp(Age / Lifetime, 0, 1);
    public readonly float Size => StartSize * (1 - Progress);

    /// <summary>Stays bright most of its life and fades quickly at the end.</summary>
    public readonly float Alpha => 1 - Progress * Progress;
}
