using System.Globalization;

namespace DeepDelve.Startup;

/// <summary>The device language as the game's tables name it: "zh-TW" and "zh-CN" keep their region, others are two letters.</summary>
public static class DeviceLanguage
{
    public static string FromCulture(CultureInfo culture)
    {
        // A machine with no locale set reports the invariant culture; the game then starts in English.
        if (culture.Name.Length == 0) return "en";
        if (culture.TwoLetterISOLanguageName != "zh") return culture.TwoLetterISOLanguageName;
        return IsTraditionalChinese(culture) ? "zh-TW" : "zh-CN";
    }

    /// <summary>Taiwan, Hong Kong and Macau read traditional characters; the mainland and Singapore simplified.</summary>
    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
            if (c.Name is "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO") return true;
        return false;
    }
}
