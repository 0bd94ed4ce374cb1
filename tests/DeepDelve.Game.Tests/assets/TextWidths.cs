using System.Text;

namespace DeepDelve.Game.Tests.Assets;

/// <summary>
/// How wide the window draws a line of text with the game's font: each character's advance from the font's
/// horizontal metrics, scaled as the window's font loader scales it (the height from ascender to descender is
/// the atlas's pixel size, advances are whole pixels of it), then to the label's font size. A character the
/// font lacks is drawn as '?'.
/// </summary>
internal sealed class TextWidths
{
    /// <summary>The pixel size the window loads its font atlas at.</summary>
    private const int AtlasPixels = 48;

    private readonly Dictionary<int, int> _glyphs;
    private readonly int[] _advances;
    private readonly float _scale;

    private TextWidths(byte[] font)
    {
        _glyphs = OpenTypeCmap.ReadGlyphs(font);
        int hhea = OpenTypeCmap.FindTable(font, "hhea");
        short ascender = (short)OpenTypeCmap.U16(font, hhea + 4), descender = (short)OpenTypeCmap.U16(font, hhea + 6);
        int metrics = OpenTypeCmap.U16(font, hhea + 34);
        int hmtx = OpenTypeCmap.FindTable(font, "hmtx");
        _advances = new int[metrics];
        for (int i = 0; i < metrics; i++) _advances[i] = OpenTypeCmap.U16(font, hmtx + 4 * i);
        _scale = AtlasPixels / (float)(ascender - descender);
    }

    public static TextWidths Load(string path) => new(OpenTypeCmap.Load(path));

    /// <summary>The width of one line (no '\n') at <paramref name="fontSize"/>, in the label's units.</summary>
    public float Line(string line, float fontSize)
    {
        int pixels = 0;
        foreach (var rune in line.EnumerateRunes()) pixels += AtlasAdvance(rune);
        return pixels * fontSize / AtlasPixels;
    }

    private int AtlasAdvance(Rune rune)
    {
        if (!_glyphs.TryGetValue(rune.Value, out int glyph)) glyph = _glyphs['?'];
        int advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        return (int)(advance * _scale);
    }
}
