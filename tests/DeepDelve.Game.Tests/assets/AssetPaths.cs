namespace DeepDelve.Game.Tests.Assets;

/// <summary>The assets as the build copies them beside the game, which is where the game loads them from.</summary>
internal static class AssetPaths
{
    private static string Root => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Texts => Path.Combine(Root, "lang", "texts.json");
    public static string Font => Path.Combine(Root, "fonts", "NotoSansCJK-DeepDelve.otf");
    public static string Codepoints => Path.Combine(Root, "fonts", "codepoints.txt");
}
