using System.Numerics;
using System.Text;
using DeepDelve.Platform.Raylib.Text;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;
using Color = DeepDelve.Platform.Rendering.Color;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Lays out and draws a text in a box centred on its object: lines split on '\n', each line aligned in
/// the box's width, the block centred in its height, an optional rim drawn under the letters. A glyph is one
/// quad of the font's distance field for its fill, and one more for its rim, cut as wide as the rim is: all
/// the rims of a text go first, so no rim covers a neighbouring letter. A character the font lacks is drawn
/// as '?' and named once in the log.
/// </summary>
internal sealed class TextPainter(Painter painter, GameFont font, IRuntimeLog log)
{
    public const float LineSpacing = 1.2f;
    private const int MaxLinesOnStack = 32;

    /// <summary>The outline of the letters, and a pixel of the base size around it for the anti-aliasing.</summary>
    private const float FillEdge = 0.5f;
    private const float AntiAliasRoom = 1;
    private const float RimSoftEdge = 0.4f;
    private const float RimLayers = 3;

    private readonly HashSet<int> _reportedMissing = new();

    public GameFont Font => font;

    public void Draw(string content, float fontSize, TextAlign align, Vector2 box, Color color, in Matrix3x2 world,
        float outlineWidth = 0, Color outlineColor = default)
    {
        if (content.Length == 0 || fontSize <= 0 || color.A <= 0) return;
        // Each line is measured once for both passes.
        int lines = content.AsSpan().Count('\n') + 1;
        Span<float> lefts = lines <= MaxLinesOnStack ? stackalloc float[lines] : new float[lines];
        LayOut(content, fontSize, align, box, lefts);
        if (outlineWidth > 0 && outlineColor.A > 0)
        {
            // The rim's width in pixels of the base size, as far as the atlas holds distances. It reads as the
            // ring of copies shifted all round that the eye knows from this game: their soft edges reach a little
            // further, and where they overlap their colour builds up to nearly opaque.
            float rim = MathF.Min(outlineWidth * font.BaseSize / fontSize + RimSoftEdge, font.Spread - AntiAliasRoom);
            float edge = DistanceField.EdgeOutside(rim, font.Spread);
            float alpha = 1 - MathF.Pow(1 - Math.Clamp(outlineColor.A, 0, 1), RimLayers);
            DrawBlock(content, fontSize, lefts, outlineColor.WithAlpha(alpha * color.A), edge, rim + AntiAliasRoom, world);
        }
        DrawBlock(content, fontSize, lefts, color, FillEdge, AntiAliasRoom, world);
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
        return width + Math.Max(0, letters - 1) * font.LetterSpacing * scale;
    }

    /// <summary>The left edge of every line, aligned in the box's width.</summary>
    private void LayOut(string content, float fontSize, TextAlign align, Vector2 box, Span<float> lefts)
    {
        var rest = content.AsSpan();
        for (int i = 0; i < lefts.Length; i++)
        {
            float width = MeasureLine(NextLine(ref rest), fontSize);
            lefts[i] = align switch
            {
                TextAlign.Left => -box.X / 2,
                TextAlign.Right => box.X / 2 - width,
                _ => -width / 2,
            };
        }
    }

    /// <summary>Every glyph of the block cut at <paramref name="edge"/>, each quad reaching <paramref name="room"/> base pixels past the glyph's box.</summary>
    private void DrawBlock(string content, float fontSize, ReadOnlySpan<float> lefts, Color color, float edge, float room, in Matrix3x2 world)
    {
        float lineHeight = fontSize * LineSpacing;
        float top = (fontSize + (lefts.Length - 1) * lineHeight) / 2;
        var rest = content.AsSpan();
        for (int i = 0; i < lefts.Length; i++)
            DrawLine(NextLine(ref rest), fontSize, new Vector2(lefts[i], top - i * lineHeight), color, edge, room, world);
    }

    /// <summary>The text up to the next '\n' (or its end), which the rest then starts after.</summary>
    private static ReadOnlySpan<char> NextLine(ref ReadOnlySpan<char> rest)
    {
        int end = rest.IndexOf('\n');
        var line = end < 0 ? rest : rest[..end];
        rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[(end + 1)..];
        return line;
    }

    private void DrawLine(ReadOnlySpan<char> line, float fontSize, Vector2 pen, Color color, float edge, float room, in Matrix3x2 world)
    {
        float scale = fontSize / font.BaseSize;
        while (NextRune(ref line, out var rune))
        {
            if (!font.TryGetGlyph(rune.Value, out var glyph, out bool missing)) continue;
            // Named once, on the fill's pass.
            if (missing && edge == FillEdge) ReportMissing(rune);
            if (!glyph.IsBlank)
            {
                var topLeft = new Vector2(pen.X + (glyph.Offset.X - room) * scale, pen.Y - (glyph.Offset.Y - room) * scale);
                var size = (glyph.Size + new Vector2(2 * room)) * scale;
                var min = new Vector2(topLeft.X, topLeft.Y - size.Y);
                var max = new Vector2(topLeft.X + size.X, topLeft.Y);
                var reach = glyph.UvPerPixel * room;
                painter.Glyph(font.TextureId, world, min, max, glyph.UvTopLeft - reach, glyph.UvBottomRight + reach, color, edge);
            }
            pen.X += (glyph.Advance + font.LetterSpacing) * scale;
        }
    }

    private void ReportMissing(Rune rune)
    {
        if (_reportedMissing.Add(rune.Value))
            log.Error($"Text: the font {font.Description} has no glyph for '{rune}' (U+{rune.Value:X4}).");
    }

    private static bool NextRune(ref ReadOnlySpan<char> text, out Rune rune)
    {
        if (text.IsEmpty) { rune = default; return false; }
        Rune.DecodeFromUtf16(text, out rune, out int used);
        text = text[used..];
        return true;
    }
}
