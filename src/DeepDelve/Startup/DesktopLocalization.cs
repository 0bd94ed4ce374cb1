/*
 * Loads the game's texts from the JSON table at the given path, and builds a table holding only
 * English when that fails, so either way the caller gets a localization and the log says which
 * problem led to the fallback.
 */
using System.Text.Json;
using DeepDelve.Platform.Services;

namespace DeepDelve.Startup;

/// <summary>The language table of the assets; without a readable one, English alone so the game still starts.</summary>
public static class DesktopLocalization
{
    public static TableLocalization Load(string tablePath, string deviceLanguage, IRuntimeLog log)
    {
        // File.Exists is also false for a directory or an unreadable location, so those are logged
        // as not found too.
        if (!File.Exists(tablePath))
        {
            log.Error($"Languages: {tablePath} not found; the game runs in English only.");
            return EnglishOnly(deviceLanguage);
        }
        try
        {
            // The constructor runs inside the try as well, so a table that reads but is rejected
            // with a listed exception also falls back to English; other exception types reach the
            // caller.
            return new TableLocalization(TableLocalization.ReadTable(tablePath), deviceLanguage);
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            log.Error($"Languages: {tablePath} could not be read ({e.Message}); the game runs in English only.");
            return EnglishOnly(deviceLanguage);
        }
    }

    private static TableLocalization EnglishOnly(string deviceLanguage)
        => new(new LocalizationTable([new LanguageInfo("en", ["English"], "English")], new()), deviceLanguage);
}
