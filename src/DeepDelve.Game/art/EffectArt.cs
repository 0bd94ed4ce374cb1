/*
 * Draws three small effect pictures, which Jobs pairs with their names and sizes for later
 * rendering. The drawing methods share only the size constants and place their shapes relative to
 * the centre of their own canvas. Those that turn or squash the canvas do so between Save and
 * Restore, so the change does not outlast the shape it is meant for.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Small effect pictures: the sparkle of bursts, the shadow under a working miner, the speed-up bolt.</summary>
internal static class EffectArt
{
    private const float SparkleSize = 32, ShadowWidth = 96, ShadowHeight = 28, BoltSize = 72;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Sparkle, SparkleSize, SparkleSize, Sparkle),
        new(ArtNames.MinerShadow, ShadowWidth, ShadowHeight, Shadow),
        new(ArtNames.SpeedupIcon, BoltSize, BoltSize, Bolt),
    ];

    private static void Sparkle(SKCanvas canvas)
    {
        const float c = SparkleSize / 2;
        using var glow = Ink.Circle(c, c, c);
        Ink.Fill(canvas, glow, Ink.Radial(c, c, c, ArtPalette.LampHot.WithAlpha(200), ArtPalette.Lamp.WithAlpha(60), ArtPalette.Lamp.WithAlpha(0)));
        using var star = GemShapes.Sparkle(c, c, c - 1);
        Ink.Fill(canvas, star, Ink.Radial(c, c, c, ArtPalette.White, ArtPalette.LampHot, ArtPalette.Lamp));
        using var small = GemShapes.Sparkle(c, c, c * 0.45f);
        // The small star is turned 45 degrees about the centre, so its tips fall between those of
        // the large one and the two read as eight rays.
        canvas.Save();
        canvas.RotateDegrees(45, c, c);
        Ink.Fill(canvas, small, ArtPalette.White);
        canvas.Restore();
    }

    /// <summary>A soft oval: a round gradient squashed to the shadow's height.</summary>
    private static void Shadow(SKCanvas canvas)
    {
        const float cx = ShadowWidth / 2, cy = ShadowHeight / 2, radius = ShadowWidth / 2 - 2;
        canvas.Save();
        // The scale is 26 / 94, about 0.28, around the centre: the radius of 46 stays 46 across
        // but becomes about 12.7 in height, inside the 14 available. The gradient is squashed
        // along with the circle.
        canvas.Scale(1, (ShadowHeight - 2) / (ShadowWidth - 2), cx, cy);
        using var shadow = Ink.Circle(cx, cy, radius);
        Ink.Fill(canvas, shadow, Ink.Radial(cx, cy, radius,
            [ArtPalette.Shadow.WithAlpha(170), ArtPalette.Shadow.WithAlpha(120), ArtPalette.Shadow.WithAlpha(0)], [0, 0.55f, 1]));
        canvas.Restore();
    }

    /// <summary>A lightning bolt on a glowing blue disc.</summary>
    private static void Bolt(SKCanvas canvas)
    {
        const float c = BoltSize / 2;
        ButtonShapes.Round(canvas, c, c - 2, c - 5, ArtPalette.BlueTop, ArtPalette.BlueBottom, ArtPalette.BlueRim);
        using var bolt = Ink.Polygon(new(c + 5, 10), new(c - 13, c + 3), new(c - 1, c + 3), new(c - 6, BoltSize - 12), new(c + 14, c - 7), new(c + 2, c - 7));
        // The glow goes first so that the bolt covers its middle and only the blurred rim shows.
        Ink.Glow(canvas, bolt, ArtPalette.LampHot, 4);
        Ink.Outlined(canvas, bolt, Ink.Vertical(10, BoltSize - 12, ArtPalette.LampHot, ArtPalette.Lamp, ArtPalette.LampGlow));
    }
}
