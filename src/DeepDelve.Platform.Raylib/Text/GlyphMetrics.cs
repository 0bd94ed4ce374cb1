using System.Numerics;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// One glyph in pixels of the font's base size: its quad's offset from the pen at the top of the line
/// (y down, as the atlas is), its quad's size, where it sits in the atlas, and how far the pen moves on.
/// </summary>
internal readonly record struct GlyphMetrics(Vector2 Offset, Vector2 Size, Vector2 UvTopLeft, Vector2 UvBottomRight, float Advance, bool IsBlank);
