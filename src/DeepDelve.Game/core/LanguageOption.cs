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

    /// <summary>Switches the texts to this language, remembered as the player's choice, never forced.</summary>
    public bool ApplyTo(ILocalization localization) => localization.SetLanguage(Name, Code, remember: true, force: false);
}
