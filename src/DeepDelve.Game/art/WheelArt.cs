using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The spin wheel in layers, so that the scene can colour each sector by what it pays and light the one that won:
/// one sector's face (pale, tinted by the scene) and its glow, both a 45° wedge from the hub with its first edge
/// at twelve o'clock; the rim with its lights, spokes and golden hub, drawn over the faces; the fixed pointer;
/// and the small wheel of the event row, drawn whole.
/// </summary>
internal static class WheelArt
{
    public const float WheelSize = 480;
    public const int Sectors = 8;

    /// <summary>The radius of the wheel's coloured face, inside the rim.</summary>
    public const float FaceRadius = (WheelSize / 2 - 2) * (1 - RimShare);

    /// <summary>A sector's picture holds its wedge and no more: from the hub straight up, and 45° clockwise.</summary>
    public static readonly float SectorWidth = FaceRadius * MathF.Sin(MathF.Tau / Sectors);
    public const float SectorHeight = FaceRadius;

    private const float RimShare = 0.11f;
    private const float PointerWidth = 80, PointerHeight = 100, IconSize = 96;

    private static readonly SKColor[] IconColours = [ArtPalette.RedBottom, new(0x6A, 0x2C, 0x9C)];

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Wheel, WheelSize, WheelSize, canvas => Wheel(canvas, WheelSize / 2, WheelSize / 2 - 2, lights: 24, faces: false)),
        new(ArtNames.WheelSector, SectorWidth, SectorHeight, SectorFace),
        new(ArtNames.WheelSectorGlow, SectorWidth, SectorHeight, SectorGlow),
        new(ArtNames.WheelPointer, PointerWidth, PointerHeight, Pointer),
        new(ArtNames.IconSpin, IconSize, IconSize, Icon),
    ];

    /// <summary>
    /// The rim, the lights, the spokes and the hub. Without <paramref name="faces"/> the face is left clear for the
    /// sector pictures under it, and the rim's shadow stays outside the face so it cannot darken them.
    /// </summary>
    private static void Wheel(SKCanvas canvas, float cx, float cy, int lights, bool faces)
    {
        float outer = cx - 2, ring = outer * RimShare, face = outer - ring;
        using var shadow = Ink.Circle(cx, cy + outer * 0.02f, outer);
        using var faceDisc = Ink.Circle(cx, cy, face);
        if (!faces) shadow.Op(faceDisc, SKPathOp.Difference, shadow);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(150), outer * 0.02f);
        using var rim = Ink.Circle(cx, cy, outer);
        rim.Op(faceDisc, SKPathOp.Difference, rim);
        Ink.Outlined(canvas, rim, Ink.Radial(cx, cy - outer * 0.3f, outer * 1.3f, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep), Math.Min(Ink.Line * outer / 100, 3));
        if (faces)
            for (int i = 0; i < Sectors; i++) Wedge(canvas, cx, cy, face, i, IconColours[i % IconColours.Length]);
        Spokes(canvas, cx, cy, face, outer);
        Lights(canvas, cx, cy, outer - ring / 2, ring * 0.28f, lights);
        float hub = outer * 0.18f;
        using var boss = Ink.Circle(cx, cy, hub);
        Ink.Outlined(canvas, boss, Ink.Radial(cx - hub * 0.3f, cy - hub * 0.3f, hub * 1.4f, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), Math.Min(Ink.Line * outer / 100, 3));
        GemShapes.Gem(canvas, cx, cy + hub * 0.05f, hub * 1.05f, ArtPalette.Ruby);
    }

    /// <summary>The wedge of sector <paramref name="index"/>: clockwise from twelve o'clock, 45° each.</summary>
    private static SKPath WedgePath(float cx, float cy, float radius, int index)
    {
        var wedge = new SKPath();
        wedge.MoveTo(cx, cy);
        wedge.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), -90 + index * 360f / Sectors, 360f / Sectors, false);
        wedge.Close();
        return wedge;
    }

    private static void Wedge(SKCanvas canvas, float cx, float cy, float radius, int index, SKColor colour)
    {
        using var wedge = WedgePath(cx, cy, radius, index);
        Ink.Fill(canvas, wedge, Ink.Radial(cx, cy, radius, ArtPalette.Darker(colour, 0.25f), colour, ArtPalette.Lighter(colour, 0.25f)));
        Gloss(canvas, wedge, cx, cy, radius);
    }

    /// <summary>A band of light just inside the rim, as on a lacquered wheel.</summary>
    private static void Gloss(SKCanvas canvas, SKPath wedge, float cx, float cy, float radius)
        => Ink.Inside(canvas, wedge, () =>
        {
            using var gloss = Ink.Circle(cx, cy, radius * 0.96f);
            using var cut = Ink.Circle(cx, cy, radius * 0.9f);
            gloss.Op(cut, SKPathOp.Difference, gloss);
            Ink.Fill(canvas, gloss, SKColors.White.WithAlpha(40));
        });

    /// <summary>
    /// One sector's face in pale greys, darker at the hub and lightest towards the rim: the scene tints it with the
    /// colour of what the sector pays. The hub is the picture's bottom left corner.
    /// </summary>
    private static void SectorFace(SKCanvas canvas)
    {
        float cx = 0, cy = SectorHeight, radius = SectorHeight + 0.5f;
        using var wedge = WedgePath(cx, cy, radius, 0);
        var centre = new SKColor(0x9E, 0x9E, 0x9E);
        Ink.Fill(canvas, wedge, Ink.Radial(cx, cy, radius, [centre, new SKColor(0xE6, 0xE6, 0xE6), SKColors.White], [0.15f, 0.7f, 1f]));
        Gloss(canvas, wedge, cx, cy, radius);
    }

    /// <summary>The light laid over the sector that won: brightest at the rim, with a bright edge all round.</summary>
    private static void SectorGlow(SKCanvas canvas)
    {
        float cx = 0, cy = SectorHeight, radius = SectorHeight;
        using var wedge = WedgePath(cx, cy, radius - 2, 0);
        Ink.Fill(canvas, wedge, Ink.Radial(cx, cy, radius, [ArtPalette.LampHot.WithAlpha(60), ArtPalette.LampHot.WithAlpha(110), SKColors.White.WithAlpha(190)], [0.2f, 0.75f, 1f]));
        Ink.Inside(canvas, wedge, () => Ink.Stroke(canvas, wedge, ArtPalette.LampHot, 18));
        Ink.Inside(canvas, wedge, () => Ink.Stroke(canvas, wedge, SKColors.White, 7));
    }

    private static void Spokes(SKCanvas canvas, float cx, float cy, float face, float outer)
    {
        float width = Math.Max(1.5f, outer * 0.025f);
        for (int i = 0; i < Sectors; i++)
        {
            float a = MathF.Tau * i / Sectors - MathF.PI / 2, dx = MathF.Cos(a), dy = MathF.Sin(a);
            Ink.Segment(canvas, cx, cy, cx + dx * face, cy + dy * face, ArtPalette.GoldDeep, width + 1.5f);
            Ink.Segment(canvas, cx, cy, cx + dx * face, cy + dy * face, ArtPalette.GoldLight, width);
            GemShapes.Stud(canvas, cx + dx * face * 0.93f, cy + dy * face * 0.93f, width * 1.2f, ArtPalette.GoldLight);
        }
        using var edge = Ink.Circle(cx, cy, face);
        Ink.Stroke(canvas, edge, ArtPalette.GoldDeep, width);
    }

    private static void Lights(SKCanvas canvas, float cx, float cy, float radius, float size, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / count;
            float x = cx + radius * MathF.Cos(a), y = cy + radius * MathF.Sin(a);
            using var glow = Ink.Circle(x, y, size * 2);
            Ink.Fill(canvas, glow, Ink.Radial(x, y, size * 2, ArtPalette.LampHot.WithAlpha(200), ArtPalette.Lamp.WithAlpha(0)));
            GemShapes.Stud(canvas, x, y, size, i % 2 == 0 ? ArtPalette.LampHot : ArtPalette.Lamp);
        }
    }

    /// <summary>A golden arrowhead pointing down at the wheel, with a ruby set in its head.</summary>
    private static void Pointer(SKCanvas canvas)
    {
        const float cx = PointerWidth / 2;
        using var arrow = new SKPath();
        arrow.MoveTo(cx, PointerHeight - 4);
        arrow.CubicTo(cx - 10, PointerHeight - 34, cx - 34, 56, cx - 34, 36);
        arrow.ArcTo(new SKRect(cx - 34, 2, cx + 34, 70), 180, 180, false);
        arrow.CubicTo(cx + 34, 56, cx + 10, PointerHeight - 34, cx, PointerHeight - 4);
        arrow.Close();
        using var shadow = new SKPath(arrow);
        shadow.Offset(0, 3);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(150), 3);
        Ink.Outlined(canvas, arrow, Ink.Radial(cx - 10, 20, 90, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 3);
        Ink.Segment(canvas, cx, 56, cx, PointerHeight - 14, ArtPalette.GoldDeep, 2);
        GemShapes.Gem(canvas, cx, 36, 30, ArtPalette.Ruby);
    }

    private static void Icon(SKCanvas canvas)
    {
        Wheel(canvas, IconSize / 2, IconSize / 2 + 3, lights: 8, faces: true);
        using var tip = Ink.Polygon(new(IconSize / 2 - 9, 0.5f), new(IconSize / 2 + 9, 0.5f), new(IconSize / 2, 18));
        Ink.Outlined(canvas, tip, Ink.Vertical(0, 18, ArtPalette.GoldShine, ArtPalette.Gold), 2);
    }
}
