namespace DeepDelve.Platform.Services;

/// <summary>
/// The languages of the game. A language is chosen by name, or by name and code (several languages may
/// share a name); texts are looked up by key in the chosen language.
/// </summary>
public interface ILocalization
{
    /// <summary>The language code of the device, such as "en" or "zh-TW".</summary>
    string DeviceLanguageCode { get; }

    LanguageInfo Current { get; }

    /// <summary>Every language of the tables, in the order they list them.</summary>
    IReadOnlyList<LanguageInfo> Languages { get; }

    /// <summary>Switches by name; false (and nothing changes) when no language has that name.</summary>
    bool SetLanguage(string name);

    /// <summary>
    /// Switches to the language with this name and code; false when there is none. This service keeps no choice
    /// from one run to the next, whatever <paramref name="remember"/> says: the game keeps it in its saved record
    /// and switches to it again at every start. A switch to the language already shown announces nothing, with or
    /// without <paramref name="force"/>.
    /// </summary>
    bool SetLanguage(string name, string code, bool remember = true, bool force = false);

    /// <summary>The text of the key in the current language, then in English, then the key itself.</summary>
    string Get(string key);

    event Action? LanguageChanged;

    /// <summary>The texts a player of <paramref name="code"/> sees, and every language's own name: the characters a font must hold for them.</summary>
    IEnumerable<string> TextsOf(string code);

    /// <summary>Every text of every language.</summary>
    IEnumerable<string> AllTexts { get; }
}
