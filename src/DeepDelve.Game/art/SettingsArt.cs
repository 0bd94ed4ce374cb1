using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The pictures of the settings panel: the music, effects, motion and statistics icons on the HUD's stone tile, and
/// the switches' knob.
/// </summary>
internal static class SettingsArt
{
    private const float Icon = 96, Knob = 64;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.IconMusic, Icon, Icon, Music),
        new(ArtNames.IconSound, Icon, Icon, Sound),
        new(ArtNames.IconMotion, Icon, Icon, Motion),
        new(ArtNames.IconStatistics, Icon, Icon, Statistics),
        new(ArtNames.SwitchKnob, Knob, Knob, SwitchKnob),
    ];

    private static void Tile(SKCanvas canvas) =>
        ButtonShapes.Glossy(canvas, new SKRect(5, 5, Icon - 5, Icon - 3), 22, ArtPalette.PanelStone, ArtPalette.PanelStoneDark, ArtPalette.RockDeep);

    private static SKShader Brass(float top, float bottom) => Ink.Vertical(top, bottom, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep);

    /// <summary>Two beamed eighth notes in brass.</summary>
    private static void Music(SKCanvas canvas)
    {
        Tile(canvas);
        using var notes = new SKPath();
        using (var beam = Ink.Polygon(new(36, 24), new(72, 16), new(72, 27), new(36, 35))) notes.AddPath(beam);
        using (var left = Ink.Rounded(31, 28, 38, 66, 2)) notes.AddPath(left);
        using (var right = Ink.Rounded(67, 20, 74, 58, 2)) notes.AddPath(right);
        AddHead(notes, 27, 66);
        AddHead(notes, 63, 58);
        using var merged = new SKPath();
        notes.Simplify(merged);
        Ink.Outlined(canvas, merged, Brass(16, 76));
    }

    /// <summary>A note head, tilted as a printed one is, its right edge on the stem.</summary>
    private static void AddHead(SKPath path, float x, float y)
    {
        using var head = Ink.Oval(x - 12, y - 8, x + 11, y + 8);
        head.Transform(SKMatrix.CreateRotationDegrees(-22, x, y));
        path.AddPath(head);
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    private static void Sound(SKCanvas canvas)
    {
        Tile(canvas);
        using var speaker = Ink.Polygon(new(18, 38), new(31, 38), new(49, 22), new(49, 72), new(31, 56), new(18, 56));
        Ink.Outlined(canvas, speaker, Brass(22, 72));
        for (int i = 0; i < 2; i++)
        {
            float r = 14 + 12 * i;
            using var wave = new SKPath();
            wave.AddArc(new SKRect(49 - r, 47 - r, 49 + r, 47 + r), -48, 96);
            Ink.Stroke(canvas, wave, ArtPalette.Ink, 9);
            Ink.Stroke(canvas, wave, ArtPalette.GoldLight, 5);
        }
    }

    /// <summary>A brass ball at rest on a gentle wave that dies away: movement, calmed.</summary>
    private static void Motion(SKCanvas canvas)
    {
        Tile(canvas);
        using var wave = new SKPath();
        wave.MoveTo(16, 60);
        wave.CubicTo(28, 36, 38, 36, 48, 58);
        wave.CubicTo(56, 74, 66, 66, 80, 60);
        Ink.Stroke(canvas, wave, ArtPalette.Ink, 11);
        Ink.Stroke(canvas, wave, ArtPalette.GoldLight, 6);
        using var ball = Ink.Circle(32, 30, 11);
        Ink.Outlined(canvas, ball, Brass(19, 41));
    }

    /// <summary>Three brass bars rising from a base line, the tallest at the right.</summary>
    private static void Statistics(SKCanvas canvas)
    {
        Tile(canvas);
        float[] tops = [52, 38, 22];
        for (int i = 0; i < tops.Length; i++)
        {
            float left = 20 + i * 20;
            using var bar = Ink.Rounded(left, tops[i], left + 15, 72, 3);
            Ink.Outlined(canvas, bar, Brass(tops[i], 72));
        }
        Ink.Segment(canvas, 14, 76, 82, 76, ArtPalette.Ink, 6);
    }

    /// <summary>The round knob that slides along a switch.</summary>
    private static void SwitchKnob(SKCanvas canvas)
    {
        const float c = Knob / 2;
        ButtonShapes.Round(canvas, c, c - 2, c - 5, ArtPalette.White, ArtPalette.GreyTop, ArtPalette.GreyRim);
    }
}
