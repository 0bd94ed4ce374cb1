using System.Numerics;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// One glyph in pixels of the font's base size: its box's offset from the pen at the top of the line (y down, as
/// the atlas is), its box's size, where the box sits in the atlas and how far a pixel reaches there (a quad may
/// take in the distance field's room around the box, for a rim), and how far the pen moves on.
/// </summary>
internal readonly record struct GlyphMetrics(Vector2 Offset, Vector2 Size, Vector2 UvTopLeft, Vector2 UvBottomRight, Vector2 UvPerPixel, float Advance, bool IsBlank);
