using System.Numerics;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// A font as one distance-field atlas (one byte a texel) and its glyphs' metrics, built on worker threads: the glyphs'
/// fields are made in parallel and packed in shelves. Only the upload needs the window.
/// </summary>
internal sealed class FontAtlas
{
    private FontAtlas(string description, int baseSize, int spread, float letterSpacing, int width, int height, byte[] texels, Dictionary<int, GlyphMetrics> glyphs)
    {
        Description = description;
        BaseSize = baseSize;
        Spread = spread;
        LetterSpacing = letterSpacing;
        Width = width;
        Height = height;
        Texels = texels;
        Glyphs = glyphs;
    }

    public string Description { get; }
    public int BaseSize { get; }

    /// <summary>Pixels of distance the field holds around each glyph: the widest rim it can draw.</summary>
    public int Spread { get; }

    public float LetterSpacing { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The atlas, top row first; released once it is uploaded.</summary>
    public byte[] Texels { get; private set; }

    public IReadOnlyDictionary<int, GlyphMetrics> Glyphs { get; }

    public void ReleaseTexels() => Texels = [];

    /// <summary>The room around each glyph for a font of <paramref name="baseSize"/>: enough for the game's widest rims.</summary>
    public static int SpreadFor(int baseSize) => Math.Max(2, baseSize / 6);

    public static FontAtlas Build(string description, int baseSize, float letterSpacing, IReadOnlyList<GlyphBitmap> glyphs)
    {
        int spread = SpreadFor(baseSize);
        var fields = new byte[glyphs.Count][];
        Parallel.For(0, glyphs.Count, i =>
        {
            var g = glyphs[i];
            fields[i] = g.Width == 0 || g.Height == 0 ? [] : DistanceField.Build(g.Coverage, g.Width, g.Height, spread);
        });
        var sizes = glyphs.Select(g => g.Width == 0 || g.Height == 0 ? (0, 0) : (g.Width + 2 * spread, g.Height + 2 * spread)).ToArray();
        var (at, width, height) = Shelves(sizes);
        var texels = new byte[width * height];
        var metrics = new Dictionary<int, GlyphMetrics>(glyphs.Count);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var (cw, ch) = sizes[i];
            for (int y = 0; y < ch; y++) fields[i].AsSpan(y * cw, cw).CopyTo(texels.AsSpan((at[i].Y + y) * width + at[i].X));
            var perPixel = new Vector2(1f / width, 1f / height);
            var boxTopLeft = new Vector2(at[i].X + spread, at[i].Y + spread) * perPixel;
            bool blank = cw == 0 || g.Coverage.AsSpan().IndexOfAnyExcept((byte)0) < 0;
            metrics.TryAdd(g.Codepoint, new GlyphMetrics(
                Offset: new Vector2(g.OffsetX, g.OffsetY),
                Size: new Vector2(g.Width, g.Height),
                UvTopLeft: boxTopLeft,
                UvBottomRight: boxTopLeft + new Vector2(g.Width, g.Height) * perPixel,
                UvPerPixel: perPixel,
                Advance: g.Advance == 0 ? g.Width : g.Advance,
                IsBlank: blank));
        }
        return new FontAtlas(description, baseSize, spread, letterSpacing, width, height, texels, metrics);
    }

    /// <summary>Shelves, tallest first, one texel apart, in a square-ish atlas a power of two wide.</summary>
    private static ((int X, int Y)[] At, int Width, int Height) Shelves((int W, int H)[] sizes)
    {
        long area = sizes.Sum(s => (long)(s.W + 1) * (s.H + 1));
        int widest = sizes.Length == 0 ? 1 : sizes.Max(s => s.W + 1);
        int width = Math.Max(widest, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, Math.Ceiling(Math.Sqrt(area)))));
        var at = new (int X, int Y)[sizes.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in Enumerable.Range(0, sizes.Length).OrderByDescending(i => sizes[i].H))
        {
            if (sizes[i].W == 0) continue;
            if (x + sizes[i].W + 1 > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            at[i] = (x, y);
            x += sizes[i].W + 1;
            shelf = Math.Max(shelf, sizes[i].H + 1);
        }
        return (at, width, Math.Max(1, y + shelf));
    }
}
