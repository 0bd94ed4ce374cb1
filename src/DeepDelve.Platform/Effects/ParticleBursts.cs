using System.Numerics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Effects;

/// <summary>
/// Flat 2D bursts kept as short-lived particles in a fixed pool, so a burst in steady play allocates
/// nothing. Effect <see cref="MergeBurst"/> is the big golden burst of a merge; any other number plays a
/// smaller default burst. Particles fly out, slow down, shrink and fade; the window draws <see cref="Live"/>
/// over the scene. A full pool drops the newest sparks rather than cutting short the ones on screen.
/// <see cref="Sparse"/> bursts throw a third of the sparks and no stars.
/// </summary>
public sealed class ParticleBursts : IBurstEffects
{
    public const int MergeBurst = 2;
    public const int Capacity = 768;

    /// <summary>A sparse burst throws one spark of every so many.</summary>
    public const int SparseShare = 3;

    // Per-second velocity decay: a spark keeps about a fifth of its speed by the end of its life.
    private const float Drag = 3.5f;

    private static readonly Color Gold = new(1f, 0.82f, 0.3f);
    private static readonly Color PaleGold = new(1f, 0.93f, 0.6f);
    private static readonly Color StarWhite = new(1f, 1f, 0.96f);

    private readonly BurstParticle[] _particles = new BurstParticle[Capacity];
    private uint _noise = 0x9E3779B9u;

    public int Count { get; private set; }

    public bool Sparse { get; set; }

    /// <summary>The particles on screen now.</summary>
    public ReadOnlySpan<BurstParticle> Live => _particles.AsSpan(0, Count);

    public void Play(int effectNumber, Vector2 position)
    {
        if (effectNumber == MergeBurst)
        {
            Ring(position, count: 24, BurstShape.Spark, Gold, PaleGold, speed: (420, 680), life: (0.38f, 0.5f), size: (10, 16));
            if (!Sparse) Ring(position, count: 5, BurstShape.Star, StarWhite, StarWhite, speed: (160, 300), life: (0.42f, 0.52f), size: (22, 30));
        }
        else
        {
            Ring(position, count: 12, BurstShape.Spark, Gold, PaleGold, speed: (240, 400), life: (0.28f, 0.38f), size: (8, 12));
        }
    }

    public void Update(float frameSeconds)
    {
        float slow = MathF.Exp(-Drag * frameSeconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += frameSeconds;
            if (p.Age >= p.Lifetime)
            {
                // The last particle has already moved this frame: the loop runs from the end.
                _particles[i] = _particles[--Count];
                continue;
            }
            p.Position += p.Velocity * frameSeconds;
            p.Velocity *= slow;
            p.Rotation += p.Spin * frameSeconds;
        }
    }

    /// <summary>Evenly spread directions with a little jitter, so a burst reads as round but not mechanical.</summary>
    private void Ring(Vector2 origin, int count, BurstShape shape, Color colorA, Color colorB,
        (float Min, float Max) speed, (float Min, float Max) life, (float Min, float Max) size)
    {
        if (Sparse) count = (count + SparseShare - 1) / SparseShare;
        float turn = Between(0, MathF.Tau);
        for (int i = 0; i < count && Count < Capacity; i++)
        {
            float angle = turn + MathF.Tau * (i + Between(-0.3f, 0.3f)) / count;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _particles[Count++] = new BurstParticle
            {
                Shape = shape,
                Position = origin + direction * Between(0, 12),
                Velocity = direction * Between(speed.Min, speed.Max),
                Lifetime = Between(life.Min, life.Max),
                StartSize = Between(size.Min, size.Max),
                Rotation = angle,
                Spin = shape == BurstShape.Star ? Between(-6, 6) : 0,
                Color = Mix(colorA, colorB, Between(0, 1)),
            };
        }
    }

    private static Color Mix(Color a, Color b, float t)
        => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Xorshift noise: the look of a burst must not draw on the game's seeded random numbers.</summary>
    private float Between(float min, float max)
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return min + (max - min) * (_noise >> 8) / (float)(1 << 24);
    }
}
