namespace DeepDelve.Platform.Raylib.Text;

/// <summary>A glyph as the rasteriser gives it: its coverage (one byte a pixel), its offsets from the pen and its advance.</summary>
internal sealed record GlyphBitmap(int Codepoint, int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, float Advance);
