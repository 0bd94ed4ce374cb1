/*
 * Walks the font's big-endian tables by byte offset. Load checks the file's signature; the reading
 * methods take its bytes as they are. ReadGlyphs finds the cmap table, goes through its Unicode
 * subtables and merges their mappings into one dictionary, where the first subtable to map a
 * character wins. Glyph 0 means that a character is missing, so it is left out and the
 * dictionary's keys are the characters the font can draw.
 */
using System.Buffers.Binary;

namespace DeepDelve.Game.Tests.Assets;

/// <summary>
/// Reads the Unicode character map of a single OpenType font (format 4 and format 12 subtables), enough to tell
/// which characters the font can draw, and with which glyph, without pulling a font library into the tests.
/// </summary>
internal static class OpenTypeCmap
{
    public static HashSet<int> ReadCharacters(string path) => ReadGlyphs(Load(path)).Keys.ToHashSet();

    /// <summary>The font file's bytes, once it is known to be a single OpenType font.</summary>
    public static byte[] Load(string path)
    {
        var font = File.ReadAllBytes(path);
        var tag = Tag(font, 0);
        if (tag == "ttcf") throw new InvalidDataException($"{path} is a font collection; Raylib reads single fonts only.");
        // A single font starts either with "OTTO", for CFF outlines, or with the number
        // 0x00010000, for TrueType outlines.
        if (tag != "OTTO" && BinaryPrimitives.ReadUInt32BigEndian(font) != 0x00010000)
            throw new InvalidDataException($"{path} is not an OpenType font.");
        return font;
    }

    /// <summary>The glyph number of every character the font maps.</summary>
    public static Dictionary<int, int> ReadGlyphs(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var glyphs = new Dictionary<int, int>();
        foreach (var subtable in UnicodeSubtables(font, cmap))
        {
            // Subtables in other formats are skipped without an error.
            var format = U16(font, subtable);
            if (format == 4) ReadFormat4(font, subtable, glyphs);
            else if (format == 12) ReadFormat12(font, subtable, glyphs);
        }
        return glyphs;
    }

    public static int FindTable(byte[] font, string wanted)
    {
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            // The directory's 16-byte records follow a 12-byte header, so the third (i = 2) starts
            // at byte 44. The offset stored in a record counts from the start of the file.
            var record = 12 + 16 * i;
            if (Tag(font, record) == wanted) return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"The font has no '{wanted}' table.");
    }

    private static IEnumerable<int> UnicodeSubtables(byte[] font, int cmap)
    {
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Platform 0 is Unicode; on platform 3, Windows, encoding 1 covers the basic plane and
            // 10 the full range. Offsets here count from the cmap table, not from the file.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                yield return cmap + (int)U32(font, record + 4);
        }
    }

    private static void ReadFormat4(byte[] font, int table, Dictionary<int, int> glyphs)
    {
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 bytes skip a padding word after the end codes. With two segments the ends
        // start at byte 14 of the subtable and the starts at byte 20.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + 2 * s), end = U16(font, ends + 2 * s);
            var delta = U16(font, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF only closes the segment list and is no character. The counter is an int, so
            // it can pass an end of 0xFFFF without wrapping.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The delta works modulo 65536, which lets it stand for a negative step: 65 +
                // 65476 = 65541, masked to glyph 5.
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : GlyphFromRange(font, rangeOffsetAt, rangeOffset, c - start, delta);
                if (glyph != 0) glyphs.TryAdd(c, glyph);
            }
        }
    }

    private static int GlyphFromRange(byte[] font, int rangeOffsetAt, int rangeOffset, int index, int delta)
    {
        // The range offset counts from the position of its own word, not from the start of the
        // subtable.
        var glyph = U16(font, rangeOffsetAt + rangeOffset + 2 * index);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static void ReadFormat12(byte[] font, int table, Dictionary<int, int> glyphs)
    {
        var groups = U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            // Glyph numbers run along with the characters: a group from 0x20 to 0x22 starting at
            // glyph 3 gives 3, 4 and 5.
            uint first = U32(font, group), last = U32(font, group + 4), glyph = U32(font, group + 8);
            for (var c = first; c <= last; c++, glyph++)
                if (glyph != 0) glyphs.TryAdd((int)c, (int)glyph);
        }
    }

    private static string Tag(byte[] font, int at) => System.Text.Encoding.ASCII.GetString(font, at, 4);
    /// <summary>
    /// Returns the raw unsigned word; a caller reading a signed field, such as a font's descender,
    /// must cast it to short.
    /// </summary>
    public static ushort U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
