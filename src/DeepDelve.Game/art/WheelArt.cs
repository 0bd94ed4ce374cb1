using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The spin wheel: eight sectors in alternating colours, the first edge at twelve o'clock, a ring of lights
/// and a golden hub; its fixed pointer; and the small wheel of the event row.
/// </summary>
internal static class WheelArt
{
    private const float WheelSize = 420, PointerWidth = 80, PointerHeight = 100, IconSize = 96;
    public const int Sectors = 8;

    private static readonly SKColor[] SectorColours = [ArtPalette.RedBottom, new(0x6A, 0x2C, 0x9C)];

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Wheel, WheelSize, WheelSize, canvas => Wheel(canvas, WheelSize / 2, WheelSize / 2 - 2, lights: 24)),
        new(ArtNames.WheelPointer, PointerWidth, PointerHeight, Pointer),
        new(ArtNames.IconSpin, IconSize, IconSize, Icon),
    ];

    private static void Wheel(SKCanvas canvas, float cx, float cy, int lights)
    {
        float outer = cx - 2, ring = outer * 0.11f, face = outer - ring;
        using var shadow = Ink.Circle(cx, cy + outer * 0.02f, outer);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(150), outer * 0.02f);
        using var rim = Ink.Circle(cx, cy, outer);
        Ink.Outlined(canvas, rim, Ink.Radial(cx, cy - outer * 0.3f, outer * 1.3f, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep), Math.Min(Ink.Line * outer / 100, 3));
        for (int i = 0; i < Sectors; i++) Sector(canvas, cx, cy, face, i);
        Dividers(canvas, cx, cy, face, outer);
        Lights(canvas, cx, cy, outer - ring / 2, ring * 0.28f, lights);
        float hub = outer * 0.18f;
        using var boss = Ink.Circle(cx, cy, hub);
        Ink.Outlined(canvas, boss, Ink.Radial(cx - hub * 0.3f, cy - hub * 0.3f, hub * 1.4f, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), Math.Min(Ink.Line * outer / 100, 3));
        GemShapes.Gem(canvas, cx, cy + hub * 0.05f, hub * 1.05f, ArtPalette.Ruby);
    }

    private static void Sector(SKCanvas canvas, float cx, float cy, float radius, int index)
    {
        var colour = SectorColours[index % SectorColours.Length];
        using var wedge = new SKPath();
        wedge.MoveTo(cx, cy);
        wedge.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), -90 + index * 45, 45, false);
        wedge.Close();
        Ink.Fill(canvas, wedge, Ink.Radial(cx, cy, radius, ArtPalette.Darker(colour, 0.25f), colour, ArtPalette.Lighter(colour, 0.25f)));
        Ink.Inside(canvas, wedge, () =>
        {
            using var gloss = Ink.Circle(cx, cy, radius * 0.96f);
            using var cut = Ink.Circle(cx, cy, radius * 0.9f);
            gloss.Op(cut, SKPathOp.Difference, gloss);
            Ink.Fill(canvas, gloss, SKColors.White.WithAlpha(40));
        });
    }

    private static void Dividers(SKCanvas canvas, float cx, float cy, float face, float outer)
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
        Wheel(canvas, IconSize / 2, IconSize / 2 + 3, lights: 8);
        using var tip = Ink.Polygon(new(IconSize / 2 - 9, 0.5f), new(IconSize / 2 + 9, 0.5f), new(IconSize / 2, 18));
        Ink.Outlined(canvas, tip, Ink.Vertical(0, 18, ArtPalette.GoldShine, ArtPalette.Gold), 2);
    }
}
