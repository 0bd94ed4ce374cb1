namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// A first start takes the device's language. The texts are then switched to the chosen language by
    /// the same name and code as its settings button, on every start: the choice lives in the saved record,
    /// and the localisation service starts out in its own default language each time the game does.
    /// A number no button has is kept and changes nothing.
    /// </summary>
    /// <summary>The player's choice of language <paramref name="type"/> (1 to 6, the settings buttons' numbers), kept with the game.</summary>
    public void ChooseLanguage(int type) => Language_Type = type;

    private void ApplyLanguage()
    {
        var localization = Runtime.Services.Localization;
        if (Language_Type == NoLanguage) Language_Type = LanguageOptions.ForDeviceCode(localization.DeviceLanguageCode).LanguageType;
        LanguageOptions.ForType(Language_Type)?.ApplyTo(localization);
    }
}
