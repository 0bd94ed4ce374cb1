using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// The font as the window draws it: its distance-field atlas uploaded once (the only copy: the pixels are dropped
/// after the upload) and its glyphs' metrics in managed memory, so laying out and drawing a text needs no native
/// calls and allocates nothing.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private readonly FontAtlas _atlas;
    private readonly int _fallback;
    private readonly GlyphMetrics _fallbackGlyph;
    private uint _texture;

    public GameFont(FontAtlas atlas)
    {
        _atlas = atlas;
        fixed (byte* texels = atlas.Texels)
            _texture = Rlgl.LoadTexture(texels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
        var texture = new Texture2D { Id = _texture, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        atlas.ReleaseTexels();
        _fallback = atlas.Glyphs.TryGetValue('?', out _fallbackGlyph) ? '?' : -1;
    }

    public string Description => _atlas.Description;
    public float BaseSize => _atlas.BaseSize;
    public uint TextureId => _texture;
    public int GlyphCount => _atlas.Glyphs.Count;

    /// <summary>Pixels of distance the atlas holds around each glyph: the widest rim it can draw.</summary>
    public int Spread => _atlas.Spread;

    /// <summary>Extra space between letters, in pixels of the base size (the built-in font needs one).</summary>
    public float LetterSpacing => _atlas.LetterSpacing;

    /// <summary>The glyph of a character, or the font's '?' when it has none (<paramref name="missing"/> then says so).</summary>
    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph, out bool missing)
    {
        missing = !_atlas.Glyphs.TryGetValue(codepoint, out glyph);
        if (!missing) return true;
        glyph = _fallbackGlyph;
        return _fallback >= 0;
    }

    public void Dispose()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
    }
}
