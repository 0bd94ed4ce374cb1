using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// Finds the game's font: the Noto Sans CJK subset under assets/fonts with the characters it holds;
/// while that is missing, a system font for Latin and Vietnamese; last, Raylib's built-in font.
/// The log says which one the game draws with. A font file is rasterised on worker threads, a share of the
/// characters each, and needs no window; only the built-in font waits for one.
/// </summary>
internal static class FontLoader
{
    public const int BaseSize = 48;
    public const string FontFile = "NotoSansCJK-DeepDelve.otf";
    public const string CodepointsFile = "codepoints.txt";
    private const int CodepointsPerWorker = 256;

    private static readonly string[] SystemFonts =
    [
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    /// <summary>A font file and the characters to take from it.</summary>
    public sealed record Source(string Path, int[] Codepoints);

    /// <summary>
    /// The first font file there is, with the characters the game needs from it, or null when there is none (then
    /// use <see cref="BuiltIn"/>). Says in the log which.
    /// </summary>
    public static Source? Find(string assetsDirectory, IEnumerable<string> gameTexts, IRuntimeLog log)
    {
        string fontPath = Path.Combine(assetsDirectory, "fonts", FontFile);
        string codepointsPath = Path.Combine(assetsDirectory, "fonts", CodepointsFile);
        if (File.Exists(fontPath))
        {
            bool listed = File.Exists(codepointsPath);
            var codepoints = listed ? FontCodepoints.From([File.ReadAllText(codepointsPath)]) : FontCodepoints.ForSystemFont(gameTexts);
            log.Info($"Font: {fontPath}, {codepoints.Length} glyphs at {BaseSize} px" + (listed ? "." : $" ({CodepointsFile} is missing: characters taken from the language table)."));
            return new Source(fontPath, codepoints);
        }
        foreach (var systemFont in SystemFonts)
        {
            if (!File.Exists(systemFont)) continue;
            log.Info($"Font: {fontPath} not found; drawing with the system font {systemFont} (no Korean, Japanese or Chinese glyphs).");
            return new Source(systemFont, FontCodepoints.ForSystemFont(gameTexts));
        }
        return null;
    }

    /// <summary>The atlas of <paramref name="codepoints"/> from the font file, or null, with a line in the log, when it cannot be read.</summary>
    public static FontAtlas? Load(Source source, IReadOnlyCollection<int> codepoints, IRuntimeLog log)
    {
        var atlas = TryLoad(source.Path, [.. codepoints]);
        if (atlas == null) log.Error($"Font: {source.Path} could not be read.");
        return atlas;
    }

    /// <summary>Raylib's built-in font (Latin only), which exists once the window is open.</summary>
    public static unsafe FontAtlas BuiltIn(IRuntimeLog log)
    {
        log.Info($"Font: {FontFile} not found and no system font either; drawing with Raylib's built-in font (Latin only).");
        var font = Raylib_cs.Raylib.GetFontDefault();
        var glyphs = new GlyphBitmap[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            glyphs[i] = Bitmap(info, (int)rec.Width, (int)rec.Height);
        }
        return FontAtlas.Build("Raylib's built-in font", font.BaseSize, letterSpacing: 1, glyphs);
    }

    private static unsafe FontAtlas? TryLoad(string path, int[] codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var chunks = codepoints.Chunk(CodepointsPerWorker).ToArray();
        var rasterised = new GlyphBitmap[chunks.Length][];
        Parallel.For(0, chunks.Length, c => rasterised[c] = Rasterise(file, chunks[c]));
        var glyphs = rasterised.SelectMany(chunk => chunk).ToArray();
        if (glyphs.Length == 0 || glyphs.All(g => g.Width == 0)) return null;
        return FontAtlas.Build(path, BaseSize, letterSpacing: 0, glyphs);
    }

    private static unsafe GlyphBitmap[] Rasterise(byte[] file, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            infos = Raylib_cs.Raylib.LoadFontData(data, file.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (infos == null) return [];
        try
        {
            var glyphs = new GlyphBitmap[codepoints.Length];
            for (int i = 0; i < codepoints.Length; i++) glyphs[i] = Bitmap(infos[i], infos[i].Image.Width, infos[i].Image.Height);
            return glyphs;
        }
        finally { Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length); }
    }

    /// <summary>The glyph's coverage, from whichever form Raylib gave its image in.</summary>
    private static unsafe GlyphBitmap Bitmap(GlyphInfo info, int width, int height)
    {
        var image = info.Image;
        int w = Math.Min(width, image.Width), h = Math.Min(height, image.Height);
        var coverage = new byte[Math.Max(0, w * h)];
        if (image.Data != null && w > 0 && h > 0)
        {
            var (stride, channel) = image.Format switch
            {
                PixelFormat.UncompressedGrayscale => (1, 0),
                PixelFormat.UncompressedGrayAlpha => (2, 1),
                PixelFormat.UncompressedR8G8B8A8 => (4, 3),
                _ => (0, 0),
            };
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * Math.Max(stride, 1));
            if (stride > 0)
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                        coverage[y * w + x] = pixels[(y * image.Width + x) * stride + channel];
        }
        return new GlyphBitmap(info.Value, w, h, coverage, info.OffsetX, info.OffsetY, info.AdvanceX);
    }
}
