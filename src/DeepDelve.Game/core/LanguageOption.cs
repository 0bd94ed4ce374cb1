using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Core;

/// <summary>
/// One choice of the settings' language buttons: the number kept in <c>Language_Type</c> and the
/// language name and code handed to the localisation service.
/// </summary>
public sealed record LanguageOption(int LanguageType, string Name, string Code)
{
    /// <summary>The code a device reports for this language: "zh-TW" where the texts say "zh_TW".</summary>
    public string DeviceCode => Code.Replace('_', '-');

    /// <summary>
    /// The language's name as its own speakers write it, from the service's tables: what its button says, so
    /// that a player finds their language whichever one the texts are in. The settings name when the tables
    /// lack the language.
    /// </summary>
    public string NativeNameIn(ILocalization localization)
    {
        foreach (var language in localization.Languages)
            if (language.Code == Code && language.Names.Contains(Name)) return language.NativeName;
        return Name;
    }

    /// <summary>Switches the texts to this language, remembered as the player's choice, never forced.</summary>
    public bool ApplyTo(ILocalization localization) => localization.SetLanguage(Name, Code, remember: true, force: false);
}
