using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>
/// Finds the game's font: the Noto Sans CJK subset under assets/fonts with the characters it holds;
/// while that is missing, a system font for Latin and Vietnamese; last, Raylib's built-in font.
/// The log says which one the game draws with.
/// </summary>
internal static class FontLoader
{
    public const int BaseSize = 48;
    public const string FontFile = "NotoSansCJK-DeepDelve.otf";
    public const string CodepointsFile = "codepoints.txt";

    private static readonly string[] SystemFonts =
    [
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    public static GameFont Load(string assetsDirectory, IEnumerable<string> gameTexts, IRuntimeLog log)
    {
        string fontPath = Path.Combine(assetsDirectory, "fonts", FontFile);
        string codepointsPath = Path.Combine(assetsDirectory, "fonts", CodepointsFile);
        if (File.Exists(fontPath))
        {
            bool listed = File.Exists(codepointsPath);
            var codepoints = listed ? FontCodepoints.From([File.ReadAllText(codepointsPath)]) : FontCodepoints.ForSystemFont(gameTexts);
            if (TryLoad(fontPath, codepoints, out var font))
            {
                log.Info($"Font: {fontPath}, {font.GlyphCount} glyphs at {BaseSize} px" + (listed ? "." : $" ({CodepointsFile} is missing: characters taken from the language table)."));
                return font;
            }
            log.Error($"Font: {fontPath} could not be read.");
        }
        foreach (var systemFont in SystemFonts)
        {
            if (File.Exists(systemFont) && TryLoad(systemFont, FontCodepoints.ForSystemFont(gameTexts), out var font))
            {
                log.Info($"Font: {fontPath} not found; drawing with the system font {systemFont} (no Korean, Japanese or Chinese glyphs).");
                return font;
            }
        }
        log.Info($"Font: {fontPath} not found and no system font either; drawing with Raylib's built-in font (Latin only).");
        return new GameFont(Raylib_cs.Raylib.GetFontDefault(), ownsFont: false, "Raylib's built-in font", letterSpacing: 1);
    }

    private static bool TryLoad(string path, int[] codepoints, out GameFont font)
    {
        var loaded = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        // Raylib hands back its built-in font when a file cannot be read.
        if (loaded.Texture.Id == 0 || loaded.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id || loaded.GlyphCount == 0)
        {
            font = null!;
            return false;
        }
        font = new GameFont(loaded, ownsFont: true, path);
        return true;
    }
}
