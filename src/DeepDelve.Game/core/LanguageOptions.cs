namespace DeepDelve.Game.Core;

/// <summary>
/// The languages the player can choose, shared by the settings buttons and the first start. Two of them
/// share the name "chin", so a language is always switched by name and code together.
/// </summary>
public static class LanguageOptions
{
    /// <summary>The choice a device language without a row of its own falls back to.</summary>
    public const int English = 2;

    public static IReadOnlyList<LanguageOption> All { get; } =
    [
        new(1, "Kor", "ko"),
        new(2, "eng", "en"),
        new(3, "janpan", "ja"),
        new(4, "chin", "zh_TW"),
        new(5, "chin", "zh_CN"),
        new(6, "Indonesian", "vi"),
    ];

    /// <summary>The row of a <c>Language_Type</c>, or null for a number no button has.</summary>
    public static LanguageOption? ForType(int languageType)
    {
        foreach (var option in All)
            if (option.LanguageType == languageType) return option;
        return null;
    }

    /// <summary>The choice for the device's language code, compared exactly; English for any other code.</summary>
    public static LanguageOption ForDeviceCode(string deviceCode)
    {
        foreach (var option in All)
            if (option.DeviceCode == deviceCode) return option;
        return ForType(English)!;
    }
}
