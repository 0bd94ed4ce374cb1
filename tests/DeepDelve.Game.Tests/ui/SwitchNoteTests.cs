/*
 * Presses the switch keys in a continued game and reads the note through Saying, which is null
 * when no note is up. Both switches are on at the start, so a first press turns one off. The notes
 * are checked in several languages, and then with the settings open, where the switches change but
 * no note comes.
 */
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;

namespace DeepDelve.Game.Tests.UI;

/// <summary>M and N switch the music and the sound wherever the player is; with the settings closed a note says what they did.</summary>
public sealed class SwitchNoteTests : IDisposable
{
    private readonly PlayedGame _play = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _play.Dispose();

    private string? Saying => _play.Driver.Get<BriefNote>("SwitchNote").Saying;

    [Theory]
    [InlineData("eng", "en", Key.M, "Music off", "Music on")]
    [InlineData("eng", "en", Key.N, "Sound effects off", "Sound effects on")]
    [InlineData("Kor", "ko", Key.M, "음악 끔", "음악 켬")]
    [InlineData("Indonesian", "vi", Key.N, "Đã tắt âm thanh", "Đã bật âm thanh")]
    public void Each_press_says_what_it_switched_in_the_players_language_and_the_note_goes_after_a_moment(
        string language, string code, Key key, string first, string second)
    {
        // The name and the code are separate arguments; the last row pairs Indonesian with vi and
        // expects Vietnamese.
        _play.Driver.Runtime.Services.Localization.SetLanguage(language, code);

        _play.Driver.PressKey(key);
        Assert.Equal(first, Saying);
        _play.Driver.PressKey(key);
        Assert.Equal(second, Saying);

        _play.Advance(3);
        Assert.Null(Saying);
    }

    [Fact]
    public void With_the_settings_open_the_switch_shows_it_and_no_note_comes()
    {
        _play.Driver.Click("SettingsButton");
        _play.Advance(0.5);

        _play.Driver.PressKey(Key.M);
        // The button's name in the scene is the member's name, so nameof finds it.
        _play.Driver.Click(nameof(SettingUImanager.BtnFX));

        Assert.False(_play.Game.BGM);
        Assert.False(_play.Game.Fx);
        Assert.Null(Saying);
    }
}
