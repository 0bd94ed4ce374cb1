/*
 * Works the settings panel by its buttons and checks the effect on the game's options, the
 * localization, the sounds played and the colours and On/Off marks of the buttons. A test either
 * uses the new game from the constructor or calls StartWith first to swap in one loaded from a
 * written save. The panel has to be open before a button is pressed, so tests go through
 * OpenSettings and then Press. Bright, Shown and TextOf read the result back from the scene, and
 * the expected translations come from the same language table the game loads.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

public sealed class SettingUImanagerTests : IDisposable
{
    /// <summary>
    /// Kept in the order of the language numbers 1 to 6, as the rows of the language theory pair
    /// them. Tests compare whole lists built from this array, so a second bright button fails them
    /// as surely as a missing one.
    /// </summary>
    private static readonly string[] LanguageButtons =
        ["BtnKorean", "BtnEnglish", "BtnJapan", "BtnChina_simple", "BtnChina_trand", "Vietnam_btn"];

    private static readonly LocalizationTable Table = GameLanguages.LoadTable();

    /// <summary>
    /// Not readonly, because StartWith puts another game here; the properties below look things up
    /// through this field on each use, so they follow the swap.
    /// </summary>
    private PlayedGame _play;

    public SettingUImanagerTests() => _play = new PlayedGame();

    public void Dispose() => _play.Dispose();

    /// <summary>Starts again from a saved game with these options, as a player who set them earlier would.</summary>
    private void StartWith(int languageType, bool music = true, bool effects = true)
    {
        // The game from the constructor is disposed before its reference is lost, which leaves
        // Dispose only the new one to clean up.
        _play.Dispose();
        var record = SaveFiles.ContinuedGame();
        record.Language_Type = languageType;
        record.BGM = music;
        record.Fx = effects;
        _play = new PlayedGame(directory => SaveFiles.Write(directory, record));
    }

    private SettingUImanager Settings => _play.Driver.Get<SettingUImanager>("SettingPanel");
    private ILocalization Localization => _play.Driver.Runtime.Services.Localization;
    private List<string> Played => _play.Driver.Audio.Played;
    private static bool MusicPlaying => SoundsManager.Instance!.BGM!.IsPlaying;

    /// <summary>Opens the panel with the settings button and waits for it to stand still.</summary>
    private void OpenSettings()
    {
        _play.Driver.Click("SettingsButton");
        _play.Advance(0.5);
    }

    private void Press(string button) => _play.Driver.Click(button);

    private bool Bright(string button)
    {
        var color = _play.Find(button).GetComponent<Image>()!.Color;
        // A colour that is neither of the two fails here, so a false result means the disabled
        // colour and not merely some other one.
        Assert.True(color == Settings.EnableColor || color == Settings.DisableColor, $"{button} has neither colour: {color}");
        return color == Settings.EnableColor;
    }

    private bool Shown(string path) => _play.Find(path).ActiveSelf;

    private string TextOf(string path) => _play.Find(path).GetComponent<Text>()!.Content;

    [Fact]
    public void Opening_with_language_4_shows_its_button_alone_bright_and_the_switches_as_saved()
    {
        StartWith(languageType: 4, music: false, effects: true);

        OpenSettings();

        // The expected list is false, false, false, true, false, false: language 4 is the fourth
        // button, and the other five must be dim.
        Assert.Equal(LanguageButtons.Select(b => b == "BtnChina_simple"), LanguageButtons.Select(Bright));
        Assert.Equal(LanguageButtons.Select(b => b == "BtnChina_simple"), LanguageButtons.Select(b => Shown(b + "/On")));
        Assert.False(Bright("BtnBGM"));
        Assert.True(Shown("BtnBGM/Off") && !Shown("BtnBGM/On"));
        Assert.True(Bright("BtnFX"));
        Assert.True(Shown("BtnFX/On") && !Shown("BtnFX/Off"));
    }

    [Theory]
    [InlineData("BtnKorean", 1, "Kor", "ko", "한국어")]
    [InlineData("BtnEnglish", 2, "eng", "en", "English")]
    [InlineData("BtnJapan", 3, "janpan", "ja", "日本語")]
    [InlineData("BtnChina_simple", 4, "chin", "zh_TW", "繁體中文")]
    [InlineData("BtnChina_trand", 5, "chin", "zh_CN", "简体中文")]
    [InlineData("Vietnam_btn", 6, "Indonesian", "vi", "Tiếng Việt")]
    public void A_language_button_switches_by_its_name_and_code_and_is_captioned_with_the_language_it_shows(
        string button, int languageType, string name, string code, string caption)
    {
        // The game starts in a language other than the one pressed, 2 for the first button and 1
        // for the rest, so the press has to make a real change.
        StartWith(languageType == 1 ? 2 : 1);
        OpenSettings();

        Press(button);

        Assert.Equal(languageType, _play.Game.Language_Type);
        Assert.Equal(code, Localization.Current.Code);
        // Two rows share the name chin, so only the code checked above tells language 4 from
        // language 5.
        Assert.Contains(name, Localization.Current.Names);
        Assert.Equal(caption, TextOf(button + "/Caption"));
        Assert.Equal(Localization.Current.NativeName, caption);
        Assert.Equal(LanguageButtons.Select(b => b == button), LanguageButtons.Select(Bright));
        Assert.Equal(Table.Texts["settings"][code], TextOf("SettingPanel/Frame/Title"));
        Assert.Equal(Table.Texts["buy"][code], TextOf("BuyCaption"));
    }

    [Fact]
    public void A_new_language_shows_at_once_on_every_visible_text_and_on_a_panel_opened_later()
    {
        OpenSettings();

        Press("BtnChina_trand");

        var visible = _play.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<LocalizedLabel>() != null).ToList();
        // Assert.All passes on an empty list, so this line keeps the next check from succeeding
        // with no label found.
        Assert.NotEmpty(visible);
        Assert.All(visible, o => Assert.Equal(Table.Texts[o.GetComponent<LocalizedLabel>()!.Key]["zh_CN"], o.GetComponent<Text>()!.Content));

        // Opened only after the switch, so its title shows that the language also reaches a panel
        // that was not on screen when it changed.
        _play.Hud.SetExitPanel(true);
        Assert.Equal(Table.Texts["exit_title"]["zh_CN"], TextOf("ExitPanel/Frame/Title"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_number_no_button_has_is_kept_and_changes_nothing_else(int index)
    {
        OpenSettings();

        // Called directly, since the buttons only give 1 to 6. The number is stored although no
        // language belongs to it, and the texts stay English.
        Settings.ChangeLanguage(index);

        Assert.Equal(index, _play.Game.Language_Type);
        Assert.All(LanguageButtons, b => Assert.False(Bright(b)));
        Assert.Equal("en", Localization.Current.Code);
        Assert.Equal("Buy", TextOf("BuyCaption"));
    }

    [Fact]
    public void The_music_switch_pressed_twice_stops_the_music_and_starts_it_again()
    {
        OpenSettings();
        Assert.True(MusicPlaying);

        Press("BtnBGM");
        Assert.False(_play.Game.BGM);
        Assert.False(MusicPlaying);
        Assert.False(Bright("BtnBGM"));

        // Emptied before the second press, so the music found below was started by that press and
        // not when the game began.
        Played.Clear();
        Press("BtnBGM");
        Assert.True(_play.Game.BGM);
        Assert.True(MusicPlaying);
        Assert.True(Bright("BtnBGM"));
        Assert.Contains(GameSounds.Music, Played);
    }

    [Fact]
    public void Effects_off_silences_the_effects_but_not_the_music_and_the_switch_ticks_once_they_are_back_on()
    {
        OpenSettings();

        Press("BtnFX");
        Assert.False(_play.Game.Fx);
        Assert.False(Bright("BtnFX"));
        // Emptied after the switch is off, so the list covers just the close click, the buy click
        // and the coins.
        Played.Clear();
        _play.Driver.Click("SettingPanel/Frame/CloseButton");
        _play.Driver.Click("BuyButton");
        SoundsManager.Instance!.CoinsSound(10);
        _play.Advance(0.5);

        // The level 1 miner in the first slot proves that the buy went through; without it, an
        // empty sound list could also mean that the click missed.
        Assert.Equal(1, _play.Game.MinerPos[0]);
        Assert.Empty(Played);
        Assert.True(MusicPlaying);

        OpenSettings();
        Played.Clear();
        Press("BtnFX");
        Assert.True(_play.Game.Fx);
        // Exactly one button sound is expected, so effects must already be on again when the tick
        // of this very press is played.
        Assert.Equal([GameSounds.Button], Played);
    }

    [Fact]
    public void The_choices_are_saved_with_the_game_and_shown_again_after_a_restart()
    {
        OpenSettings();
        Press("BtnJapan");
        Press("BtnBGM");
        Press("BtnFX");

        _play.Restart();

        // All three options were changed from their starting values, so a restart that fell back
        // to the defaults would fail on each of them.
        Assert.Equal((3, false, false), (_play.Game.Language_Type, _play.Game.BGM, _play.Game.Fx));
        Assert.Equal("ja", Localization.Current.Code);
        Assert.False(MusicPlaying);
        OpenSettings();
        Assert.True(Bright("BtnJapan"));
        Assert.False(Bright("BtnBGM") || Bright("BtnFX"));
    }
}
