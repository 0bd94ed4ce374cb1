using System.Numerics;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// The outline of an interface rectangle, centred on its object, with its fill applied: a convex
/// polygon to be drawn as a fan from its first point. Horizontal fill grows from the left, vertical
/// from the bottom; radial fill sweeps clockwise from twelve o'clock, as a countdown dial does.
/// </summary>
public static class ImageShape
{
    public const int MaxPoints = 48;
    private const int CornerSegments = 8;

    /// <summary>A corner radius below this is drawn square.</summary>
    public const float SharpCorner = 0.5f;

    /// <summary>Writes the points into <paramref name="output"/> (at least <see cref="MaxPoints"/> long) and returns how many.</summary>
    public static int Build(Vector2 size, float cornerRadius, FillMethod method, float fill, Span<Vector2> output)
    {
        if (fill <= 0 || size.X <= 0 || size.Y <= 0) return 0;
        Span<Vector2> outline = stackalloc Vector2[4 * (CornerSegments + 1)];
        int count = Outline(size, cornerRadius, outline);
        outline = outline[..count];
        if (fill >= 1)
        {
            outline.CopyTo(output);
            return count;
        }
        return method switch
        {
            FillMethod.Horizontal => ClipBelow(outline, axis: 0, limit: -size.X / 2 + size.X * fill, output),
            FillMethod.Vertical => ClipBelow(outline, axis: 1, limit: -size.Y / 2 + size.Y * fill, output),
            _ => Sweep(outline, fill, output),
        };
    }

    /// <summary>Counter-clockwise outline; rounded corners when the radius is worth it.</summary>
    private static int Outline(Vector2 size, float cornerRadius, Span<Vector2> output)
    {
        var half = size / 2;
        float r = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        if (r < SharpCorner)
        {
            output[0] = new Vector2(-half.X, -half.Y);
            output[1] = new Vector2(half.X, -half.Y);
            output[2] = new Vector2(half.X, half.Y);
            output[3] = new Vector2(-half.X, half.Y);
            return 4;
        }
        ReadOnlySpan<Vector2> centres = [new(half.X - r, -half.Y + r), new(half.X - r, half.Y - r), new(-half.X + r, half.Y - r), new(-half.X + r, -half.Y + r)];
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            float start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (int s = 0; s <= CornerSegments; s++)
            {
                float angle = start + s * (MathF.PI / 2) / CornerSegments;
                output[n++] = centres[corner] + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return n;
    }

    /// <summary>Keeps the part of the polygon where the coordinate on <paramref name="axis"/> is at most <paramref name="limit"/>.</summary>
    private static int ClipBelow(ReadOnlySpan<Vector2> polygon, int axis, float limit, Span<Vector2> output)
    {
        int n = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float da = a[axis] - limit, db = b[axis] - limit;
            if (da <= 0) output[n++] = a;
            if ((da < 0 && db > 0) || (da > 0 && db < 0)) output[n++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return n;
    }

    /// <summary>A fan from the centre: the start point at twelve o'clock, the outline's corners inside the sweep, the end point.</summary>
    private static int Sweep(ReadOnlySpan<Vector2> outline, float fill, Span<Vector2> output)
    {
        float sweep = fill * MathF.Tau;
        int n = 0;
        output[n++] = Vector2.Zero;
        output[n++] = RayHit(outline, MathF.PI / 2);
        // The outline runs counter-clockwise, so walking it backwards from the top goes clockwise.
        int top = TopIndex(outline);
        for (int k = 0; k < outline.Length; k++)
        {
            var p = outline[(top - k + outline.Length) % outline.Length];
            float along = ClockwiseFromTop(p);
            if (along > 0 && along < sweep) output[n++] = p;
        }
        output[n++] = RayHit(outline, MathF.PI / 2 - sweep);
        return n;
    }

    /// <summary>The outline point at or just clockwise of twelve o'clock.</summary>
    private static int TopIndex(ReadOnlySpan<Vector2> outline)
    {
        int best = 0;
        float bestAlong = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            float along = ClockwiseFromTop(outline[i]);
            if (along < bestAlong) { bestAlong = along; best = i; }
        }
        return best;
    }

    private static float ClockwiseFromTop(Vector2 p)
    {
        float along = MathF.PI / 2 - MathF.Atan2(p.Y, p.X);
        along %= MathF.Tau;
        return along < 0 ? along + MathF.Tau : along;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the convex outline.</summary>
    private static Vector2 RayHit(ReadOnlySpan<Vector2> outline, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float nearest = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var e = outline[(i + 1) % outline.Length] - a;
            float denominator = Cross(d, e);
            if (MathF.Abs(denominator) < 1e-9f) continue;
            float t = Cross(a, e) / denominator;
            float u = Cross(a, d) / denominator;
            if (t >= 0 && u >= -1e-5f && u <= 1 + 1e-5f && t < nearest) nearest = t;
        }
        return nearest == float.MaxValue ? Vector2.Zero : d * nearest;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
