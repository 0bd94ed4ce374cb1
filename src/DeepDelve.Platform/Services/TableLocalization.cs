using System.Text.Json;

namespace DeepDelve.Platform.Services;

/// <summary>
/// Languages and texts from a table: a JSON file with "languages" (code, names, native name) and
/// "texts" (key to code to text). The first language of the table is the starting one; a missing text
/// falls back to English, then to the key.
/// </summary>
public sealed class TableLocalization : ILocalization
{
    private readonly List<LanguageInfo> _languages;
    private readonly Dictionary<string, Dictionary<string, string>> _texts;

    public TableLocalization(LocalizationTable table, string deviceLanguageCode)
    {
        if (table.Languages.Count == 0) throw new ArgumentException("The language table names no language.");
        _languages = table.Languages;
        _texts = table.Texts;
        DeviceLanguageCode = deviceLanguageCode;
        Current = _languages.FirstOrDefault(l => l.Code == "en") ?? _languages[0];
    }

    public string DeviceLanguageCode { get; }
    public LanguageInfo Current { get; private set; }
    public IReadOnlyList<LanguageInfo> Languages => _languages;
    public event Action? LanguageChanged;

    public bool SetLanguage(string name) => Switch(_languages.FirstOrDefault(l => l.Names.Contains(name)));

    public bool SetLanguage(string name, string code, bool remember = true, bool force = false)
        => Switch(_languages.FirstOrDefault(l => l.Code == code && l.Names.Contains(name)));

    private bool Switch(LanguageInfo? language)
    {
        if (language == null) return false;
        if (language == Current) return true;
        Current = language;
        LanguageChanged?.Invoke();
        return true;
    }

    public string Get(string key)
    {
        if (!_texts.TryGetValue(key, out var byCode)) return key;
        if (byCode.TryGetValue(Current.Code, out var text)) return text;
        return byCode.TryGetValue("en", out var english) ? english : key;
    }

    /// <summary>The texts a player of <paramref name="code"/> sees (English where the table has none), and every language's own name.</summary>
    public IEnumerable<string> TextsOf(string code)
        => _texts.Values.Select(t => t.TryGetValue(code, out var text) ? text : t.GetValueOrDefault("en", "")).Concat(_languages.Select(l => l.NativeName));

    /// <summary>Every text of the table, for checks that the font covers them.</summary>
    public IEnumerable<string> AllTexts => _texts.Values.SelectMany(t => t.Values).Concat(_languages.Select(l => l.NativeName));

    public static LocalizationTable ReadTable(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var languages = root.GetProperty("languages").EnumerateArray().Select(l => new LanguageInfo(
            l.GetProperty("code").GetString()!,
            l.GetProperty("names").EnumerateArray().Select(n => n.GetString()!).ToList(),
            l.GetProperty("native").GetString()!)).ToList();
        var texts = root.GetProperty("texts").EnumerateObject().ToDictionary(
            k => k.Name,
            k => k.Value.EnumerateObject().ToDictionary(c => c.Name, c => c.Value.GetString()!));
        return new LocalizationTable(languages, texts);
    }
}
