using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// The font as the window draws it: a distance-field atlas uploaded once (the only copy: the pixels are dropped
/// after the upload) and its glyphs' metrics in managed memory, so laying out and drawing a text needs no native
/// calls and allocates nothing. It starts with the few characters the loader writes, ready at once, while the
/// whole character set is made on worker threads and takes their place when done.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private readonly ManualResetEventSlim _complete = new();
    private FontAtlas _atlas;
    private uint _texture;
    private GlyphMetrics _fallbackGlyph;
    private bool _hasFallback;
    private Func<FontAtlas?>? _makeComplete;
    private Task<FontAtlas?>? _completing;

    /// <param name="first">The atlas to draw with now.</param>
    /// <param name="makeComplete">Makes the atlas of every character, on a worker once <see cref="StartCompleting"/> is called; null when <paramref name="first"/> is all there is.</param>
    public GameFont(FontAtlas first, Func<FontAtlas?>? makeComplete)
    {
        _atlas = first;
        Upload(first);
        _makeComplete = makeComplete;
        if (makeComplete == null) _complete.Set();
    }

    public string Description => _atlas.Description;
    public float BaseSize => _atlas.BaseSize;
    public uint TextureId => _texture;
    public int GlyphCount => _atlas.Glyphs.Count;

    /// <summary>Pixels of distance the atlas holds around each glyph: the widest rim it can draw.</summary>
    public int Spread => _atlas.Spread;

    /// <summary>Extra space between letters, in pixels of the base size (the built-in font needs one).</summary>
    public float LetterSpacing => _atlas.LetterSpacing;

    /// <summary>Starts making every character (once): after the first frame, so it does not hold that frame up.</summary>
    public void StartCompleting()
    {
        if (_makeComplete is not { } make) return;
        _makeComplete = null;
        _completing = Task.Run(make);
    }

    /// <summary>On the window's thread before a frame: the whole character set, once made, takes the first atlas's place.</summary>
    public void UploadReady()
    {
        if (_completing is not { IsCompleted: true } done) return;
        _completing = null;
        if (done.IsCompletedSuccessfully && done.Result is { } complete)
        {
            Rlgl.UnloadTexture(_texture);
            _atlas = complete;
            Upload(complete);
        }
        _complete.Set();
    }

    /// <summary>Waits (on a worker) until every character can be drawn, or <paramref name="cancel"/> fires.</summary>
    public void WaitUntilComplete(CancellationToken cancel) => _complete.Wait(cancel);

    private void Upload(FontAtlas atlas)
    {
        fixed (byte* texels = atlas.Texels)
            _texture = Rlgl.LoadTexture(texels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
        var texture = new Texture2D { Id = _texture, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        atlas.ReleaseTexels();
        _hasFallback = atlas.Glyphs.TryGetValue('?', out _fallbackGlyph);
    }

    /// <summary>The glyph of a character, or the font's '?' when it has none (<paramref name="missing"/> then says so).</summary>
    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph, out bool missing)
    {
        missing = !_atlas.Glyphs.TryGetValue(codepoint, out glyph);
        if (!missing) return true;
        glyph = _fallbackGlyph;
        return _hasFallback;
    }

    public void Dispose()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
        _complete.Set();
    }
}
