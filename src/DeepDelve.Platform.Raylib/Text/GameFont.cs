using System.Text;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// The font as the window draws it: a distance-field atlas uploaded once (the only copy: the pixels are dropped
/// after the upload) and its glyphs' metrics in managed memory, so laying out and drawing a text needs no native
/// calls and allocates nothing. It holds the characters the game wants now (the loader's at first, then those of
/// the player's language); wanting more, or drawing a character the font file has but the atlas lacks, has a
/// larger atlas made on a worker thread, which takes the old one's place before a frame. Until then such a
/// character is left out.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private readonly Func<IReadOnlyCollection<int>, FontAtlas?>? _make;
    private readonly HashSet<int> _available;
    private readonly HashSet<int> _wanted = new();
    private readonly ManualResetEventSlim _settled = new(true);
    private FontAtlas _atlas;
    private uint _texture;
    private GlyphMetrics _fallbackGlyph;
    private bool _hasFallback;
    private Task<FontAtlas?>? _making;

    // What the atlas being made was asked for: only those of its characters that it lacks are ones the file cannot
    // give. A character wanted while it was being made (often the next one of the same text) waits for the next atlas.
    private HashSet<int> _asked = new();

    /// <param name="first">The atlas to draw with now.</param>
    /// <param name="make">Makes the atlas of a set of characters (on a worker); null when <paramref name="first"/> is all there is.</param>
    /// <param name="available">The characters <paramref name="make"/> can make.</param>
    public GameFont(FontAtlas first, Func<IReadOnlyCollection<int>, FontAtlas?>? make, IReadOnlySet<int> available)
    {
        _atlas = first;
        _make = make;
        _available = make == null ? [] : [.. available];
        _wanted.UnionWith(first.Glyphs.Keys);
        Upload(first);
    }

    public string Description => _atlas.Description;
    public float BaseSize => _atlas.BaseSize;
    public uint TextureId => _texture;

    /// <summary>The atlas on the GPU (one grey byte a texel), with its size.</summary>
    public (uint Id, int Width, int Height) Texture => (_texture, _atlas.Width, _atlas.Height);
    public int GlyphCount => _atlas.Glyphs.Count;

    /// <summary>Pixels of distance the atlas holds around each glyph: the widest rim it can draw.</summary>
    public int Spread => _atlas.Spread;

    /// <summary>Extra space between letters, in pixels of the base size (the built-in font needs one).</summary>
    public float LetterSpacing => _atlas.LetterSpacing;

    /// <summary>The characters of these texts should be in the atlas; a larger one is made if they are not.</summary>
    public void Want(IEnumerable<string> texts)
    {
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune)) Want(rune.Value);
        StartMaking();
    }

    private void Want(int codepoint)
    {
        if (!_available.Contains(codepoint) || !_wanted.Add(codepoint)) return;
        _settled.Reset();
    }

    /// <summary>On the window's thread before a frame: an atlas made meanwhile takes the old one's place.</summary>
    public void UploadReady()
    {
        if (_making is not { IsCompleted: true } done) return;
        _making = null;
        if (done.IsCompletedSuccessfully && done.Result is { } made)
        {
            Rlgl.UnloadTexture(_texture);
            _atlas = made;
            Upload(made);
        }
        // What the file could not give is not asked for again: it is drawn as '?' from now on.
        _available.RemoveWhere(codepoint => _asked.Contains(codepoint) && !_atlas.Glyphs.ContainsKey(codepoint));
        _wanted.RemoveWhere(codepoint => _asked.Contains(codepoint) && !_atlas.Glyphs.ContainsKey(codepoint));
        StartMaking();
    }

    /// <summary>Waits (on a worker) until every character wanted so far is in the atlas, or <paramref name="cancel"/> fires.</summary>
    public void WaitUntilSettled(CancellationToken cancel) => _settled.Wait(cancel);

    private void StartMaking()
    {
        if (_making != null || _make == null) return;
        if (_wanted.All(_atlas.Glyphs.ContainsKey))
        {
            _settled.Set();
            return;
        }
        int[] wanted = [.. _wanted];
        _asked = [.. wanted];
        var make = _make;
        _making = Task.Run(() => make(wanted));
    }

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

    /// <summary>
    /// The glyph of a character. A character the font file lacks comes as its '?' (<paramref name="missing"/> then
    /// says so); one the file has but the atlas does not yet is wanted, and false for now.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph, out bool missing)
    {
        missing = false;
        if (_atlas.Glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (_available.Contains(codepoint))
        {
            Want(codepoint);
            StartMaking();
            return false;
        }
        missing = true;
        glyph = _fallbackGlyph;
        return _hasFallback;
    }

    public void Dispose()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
        _settled.Set();
    }
}
