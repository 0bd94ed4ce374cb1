using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Core;

/// <summary>The language table of the game, shipped as assets/lang/texts.json beside the program.</summary>
public static class GameLanguages
{
    public static string TablePath => TablePathIn(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>Where the table lies in an assets directory.</summary>
    public static string TablePathIn(string assetsDirectory) => Path.Combine(assetsDirectory, "lang", "texts.json");

    public static LocalizationTable LoadTable() => TableLocalization.ReadTable(TablePath);
}
