using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The settings panel: six language buttons, the music switch, the effects switch, the reduced-motion switch and
/// the three notations of amounts. A button whose option is on, or whose language or notation is chosen, is drawn
/// bright and the others faded; each time the panel is shown it reads the options again. The music, the effects
/// and the language live in <see cref="GameManager"/> and are saved with it; the motion and the notation are the
/// player's display choices, kept with the statistics in <see cref="ExtrasManager"/>. The music and the effects can
/// also be switched with the panel closed (their keys); then <see cref="SwitchNote"/> says what the switch did.
/// </summary>
public sealed class SettingUImanager : Behaviour
{
    /// <summary>A child of a button shown only while its option is on (a check mark, a switch's knob at "on").</summary>
    public const string OnMarkName = "On";

    /// <summary>A child of a button shown only while its option is off.</summary>
    public const string OffMarkName = "Off";

    public const string MusicOnKey = "note_music_on", MusicOffKey = "note_music_off";
    public const string SoundOnKey = "note_sound_on", SoundOffKey = "note_sound_off";

    public Button? BtnKorean;
    public Button? BtnEnglish;
    public Button? BtnJapan;
    public Button? BtnChina_simple;
    public Button? BtnChina_trand;
    public Button? Vietnam_btn;
    public Button? BtnBGM;
    public Button? BtnFX;
    public Button? BtnReducedMotion;
    public Button? BtnLetters;
    public Button? BtnScientific;
    public Button? BtnEngineering;
    public Color EnableColor = Color.FromBytes(255, 255, 255, 255);
    public Color DisableColor = Color.FromBytes(255, 255, 255, 50);

    /// <summary>Where a switch flipped while the panel is closed says, for a moment, what it did ("Music off").</summary>
    public BriefNote? SwitchNote;

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the options as they stand: the two switches, and the chosen language alone bright.</summary>
    public void Refresh()
    {
        if (GameManager.Instance is not { } game) return;
        Show(BtnBGM, game.BGM);
        Show(BtnFX, game.Fx);
        ShowLanguage(game.Language_Type);
        Show(BtnReducedMotion, game.ReducedMotion);
        ShowNotation(game.Notation);
    }

    /// <summary>
    /// Chooses language <paramref name="index"/> (1 to 6, the buttons' numbers) and shows every text in it at once.
    /// Any other number is kept as it is and changes nothing else.
    /// </summary>
    public void ChangeLanguage(int index)
    {
        if (GameManager.Instance is not { } game) return;
        game.ChooseLanguage(index);
        ShowLanguage(index);
        if (LanguageOptions.ForType(index) is not { } option) return;
        if (!option.ApplyTo(Runtime.Services.Localization))
            Runtime.Log.Error($"Settings: the language table has no language \"{option.Name}\" with the code \"{option.Code}\"; the texts stay as they were.");
    }

    /// <summary>Switches the music on or off.</summary>
    public void SetBGM()
    {
        if (GameManager.Instance is not { } game) return;
        game.BGM = !game.BGM;
        Show(BtnBGM, game.BGM);
        SoundsManager.Instance?.MuteBGM();
        SayIfUnseen(game.BGM ? MusicOnKey : MusicOffKey);
    }

    /// <summary>Switches the effects on or off; an effect already playing plays on.</summary>
    public void SetFX()
    {
        if (GameManager.Instance is not { } game) return;
        game.Fx = !game.Fx;
        Show(BtnFX, game.Fx);
        SayIfUnseen(game.Fx ? SoundOnKey : SoundOffKey);
    }

    /// <summary>With the panel closed its switches cannot be seen: the note says what changed.</summary>
    private void SayIfUnseen(string key)
    {
        if (!GameObject.ActiveInHierarchy) SwitchNote?.Say(Runtime.Services.Localization.Get(key));
    }

    /// <summary>Switches reduced motion on or off: the rock stops shaking, coins stop flying, bursts thin out.</summary>
    public void SetReducedMotion()
    {
        if (GameManager.Instance is not { Extras: { } extras }) return;
        extras.ReducedMotion = !extras.ReducedMotion;
        Show(BtnReducedMotion, extras.ReducedMotion);
    }

    /// <summary>Chooses how amounts are written; every amount on screen follows at once.</summary>
    public void ChangeNotation(NumberNotation notation)
    {
        if (GameManager.Instance is not { Extras: { } extras }) return;
        extras.Notation = notation;
        ShowNotation(notation);
    }

    private void ShowNotation(NumberNotation notation)
    {
        Show(BtnLetters, notation == NumberNotation.Letters);
        Show(BtnScientific, notation == NumberNotation.Scientific);
        Show(BtnEngineering, notation == NumberNotation.Engineering);
    }

    /// <summary>The button of a language number, or null for a number no button has.</summary>
    private Button? LanguageButton(int languageType) => languageType switch
    {
        1 => BtnKorean,
        2 => BtnEnglish,
        3 => BtnJapan,
        4 => BtnChina_simple,
        5 => BtnChina_trand,
        6 => Vietnam_btn,
        _ => null,
    };

    private void ShowLanguage(int languageType)
    {
        foreach (var option in LanguageOptions.All) Show(LanguageButton(option.LanguageType), on: option.LanguageType == languageType);
    }

    private void Show(Button? button, bool on)
    {
        if (button == null) return;
        if (button.GetComponent<Image>() is { } image) image.Color = on ? EnableColor : DisableColor;
        button.Transform.Find(OnMarkName)?.GameObject.SetActive(on);
        button.Transform.Find(OffMarkName)?.GameObject.SetActive(!on);
    }
}
