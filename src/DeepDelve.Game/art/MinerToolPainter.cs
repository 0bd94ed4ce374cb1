/*
 * Paints the tool a miner carries in two passes, one meant to go under the right hand and one over
 * it. Behind picks one of six painters by the family's tool, and Front adds a glint for looks that
 * have a tool glow. Hand gives the point where the fist belongs, and the drill and laser also use
 * it as their local origin. The painters share helpers for the shaft, metal shading, growth and
 * glow. No state is kept between calls, so the look and the canvas decide the result.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The tools of the six families, drawn between the body and the right hand. Higher ranks get a
/// bigger head, a set gem, and at the top a glow.
/// </summary>
internal static class MinerToolPainter
{
    /// <summary>
    /// Width of a shaft before its outline; Shaft adds Ink.Line on both sides of it.
    /// </summary>
    private const float Handle = 6;

    /// <summary>Where the right fist closes on the tool.</summary>
    public static SKPoint Hand(MinerTool tool) => tool switch
    {
        MinerTool.Pick => new(86, 76),
        MinerTool.Shovel => new(100, 74),
        MinerTool.Drill => new(90, 88),
        MinerTool.Jackhammer => new(91, 58),
        MinerTool.Laser => new(84, 86),
        _ => new(100, 80),
    };

    /// <summary>
    /// The painters that move the canvas pair Save with Restore and the others draw without moving
    /// it, so whatever is painted next finds the transform unchanged.
    /// </summary>
    public static void Behind(SKCanvas canvas, MinerLook look)
    {
        // The default branch takes Staff and any value without a case, and Hand and GlowPoint fall
        // back to the staff's points in the same way. A new tool needs an entry in all three, or
        // it is drawn, held or lit as a staff.
        switch (look.Family.Tool)
        {
            case MinerTool.Pick: Pick(canvas, look); break;
            case MinerTool.Shovel: Shovel(canvas, look); break;
            case MinerTool.Drill: Drill(canvas, look); break;
            case MinerTool.Jackhammer: Jackhammer(canvas, look); break;
            case MinerTool.Laser: Laser(canvas, look); break;
            default: Staff(canvas, look); break;
        }
    }

    /// <summary>The sparkle over a glowing tool, drawn over the hand.</summary>
    public static void Front(SKCanvas canvas, MinerLook look)
    {
        if (!look.HasToolGlow) return;
        var tip = GlowPoint(look.Family.Tool);
        // The glint grows with rank, from 4 at rank 0 to 6 at rank 5.
        GemShapes.Glint(canvas, tip.X, tip.Y, 4 + look.Rank * 0.4f);
    }

    /// <summary>
    /// These are fixed canvas points, not computed from the painters' geometry, so a tool that is
    /// redrawn elsewhere needs its point moved by hand. Rank does not shift them either: the
    /// staff's crystal ends at y 10 at rank 0 and at 6.6 at rank 5, with the same glint point.
    /// </summary>
    private static SKPoint GlowPoint(MinerTool tool) => tool switch
    {
        MinerTool.Pick => new(112, 30),
        MinerTool.Shovel => new(112, 102),
        MinerTool.Drill => new(116, 76),
        MinerTool.Jackhammer => new(106, 111),
        MinerTool.Laser => new(115, 70),
        _ => new(109, 10),
    };

    /// <summary>
    /// Adds 2 percent per rank, so rank 5 gives 1.1. Pick and Shovel scale the canvas by it,
    /// outlines included, while Staff multiplies its crystal's coordinates.
    /// </summary>
    private static float Grow(MinerLook look) => 1 + look.Rank * 0.02f;

    private static SKColor Metal(MinerLook look) => look.Family.ToolMetal;

    /// <summary>
    /// The light end lies at the first point and the dark end at the second. Both are read in the
    /// painter's current local frame, so the shading turns together with a rotated head.
    /// </summary>
    private static SKShader MetalShade(MinerLook look, SKPoint from, SKPoint to) =>
        Ink.Linear(from, to, ArtPalette.Lighter(Metal(look), 0.55f), Metal(look), ArtPalette.Darker(Metal(look), 0.35f));

    /// <summary>
    /// Call it before the tool's parts, which have to cover its middle, and before any Translate or
    /// RotateDegrees, because the callers pass plain canvas coordinates.
    /// </summary>
    private static void ToolGlow(SKCanvas canvas, MinerLook look, float x, float y, float radius)
    {
        if (!look.HasToolGlow) return;
        using var glow = Ink.Circle(x, y, radius);
        Ink.Fill(canvas, glow, Ink.Radial(x, y, radius, look.Family.Glow.WithAlpha(200), look.Family.Glow.WithAlpha(0)));
    }

    /// <summary>
    /// Three strokes lie on one another: the wide ink one stays visible as an outline, then comes
    /// the colour, then a thin light line. On an upright shaft that line covers 0.45 to 1.95 units
    /// left of the axis, inside the half width of 3.
    /// </summary>
    private static void Shaft(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour)
    {
        Ink.Segment(canvas, x0, y0, x1, y1, ArtPalette.Ink, Handle + Ink.Line * 2);
        Ink.Segment(canvas, x0, y0, x1, y1, colour, Handle);
        Ink.Segment(canvas, x0 - 1.2f, y0, x1 - 1.2f, y1, ArtPalette.Lighter(colour, 0.3f), 1.5f);
    }

    private static void Pick(SKCanvas canvas, MinerLook look)
    {
        SKPoint bottom = new(74, 106), top = new(98, 36);
        ToolGlow(canvas, look, top.X + 4, top.Y, 30);
        Shaft(canvas, bottom.X, bottom.Y, top.X, top.Y, ArtPalette.Wood);
        // With y pointing down, straight up is -90 degrees, so adding 90 gives the turn away from
        // upright. The shaft's direction (24, -70) is about -71.1 degrees, which turns the head
        // 18.9 degrees clockwise and keeps it square to the shaft.
        float angle = MathF.Atan2(top.Y - bottom.Y, top.X - bottom.X) * 180 / MathF.PI + 90;
        canvas.Save();
        // The last call applies to the points first: they are scaled, then turned, then moved. The
        // head therefore grows around the shaft's top end and stays attached to it at higher
        // ranks.
        canvas.Translate(top.X, top.Y);
        canvas.RotateDegrees(angle);
        canvas.Scale(Grow(look));
        using var head = new SKPath();
        head.MoveTo(-26, 10);
        head.QuadTo(-14, -11, 0, -11);
        head.QuadTo(14, -11, 27, 10);
        head.QuadTo(12, 0, 0, 1);
        head.QuadTo(-12, 0, -26, 10);
        head.Close();
        Ink.Outlined(canvas, head, MetalShade(look, new(0, -12), new(0, 6)));
        Ink.Segment(canvas, -14, -6, 12, -6, ArtPalette.Lighter(Metal(look), 0.6f), 1.6f);
        // The socket hides where the shaft enters the head, so it comes after both. The gem's y of
        // -4 is the middle of its span from -13 to 5.
        using var socket = Ink.Rounded(-6, -13, 6, 5, 2.5f);
        var band = look.HasGoldTrim ? ArtPalette.Gold : look.Family.ToolMetalDark;
        Ink.Outlined(canvas, socket, Ink.Vertical(-13, 5, ArtPalette.Lighter(band, 0.4f), band), 2f);
        if (look.HasToolGem) GemShapes.Stud(canvas, 0, -4, 3.4f, look.Family.Gem);
        canvas.Restore();
    }

    private static void Shovel(SKCanvas canvas, MinerLook look)
    {
        SKPoint grip = new(96, 22), neck = new(104, 90);
        ToolGlow(canvas, look, 106, 104, 28);
        Shaft(canvas, grip.X, grip.Y, neck.X, neck.Y, ArtPalette.Wood);
        using var handle = Ink.Rounded(grip.X - 9, grip.Y - 5, grip.X + 9, grip.Y + 2, 3);
        Ink.Outlined(canvas, handle, look.HasGoldTrim ? ArtPalette.Gold : ArtPalette.WoodDark, 2f);
        // The blade is drawn pointing down, which is +90 degrees here, so 90 is taken off. The
        // direction (8, 68) is about 83.3 degrees, and the resulting turn of -6.7 lets the blade
        // continue the shaft's line.
        float angle = MathF.Atan2(neck.Y - grip.Y, neck.X - grip.X) * 180 / MathF.PI - 90;
        canvas.Save();
        canvas.Translate(neck.X, neck.Y);
        canvas.RotateDegrees(angle);
        canvas.Scale(Grow(look) * 0.95f);
        using var blade = new SKPath();
        blade.MoveTo(-5, -4);
        blade.LineTo(5, -4);
        blade.LineTo(13, 3);
        blade.LineTo(14, 19);
        blade.QuadTo(11, 29, 0, 33);
        blade.QuadTo(-11, 29, -14, 19);
        blade.LineTo(-13, 3);
        blade.Close();
        Ink.Outlined(canvas, blade, MetalShade(look, new(-14, 0), new(14, 30)));
        Ink.Segment(canvas, -7, 8, -7, 22, ArtPalette.Lighter(Metal(look), 0.65f), 2f);
        Ink.Segment(canvas, 0, 2, 0, 26, ArtPalette.Darker(Metal(look), 0.25f), 1.4f);
        if (look.HasToolGem) GemShapes.Gem(canvas, 5, 14, 8, look.Family.Gem);
        canvas.Restore();
    }

    private static void Drill(SKCanvas canvas, MinerLook look)
    {
        var hand = Hand(MinerTool.Drill);
        ToolGlow(canvas, look, 114, 77, 15);
        canvas.Save();
        // The fist's point becomes the origin, so changing Hand moves the whole drill. The glow
        // above and the point in GlowPoint have their own coordinates and must be moved with it.
        canvas.Translate(hand.X, hand.Y);
        canvas.RotateDegrees(-12);
        using var grip = Ink.Rounded(-5, -6, 5, 12, 3);
        Ink.Outlined(canvas, grip, ArtPalette.RockDark);
        using var housing = Ink.Rounded(-12, -19, 16, -3, 6);
        Ink.Outlined(canvas, housing, MetalShade(look, new(0, -19), new(0, -3)));
        for (float x = -7; x <= 1; x += 4) Ink.Segment(canvas, x, -15, x, -7, ArtPalette.Darker(Metal(look), 0.4f), 1.4f);
        var band = look.HasGoldTrim ? ArtPalette.Gold : look.Family.ToolMetalDark;
        using var chuck = Ink.Rounded(15, -17, 21, -5, 1.5f);
        Ink.Outlined(canvas, chuck, Ink.Vertical(-17, -5, ArtPalette.Lighter(band, 0.4f), band), 2f);
        // Only the bit lengthens with rank, 12 units at rank 0 and 15 at rank 5; its back edge
        // stays at x 21 against the chuck.
        float reach = 12 + look.Rank * 0.6f;
        using var bit = Ink.Polygon(new(21, -16), new(21, -6), new(21 + reach, -11));
        Ink.Outlined(canvas, bit, MetalShade(look, new(0, -16), new(0, -6)), 2f);
        // The bit's half height falls from 5 to 0 over its reach, and the grooves shorten at the
        // same rate. The loop ends 3 units before the tip: rank 0 gets grooves at x 24 and 28,
        // rank 5 another at 32.
        for (float x = 24; x < 18 + reach; x += 4)
            Ink.Segment(canvas, x, -15 + (x - 21) * 5 / reach, x + 2.5f, -7 - (x - 21) * 5 / reach, ArtPalette.Darker(Metal(look), 0.45f), 1.2f);
        if (look.HasToolGem) GemShapes.Stud(canvas, 9, -11, 3, look.Family.Gem);
        canvas.Restore();
    }

    private static void Jackhammer(SKCanvas canvas, MinerLook look)
    {
        // The vertical axis of the hammer; the handle bar alone has x values of its own, chosen so
        // that the fist's point (91, 58) falls on its left end.
        const float x = 106;
        ToolGlow(canvas, look, x, 116, 20);
        using var hose = new SKPath();
        hose.MoveTo(x + 8, 72);
        hose.CubicTo(x + 22, 78, x + 12, 104, x + 18, 117);
        Ink.Stroke(canvas, hose, ArtPalette.Ink, 6.5f);
        Ink.Stroke(canvas, hose, ArtPalette.RockDark, 3.5f);
        // The bit goes first so that the body and collar lie over it. Its points ignore rank,
        // while those two reach further down as the length grows.
        using var bit = Ink.Polygon(new(x - 3, 104), new(x + 3, 104), new(x + 3, 117), new(x, 122), new(x - 3, 117));
        Ink.Outlined(canvas, bit, ArtPalette.Steel, 2f);
        float length = 36 + look.Rank * 0.8f;
        using var body = Ink.Rounded(x - 9, 58, x + 9, 58 + length, 5);
        Ink.Outlined(canvas, body, MetalShade(look, new(x - 9, 0), new(x + 9, 0)));
        var band = look.HasGoldTrim ? ArtPalette.Gold : look.Family.ToolMetalDark;
        // Bands sit 8 apart and stop short of the body's lower end. At rank 0 the limit is 90,
        // giving 66, 74 and 82; at rank 5 it is 94, which adds one at 90.
        for (float y = 66; y < 58 + length - 4; y += 8)
            Ink.Segment(canvas, x - 8, y, x + 8, y, ArtPalette.Darker(band, 0.15f), 2f);
        using var collar = Ink.Rounded(x - 6, 56 + length, x + 6, 62 + length, 2);
        Ink.Outlined(canvas, collar, band, 2f);
        using var bar = Ink.Rounded(86, 52, 124, 59, 3.5f);
        Ink.Outlined(canvas, bar, Ink.Vertical(52, 59, ArtPalette.Lighter(ArtPalette.RockDark, 0.4f), ArtPalette.RockDark));
        if (look.HasToolGem) GemShapes.Gem(canvas, x, 74, 9, look.Family.Gem);
    }

    private static void Laser(SKCanvas canvas, MinerLook look)
    {
        var hand = Hand(MinerTool.Laser);
        canvas.Save();
        canvas.Translate(hand.X, hand.Y);
        canvas.RotateDegrees(-25);
        float flare = 8 + look.Rank * 0.5f;
        // The muzzle flash does not depend on HasToolGlow, and it is drawn first so that the
        // barrel and its end band lie over it.
        using var flash = Ink.Circle(38, -8, flare);
        Ink.Fill(canvas, flash, Ink.Radial(38, -8, flare, ArtPalette.White.WithAlpha(230), look.Family.Glow.WithAlpha(160), look.Family.Glow.WithAlpha(0)));
        using var grip = Ink.Rounded(-4, -6, 5, 11, 3);
        Ink.Outlined(canvas, grip, ArtPalette.RockDeep);
        using var barrel = Ink.Rounded(26, -12, 36, -4, 2);
        Ink.Outlined(canvas, barrel, MetalShade(look, new(0, -12), new(0, -4)), 2f);
        // Drawn after the barrel, the body covers the barrel's first 4 units and hides the joint.
        using var body = Ink.Rounded(-8, -16, 30, -1, 6);
        Ink.Outlined(canvas, body, MetalShade(look, new(0, -16), new(0, -1)));
        using var cell = Ink.Rounded(0, -22, 18, -15, 3.5f);
        Ink.Outlined(canvas, cell, Ink.Vertical(-22, -15, ArtPalette.Lighter(look.Family.Gem, 0.6f), look.Family.Gem), 2f);
        // Integer division gives one stud for ranks 0 to 2, two for 3 to 5 and three for 6 to 8.
        // They run back from the muzzle at x 24, 17 and 10, whatever HasToolGem says.
        int studs = 1 + look.Rank / 3;
        for (int i = 0; i < studs; i++) GemShapes.Stud(canvas, 24 - i * 7, -8.5f, 2.6f, look.Family.Gem);
        var band = look.HasGoldTrim ? ArtPalette.Gold : ArtPalette.Steel;
        Ink.Segment(canvas, 36, -13, 36, -3, band, 3);
        canvas.Restore();
    }

    private static void Staff(SKCanvas canvas, MinerLook look)
    {
        const float x = 104;
        const float top = 44;
        float size = Grow(look);
        // The halo is independent of HasToolGlow and follows the crystal as it grows: centre y 28
        // and radius 16 at rank 0, y 26.4 and radius 24 at rank 5.
        using var halo = Ink.Circle(x, top - 16 * size, 16 + look.Rank * 1.6f);
        Ink.Fill(canvas, halo, Ink.Radial(x, top - 16 * size, 16 + look.Rank * 1.6f, look.Family.Glow.WithAlpha(190), look.Family.Glow.WithAlpha(0)));
        Shaft(canvas, x, 116, x, top, look.Family.ToolMetalDark);
        var band = look.HasGoldTrim ? ArtPalette.Gold : ArtPalette.Steel;
        Ink.Segment(canvas, x - 4.5f, 100, x + 4.5f, 100, band, 3);
        // Heights are multiplied by size but the foot stays at top + 2, so the crystal grows
        // upwards and remains seated in the claw.
        using var crystal = Ink.Polygon(new(x, top - 34 * size), new(x + 8 * size, top - 22 * size), new(x + 7 * size, top - 4 * size),
            new(x, top + 2), new(x - 7 * size, top - 4 * size), new(x - 8 * size, top - 22 * size));
        Ink.Outlined(canvas, crystal, Ink.Linear(new(x - 8, top - 30), new(x + 8, top), ArtPalette.White, Metal(look), look.Family.ToolMetalDark));
        // This reuses the crystal's tip, right shoulder and foot; change those points in both
        // polygons.
        using var facet = Ink.Polygon(new(x, top - 34 * size), new(x + 8 * size, top - 22 * size), new(x + 1, top - 14 * size), new(x, top + 2));
        Ink.Fill(canvas, facet, SKColors.White.WithAlpha(70));
        using var claw = Ink.Rounded(x - 7, top - 4, x + 7, top + 3, 2.5f);
        Ink.Outlined(canvas, claw, Ink.Vertical(top - 4, top + 3, ArtPalette.Lighter(band, 0.3f), band), 2f);
        if (look.HasToolGem) GemShapes.Stud(canvas, x, 92, 3, ArtPalette.Sapphire);
    }
}
