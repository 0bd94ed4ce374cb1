/*
 * Paints the light of high-ranking miners in two passes, one before the figure and one after it.
 * The rank-based flags of the miner's look decide what appears: nothing below rank 7, a halo from
 * 7, sparkles from 8 and rays at 9. Both passes use picture coordinates, outside the scaling
 * applied to the figure.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The light around the grandest miners: a halo from rank 7, radiant rays and sparkles at rank 9.</summary>
internal static class MinerAuraPainter
{
    private static readonly SKPoint Centre = new(62, 68);

    public static void Behind(SKCanvas canvas, MinerLook look)
    {
        // Rays need a higher rank than the halo, so leaving here never skips them.
        if (!look.HasHalo) return;
        if (look.HasRays) Rays(canvas, look);
        // Ranks 7, 8 and 9 give radii of 50, 56 and 62 and strengths of 170, 205 and 240. A
        // further step would reach 275 and overflow the byte.
        float radius = 50 + (look.Rank - 7) * 6;
        byte strength = (byte)(170 + (look.Rank - 7) * 35);
        using var halo = Ink.Circle(Centre.X, Centre.Y, radius);
        Ink.Fill(canvas, halo, Ink.Radial(Centre.X, Centre.Y, radius, look.Family.Glow.WithAlpha(strength), look.Family.Glow.WithAlpha((byte)(strength * 2 / 3)), look.Family.Glow.WithAlpha(0)));
        // A bright ring at the halo's edge makes it read as a halo, not as a haze, even small.
        using var ring = Ink.Circle(Centre.X, Centre.Y, radius - 12);
        Ink.Stroke(canvas, ring, ArtPalette.Lighter(look.Family.Glow, 0.5f).WithAlpha(200), 3f);
    }

    public static void InFront(SKCanvas canvas, MinerLook look)
    {
        if (!look.HasCrown) return;
        // Rank 8 gets two sparkles and rank 9 five, alternating between the larger and the smaller
        // size.
        SKPoint[] spots = look.HasRays ? [new(14, 30), new(116, 18), new(12, 92), new(122, 96), new(30, 12)] : [new(16, 34), new(118, 20)];
        for (int i = 0; i < spots.Length; i++)
        {
            using var sparkle = GemShapes.Sparkle(spots[i].X, spots[i].Y, i % 2 == 0 ? 6 : 4.5f);
            Ink.Glow(canvas, sparkle, look.Family.Glow, 2);
            Ink.Fill(canvas, sparkle, ArtPalette.White);
        }
    }

    private static void Rays(SKCanvas canvas, MinerLook look)
    {
        const int count = 14;
        using var rays = new SKPath();
        for (int i = 0; i < count; i++)
        {
            // Each wedge spans half of its 25.7 degree share of the circle, so rays and gaps are
            // equally wide.
            float a = MathF.Tau * i / count, half = MathF.Tau / count / 4;
            rays.MoveTo(Centre);
            rays.LineTo(Centre.X + 70 * MathF.Cos(a - half), Centre.Y + 70 * MathF.Sin(a - half));
            rays.LineTo(Centre.X + 70 * MathF.Cos(a + half), Centre.Y + 70 * MathF.Sin(a + half));
            rays.Close();
        }
        Ink.Fill(canvas, rays, Ink.Radial(Centre.X, Centre.Y, 66, ArtPalette.GoldShine.WithAlpha(200), look.Family.Glow.WithAlpha(120), look.Family.Glow.WithAlpha(0)));
    }
}
