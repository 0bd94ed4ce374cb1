using System.Numerics;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// A loaded font atlas with its glyphs read out once into managed metrics, so laying out and drawing a
/// text needs no native calls and allocates nothing. The atlas is premultiplied like every texture.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private readonly Font _font;
    private readonly Texture2D _atlas;
    private readonly bool _ownsFont;
    private readonly Dictionary<int, int> _indexByCodepoint = new();
    private readonly GlyphMetrics[] _glyphs;
    private readonly int _fallback;

    public GameFont(Font font, bool ownsFont, string description, float letterSpacing = 0)
    {
        _font = font;
        _ownsFont = ownsFont;
        Description = description;
        LetterSpacing = letterSpacing;
        _atlas = PremultipliedAtlas(font.Texture);
        _glyphs = new GlyphMetrics[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            _glyphs[i] = Metrics(font, i);
            _indexByCodepoint.TryAdd(font.Glyphs[i].Value, i);
        }
        _fallback = _indexByCodepoint.GetValueOrDefault('?', -1);
    }

    public string Description { get; }
    public float BaseSize => _font.BaseSize;
    public uint TextureId => _atlas.Id;
    public int GlyphCount => _glyphs.Length;

    /// <summary>Extra space between letters, in pixels of the base size (the built-in font needs one).</summary>
    public float LetterSpacing { get; }

    /// <summary>The glyph of a character, or the font's '?' when it has none (<paramref name="missing"/> then says so).</summary>
    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph, out bool missing)
    {
        missing = !_indexByCodepoint.TryGetValue(codepoint, out int index);
        if (missing) index = _fallback;
        glyph = index >= 0 ? _glyphs[index] : default;
        return index >= 0;
    }

    private static GlyphMetrics Metrics(Font font, int i)
    {
        var rec = font.Recs[i];
        var info = font.Glyphs[i];
        float pad = font.GlyphPadding;
        float w = font.Texture.Width, h = font.Texture.Height;
        return new GlyphMetrics(
            Offset: new Vector2(info.OffsetX - pad, info.OffsetY - pad),
            Size: new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad),
            UvTopLeft: new Vector2((rec.X - pad) / w, (rec.Y - pad) / h),
            UvBottomRight: new Vector2((rec.X + rec.Width + pad) / w, (rec.Y + rec.Height + pad) / h),
            Advance: info.AdvanceX == 0 ? rec.Width : info.AdvanceX,
            IsBlank: rec.Width <= 0 || rec.Height <= 0);
    }

    /// <summary>Raylib's atlas is white with the coverage in alpha; the painter wants it premultiplied.</summary>
    private static Texture2D PremultipliedAtlas(Texture2D source)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(source);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Raylib.ImageAlphaPremultiply(ref image);
        var atlas = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(atlas, TextureWrap.Clamp);
        return atlas;
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadTexture(_atlas);
        if (_ownsFont) Raylib_cs.Raylib.UnloadFont(_font);
    }
}
