/*
 * Checks how DeviceLanguage.FromCulture reduces a system culture to a language code of the game.
 * The region is dropped, as in fr-CA to fr, except for Chinese, where region or script decides:
 * zh-HK and zh-Hant give zh-TW, zh-SG and zh-Hans give zh-CN.
 */
using System.Globalization;
using DeepDelve.Startup;

namespace DeepDelve.Smoke.Tests.Startup;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("ko-KR", "ko")]
    [InlineData("en-GB", "en")]
    [InlineData("ja-JP", "ja")]
    [InlineData("vi-VN", "vi")]
    [InlineData("fr-CA", "fr")]
    [InlineData("zh-TW", "zh-TW")]
    [InlineData("zh-HK", "zh-TW")]
    [InlineData("zh-Hant", "zh-TW")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("zh-SG", "zh-CN")]
    [InlineData("zh-Hans", "zh-CN")]
    [InlineData("", "en")]
    public void Culture_names_become_the_codes_of_the_language_tables(string culture, string expected)
        => Assert.Equal(expected, DeviceLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));
}
