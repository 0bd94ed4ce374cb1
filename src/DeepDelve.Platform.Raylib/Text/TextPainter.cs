/*
 * Turns a string into one textured quad per visible glyph, given to the painter with the caller's
 * world matrix. Draw runs DrawBlock for the letters, after shifted runs for a rim; each run gets a
 * line's left edge from MeasureLine, then DrawLine walks the same characters. Both must skip and
 * advance alike, or aligned text drifts. Looking up a glyph, even to measure, can make the font
 * start on a larger atlas.
 */
using System.Numerics;
using System.Text;
using DeepDelve.Platform.Raylib.Drawing;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;
using Color = DeepDelve.Platform.Rendering.Color;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// Lays out and draws a text in a box centred on its object: lines split on '\n', each line aligned in
/// the box's width, the block centred in its height, an optional rim drawn under the letters.
/// A character the font lacks is drawn as '?' and named once in the log.
/// </summary>
internal sealed class TextPainter(Painter painter, GameFont font, IRuntimeLog log)
{
    public const float LineSpacing = 1.2f;
    private const int OutlineDirections = 8;

    private readonly HashSet<int> _reportedMissing = new();

    public GameFont Font => font;

    public void Draw(string content, float fontSize, TextAlign align, Vector2 box, Color color, in Matrix3x2 world,
        float outlineWidth = 0, Color outlineColor = default)
    {
        if (content.Length == 0 || fontSize <= 0 || color.A <= 0) return;
        if (outlineWidth > 0 && outlineColor.A > 0)
        {
            // The alphas multiply, so the rim fades with the letters: 0.5 on 0.5 gives 0.25 for
            // each copy.
            var rim = outlineColor.WithAlpha(outlineColor.A * color.A);
            for (int i = 0; i < OutlineDirections; i++)
            {
                float angle = MathF.Tau * i / OutlineDirections;
                var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth;
                DrawBlock(content, fontSize, align, box, rim, shift, world);
            }
        }
        DrawBlock(content, fontSize, align, box, color, Vector2.Zero, world);
    }

    /// <summary>Width of one line (no '\n') in local units.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float fontSize)
    {
        float scale = fontSize / font.BaseSize;
        float width = 0;
        int letters = 0;
        while (NextRune(ref line, out var rune))
        {
            if (!font.TryGetGlyph(rune.Value, out var glyph, out _)) continue;
            width += glyph.Advance * scale;
            letters++;
        }
        // Gaps lie only between letters: three letters get two. The Max keeps an empty line at
        // width 0.
        return width + Math.Max(0, letters - 1) * font.LetterSpacing * scale;
    }

    private void DrawBlock(string content, float fontSize, TextAlign align, Vector2 box, Color color, Vector2 shift, in Matrix3x2 world)
    {
        float lineHeight = fontSize * LineSpacing;
        int lines = content.AsSpan().Count('\n') + 1;
        // Half the block's height, as y goes up from the box's centre. At size 20 with three lines
        // the step is 24 and the height 68, so lines start at 34, 10 and -14, and the last ends at
        // -34.
        float top = (fontSize + (lines - 1) * lineHeight) / 2;
        var rest = content.AsSpan();
        for (int i = 0; i < lines; i++)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[(end + 1)..];
            float width = MeasureLine(line, fontSize);
            float left = align switch
            {
                TextAlign.Left => -box.X / 2,
                TextAlign.Right => box.X / 2 - width,
                _ => -width / 2,
            };
            DrawLine(line, fontSize, new Vector2(left, top - i * lineHeight) + shift, color, world);
        }
    }

    private void DrawLine(ReadOnlySpan<char> line, float fontSize, Vector2 pen, Color color, in Matrix3x2 world)
    {
        float scale = fontSize / font.BaseSize;
        while (NextRune(ref line, out var rune))
        {
            // A character still waiting for its atlas takes no room, here as in MeasureLine, so
            // the line closes up until it arrives.
            if (!font.TryGetGlyph(rune.Value, out var glyph, out bool missing)) continue;
            if (missing) ReportMissing(rune);
            if (!glyph.IsBlank)
            {
                // Glyph offsets count down from the line's top while local y goes up, hence the
                // minus.
                var topLeft = new Vector2(pen.X + glyph.Offset.X * scale, pen.Y - glyph.Offset.Y * scale);
                var min = new Vector2(topLeft.X, topLeft.Y - glyph.Size.Y * scale);
                var max = new Vector2(topLeft.X + glyph.Size.X * scale, topLeft.Y);
                painter.Rectangle(font.TextureId, world, min, max, glyph.UvTopLeft, glyph.UvBottomRight, color);
            }
            pen.X += (glyph.Advance + font.LetterSpacing) * scale;
        }
    }

    private void ReportMissing(Rune rune)
    {
        // Add is true only the first time, which keeps repeated draws from filling the log.
        if (_reportedMissing.Add(rune.Value))
            log.Error($"Text: the font {font.Description} has no glyph for '{rune}' (U+{rune.Value:X4}).");
    }

    private static bool NextRune(ref ReadOnlySpan<char> text, out Rune rune)
    {
        if (text.IsEmpty) { rune = default; return false; }
        // A lone surrogate decodes to U+FFFD and uses one char, so the callers' loops still end.
        Rune.DecodeFromUtf16(text, out rune, out int used);
        text = text[used..];
        return true;
    }
}
