using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The settings: a switch each for the music and the effects, and the six languages, each button named in its own
/// language and script so that a player finds theirs whatever the texts are in. A switch on is bright green with
/// its knob at the right; off, it greys and the knob moves left. The chosen language is bright with a check mark,
/// the others faded. Below them the game can be exported to a file and imported from one, in the folder the panel
/// shows.
/// </summary>
internal static class SettingPanelBuilder
{
    private static readonly Vector2 PanelSize = new(620, 1040);
    private static readonly Vector2 RowSize = new(500, 100);
    private static readonly Vector2 SwitchSize = new(136, 68);
    private static readonly Vector2 LanguageSize = new(244, 86);
    private const float KnobSize = 58, KnobTravel = 34;
    private const float MusicY = 350, SoundY = 237, LanguageTitleY = 135, FirstLanguageY = 43, LanguageStepY = 100, LanguageX = 130;
    private static readonly Vector2 CarryButtonSize = new(244, 80);
    private const float CarryTitleY = -250, CarryButtonsY = -322, CarryPlaceY = -402, CarryX = 130;

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "SettingPanel", "settings", PanelSize, () => ui.SetSettingPanel(false));
        var manager = parts.Panel.AddComponent<SettingUImanager>();
        parts.Content.With(content =>
        {
            manager.BtnBGM = SwitchRow(scene, content, "Music", MusicY, ArtNames.IconMusic, "music", nameof(SettingUImanager.BtnBGM));
            manager.BtnBGM.AddListener(static () => SoundsManager.Instance?.ButtonClick());
            manager.BtnBGM.AddListener(manager.SetBGM);

            manager.BtnFX = SwitchRow(scene, content, "Sound", SoundY, ArtNames.IconSound, "sound", nameof(SettingUImanager.BtnFX));
            // The tick comes after the switch, so that it is heard exactly when the effects are now on.
            manager.BtnFX.AddListener(manager.SetFX);
            manager.BtnFX.AddListener(static () => SoundsManager.Instance?.ButtonClick());

            SectionTitle(content, "language", LanguageTitleY);
            var languages = content.Node("Languages");
            Button Language(int languageType, string name) => LanguageButton(scene, languages, LanguageOptions.ForType(languageType)!, name, manager);
            manager.BtnKorean = Language(1, nameof(SettingUImanager.BtnKorean));
            manager.BtnEnglish = Language(2, nameof(SettingUImanager.BtnEnglish));
            manager.BtnJapan = Language(3, nameof(SettingUImanager.BtnJapan));
            manager.BtnChina_simple = Language(4, nameof(SettingUImanager.BtnChina_simple));
            manager.BtnChina_trand = Language(5, nameof(SettingUImanager.BtnChina_trand));
            manager.Vietnam_btn = Language(6, nameof(SettingUImanager.Vietnam_btn));

            CarryRow(scene, content, parts.Panel);
        });
        return parts.Panel;
    }

    /// <summary>A band with the option's icon, its caption and its switch; the switch is the button, its actions are the caller's.</summary>
    private static Button SwitchRow(SceneContext scene, GameObject content, string name, float y, string icon, string captionKey, string buttonName)
    {
        var art = scene.Art;
        var row = content.Node(name + "Row", 0, y);
        row.Flat(RowSize, SceneColors.EarthDeep.WithAlpha(0.12f), Layers.Panel, 24);
        row.Node("Icon", -RowSize.X / 2 + 56, 0).Picture(art[icon], new Vector2(76, 76), SceneColors.PanelStone, Layers.Panel, 18);
        row.Node("Caption", -20, 0).Localized(captionKey, 38, new Vector2(240, 60), Layers.Panel, SceneColors.Ink, TextAlign.Left, outline: 0);

        float switchX = RowSize.X / 2 - SwitchSize.X / 2 - 20;
        // The grey track lies under the green one: the faded green of a switch that is off lets it show through.
        row.Node("Track", switchX, 0).Picture(art[ArtNames.ButtonGrey], SwitchSize, SceneColors.Grey, Layers.Panel, SwitchSize.Y / 2);
        var button = row.Node(buttonName, switchX, 0);
        button.Picture(art[ArtNames.ButtonGreen], SwitchSize, SceneColors.Green, Layers.Panel, SwitchSize.Y / 2);
        Knob(scene, button, SettingUImanager.OnMarkName, KnobTravel);
        Knob(scene, button, SettingUImanager.OffMarkName, -KnobTravel);
        return button.AddComponent(new Button());
    }

    private static void Knob(SceneContext scene, GameObject button, string name, float x)
        => button.Node(name, x, 2).Picture(scene.Art[ArtNames.SwitchKnob], new Vector2(KnobSize, KnobSize), SceneColors.White, Layers.Panel, KnobSize / 2);

    /// <summary>
    /// Export and Import side by side under their title, the folder they use on the line below, where a note says what
    /// came of a press; the confirm panel of an import over the whole settings.
    /// </summary>
    private static void CarryRow(SceneContext scene, GameObject content, GameObject panel)
    {
        var carry = panel.AddComponent<CarryManager>();
        SectionTitle(content, "your_game", CarryTitleY, "CarryTitle");
        var row = content.Node("Carry", 0, CarryButtonsY);
        PanelFrame.TextButton(scene, row, "ExportButton", -CarryX, 0, "export", ArtNames.ButtonBlue, CarryButtonSize, carry.Export);
        PanelFrame.TextButton(scene, row, "ImportButton", CarryX, 0, "import", ArtNames.ButtonBlue, CarryButtonSize, carry.Import);
        carry.PlaceText = content.Node("CarryPlace", 0, CarryPlaceY).Label("", 20, new Vector2(560, 30), Layers.Panel, SceneColors.Ink, outline: 0);
        carry.Note = HintsBuilder.Note(scene, content, "CarryNote", 0, CarryPlaceY - 4, 560, Layers.Panel, lines: 2);
        carry.Note.Seconds = 4;
        carry.Confirm = ImportConfirmBuilder.Build(scene, panel);
    }

    /// <summary>A caption in ink between two short rules, heading the buttons below it.</summary>
    private static void SectionTitle(GameObject content, string key, float y, string name = "LanguageTitle")
        => content.Node(name, 0, y).With(title =>
        {
            title.Localized(key, 36, new Vector2(260, 52), Layers.Panel, SceneColors.Ink, outline: 0);
            foreach (float side in new[] { -1f, 1f })
                title.Node(side < 0 ? "RuleLeft" : "RuleRight", side * 190, 0).Flat(new Vector2(100, 4), SceneColors.Earth.WithAlpha(0.6f), Layers.Panel, 2);
        });

    /// <summary>A language's button in the grid of two columns, in the order of the numbers, with a check mark shown while it is the chosen one.</summary>
    private static Button LanguageButton(SceneContext scene, GameObject parent, LanguageOption option, string name, SettingUImanager manager)
    {
        int index = option.LanguageType - 1;
        float x = index % 2 == 0 ? -LanguageX : LanguageX, y = FirstLanguageY - index / 2 * LanguageStepY;
        var button = parent.Node(name, x, y);
        button.Picture(scene.Art[ArtNames.ButtonBlue], LanguageSize, SceneColors.Blue, Layers.Panel, LanguageSize.Y / 3);
        string caption = option.NativeNameIn(scene.Runtime.Services.Localization);
        button.Node("Caption", 14, 3).Label(caption, 32, new Vector2(LanguageSize.X - 76, LanguageSize.Y - 20), Layers.Panel);
        button.Node(SettingUImanager.OnMarkName, -LanguageSize.X / 2 + 32, 3).Hidden()
            .Label("✓", 40, new Vector2(44, 50), Layers.Panel, SceneColors.GoldLight);
        int languageType = option.LanguageType;
        return button.Clicks(() => manager.ChangeLanguage(languageType));
    }
}
