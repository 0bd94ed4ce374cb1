/*
 * Turns each live particle above a minimum size into one fan while the painter is in additive
 * mode, building its outline around the origin in a buffer that the next particle overwrites.
 */
using System.Numerics;
using DeepDelve.Platform.Effects;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>Draws the live burst particles over the scene as light: stretched sparks and spinning stars.</summary>
internal sealed class BurstDrawer(Painter painter)
{
    private const int StarPoints = 4;

    public void Draw(ParticleBursts bursts)
    {
        var live = bursts.Live;
        if (live.IsEmpty) return;
        // Holds a star's centre, eight rim points and a closing point; allocated outside the loop
        // because stackalloc memory is only released when the method returns.
        Span<Vector2> shape = stackalloc Vector2[2 * StarPoints + 2];
        painter.SetAdditive(true);
        foreach (ref readonly var p in live)
        {
            float size = p.Size;
            if (size <= 0.2f) continue;
            var color = p.Color.WithAlpha(p.Alpha);
            if (p.Shape == BurstShape.Spark) DrawSpark(p, size, color, shape);
            else DrawStar(p, size, color, shape);
        }
        painter.SetAdditive(false);
    }

    /// <summary>A thin diamond along the direction of flight, longer while it is fast.</summary>
    private void DrawSpark(in BurstParticle p, float size, Rendering.Color color, Span<Vector2> shape)
    {
        float speed = p.Velocity.Length();
        // Grows from 1.2 times the size at rest to 3.7 times at speed 400 (400 / 160 = 2.5), then
        // stays there.
        float length = size * (1.2f + MathF.Min(speed / 160f, 2.5f));
        float width = size * 0.45f;
        shape[0] = new Vector2(length / 2, 0);
        shape[1] = new Vector2(0, width / 2);
        shape[2] = new Vector2(-length / 2, 0);
        shape[3] = new Vector2(0, -width / 2);
        // A particle almost at rest has no meaningful direction, so its own rotation is used.
        float angle = speed > 1e-3f ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) : p.Rotation;
        var world = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(p.Position);
        painter.Fan(null, world, shape[..4], default, color);
    }

    /// <summary>A four-pointed star drawn as a fan from its centre.</summary>
    private void DrawStar(in BurstParticle p, float size, Rendering.Color color, Span<Vector2> shape)
    {
        shape[0] = Vector2.Zero;
        for (int i = 0; i < 2 * StarPoints; i++)
        {
            float angle = MathF.PI * i / StarPoints;
            // Points lie 45 degrees apart: even ones are tips at full size, odd ones notches at
            // 0.3 of it.
            float radius = i % 2 == 0 ? size : size * 0.3f;
            shape[i + 1] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        // Repeats the first rim point; without it the wedge between 315 and 360 degrees would stay
        // open.
        shape[2 * StarPoints + 1] = shape[1];
        var world = Matrix3x2.CreateRotation(p.Rotation) * Matrix3x2.CreateTranslation(p.Position);
        painter.Fan(null, world, shape, default, color);
    }
}
