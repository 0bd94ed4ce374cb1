/*
 * Checks which language a game starts in. StartOn optionally writes a save, starts the game with a
 * given device language, and returns the manager together with the language the texts really use.
 * The tests compare both, since the stored button number and the shown language can differ.
 */
using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class LanguageTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private (GameManager Gm, LanguageInfo Shown) StartOn(string deviceLanguage, SaveRecord? record = null)
    {
        // The save must be on disk before the start that loads it. Without a record the directory
        // stays empty and the game is a new one.
        if (record != null) SaveFiles.Write(_data.Path, record);
        var game = GameDriver.Start(new GameDriverOptions(_data.Path) { DeviceLanguage = deviceLanguage });
        return (GameManager.Instance!, game.Runtime.Services.Localization.Current);
    }

    /// <summary>
    /// A device language without a match falls back to English, button 2, and a bare "zh" counts as
    /// no match. Buttons 4 and 5 share the name "chin", so only the code tells them apart.
    /// </summary>
    [Theory]
    [InlineData("ko", 1, "ko", "Kor")]
    [InlineData("en", 2, "en", "eng")]
    [InlineData("ja", 3, "ja", "janpan")]
    [InlineData("zh-TW", 4, "zh_TW", "chin")]
    [InlineData("zh-CN", 5, "zh_CN", "chin")]
    [InlineData("vi", 6, "vi", "Indonesian")]
    [InlineData("fr", 2, "en", "eng")]
    [InlineData("EN", 2, "en", "eng")]
    [InlineData("zh", 2, "en", "eng")]
    public void A_new_game_takes_the_device_language_as_its_settings_button_would(
        string deviceLanguage, int languageType, string shownCode, string shownName)
    {
        var (gm, shown) = StartOn(deviceLanguage);

        Assert.Equal(languageType, gm.Language_Type);
        Assert.Equal(shownCode, shown.Code);
        Assert.Contains(shownName, shown.Names);
    }

    [Fact]
    public void Simplified_Chinese_devices_get_the_simplified_texts_of_button_five()
    {
        var (_, shown) = StartOn("zh-CN");
        Assert.Equal("简体中文", shown.NativeName);
    }

    [Fact]
    public void A_continued_game_keeps_its_language_whatever_the_device_speaks()
    {
        var record = SaveFiles.ContinuedGame();
        record.Language_Type = 3;

        // A new game on a French device would get 2, so a 3 here can only come from the save.
        var (gm, shown) = StartOn("fr", record);

        Assert.Equal(3, gm.Language_Type);
        Assert.Equal("ja", shown.Code);
    }

    [Fact]
    public void A_continued_game_with_a_number_no_button_has_keeps_it_and_switches_nothing()
    {
        var record = SaveFiles.ContinuedGame();
        record.Language_Type = 7;

        // The device speaks Japanese, so "en" shows that an unknown number does not fall back to
        // the device language either.
        var (gm, shown) = StartOn("ja", record);

        Assert.Equal(7, gm.Language_Type);
        Assert.Equal("en", shown.Code);
    }
}
