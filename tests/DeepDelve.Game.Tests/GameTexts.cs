using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests;

/// <summary>The game's own language table, switched to one of its languages, for texts tested without a game.</summary>
public static class GameTexts
{
    private static readonly LocalizationTable Table = GameLanguages.LoadTable();

    /// <summary>The texts in the language of <paramref name="code"/> ("en", "ko", ...).</summary>
    public static TableLocalization In(string code)
    {
        var texts = new TableLocalization(Table, "en");
        Assert.True(texts.SetLanguage(Table.Languages.Single(l => l.Code == code).Names[^1], code));
        return texts;
    }
}
