using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Core;

/// <summary>The language table of the game, shipped as assets/lang/texts.json beside the program.</summary>
public static class GameLanguages
{
    public static string TablePath => Path.Combine(AppContext.BaseDirectory, "assets", "lang", "texts.json");

    public static LocalizationTable LoadTable() => TableLocalization.ReadTable(TablePath);
}
