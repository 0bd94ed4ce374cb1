using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The settings: a switch each for the music, the effects and reduced motion, the three ways of writing amounts, each
/// button showing the same amount in its own way, the six languages, each button named in its own language and script
/// so that a player finds theirs whatever the texts are in, and the way to the statistics. A switch on is bright green
/// with its knob at the right; off, it greys and the knob moves left. The chosen notation and the chosen language are
/// bright with a check mark, the others faded. Beside the way to the statistics the game can be exported to a file
/// and imported from one, in the folder the panel shows below them. The game's version stands small in the top right corner, under the close button.
/// </summary>
internal static class SettingPanelBuilder
{
    /// <summary>The amount the notation buttons show: its three forms differ ("12.345 B", "1.23e7", "12.3e6").</summary>
    public const double NotationSample = 12_345_678;

    private static readonly Vector2 PanelSize = new(640, 1240);
    private static readonly Vector2 RowSize = new(520, 92);
    private static readonly Vector2 SwitchSize = new(136, 68);
    private static readonly Vector2 LanguageSize = new(244, 80);
    private static readonly Vector2 StatisticsSize = new(254, 84);
    private static readonly Vector2 CarryButtonSize = new(124, 84);
    private static readonly Vector2 NotationSize = new(172, 72);
    private const float KnobSize = 58, KnobTravel = 34, RowCaptionFont = 32;
    private const float MusicY = 410, SoundY = 308, MotionY = 206;
    private const float NotationTitleY = 114, NotationY = 42, NotationX = 184, NotationCaptionY = -48, NotationLegendY = -36;
    private const float LanguageTitleY = -76, FirstLanguageY = -158, LanguageStepY = 90, LanguageX = 130;
    private const float StatisticsY = -440, StatisticsX = -133, ExportX = 64, ImportX = 196, CarryPlaceY = -500;
    private const float VersionX = 150, VersionY = 484;

    /// <summary>Where the note of a switch flipped by its key stands: at the top of the mine, over the panels.</summary>
    private const float SwitchNoteY = 400, SwitchNoteWidth = 400;

    /// <summary>The note that says what the music or the sound key did while the panel is closed ("Music off").</summary>
    public static void SwitchNote(SceneContext scene, GameObject hudRoot, SettingUImanager settings)
        => settings.SwitchNote = HintsBuilder.Note(scene, hudRoot, "SwitchNote", 0, SwitchNoteY, SwitchNoteWidth, Layers.Overlay);

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "SettingPanel", "settings", PanelSize, () => ui.SetSettingPanel(false));
        var manager = parts.Panel.AddComponent<SettingUImanager>();
        KeysButton(scene, parts.Frame, ui);
        AchievementsButton(scene, parts.Frame, ui);
        parts.Content.With(content =>
        {
            manager.BtnBGM = SwitchRow(scene, content, "Music", MusicY, ArtNames.IconMusic, "music", nameof(SettingUImanager.BtnBGM));
            manager.BtnBGM.AddListener(static () => SoundsManager.Instance?.ButtonClick());
            manager.BtnBGM.AddListener(manager.SetBGM);

            manager.BtnFX = SwitchRow(scene, content, "Sound", SoundY, ArtNames.IconSound, "sound", nameof(SettingUImanager.BtnFX));
            // The tick comes after the switch, so that it is heard exactly when the effects are now on.
            manager.BtnFX.AddListener(manager.SetFX);
            manager.BtnFX.AddListener(static () => SoundsManager.Instance?.ButtonClick());

            manager.BtnReducedMotion = SwitchRow(scene, content, "Motion", MotionY, ArtNames.IconMotion, "reduced_motion", nameof(SettingUImanager.BtnReducedMotion));
            manager.BtnReducedMotion.AddListener(static () => SoundsManager.Instance?.ButtonClick());
            manager.BtnReducedMotion.AddListener(manager.SetReducedMotion);

            SectionTitle(content, "NotationTitle", "notation", NotationTitleY);
            var notations = content.Node("Notations", 0, NotationY);
            Button Notation(NumberNotation notation, float x, string key, string name) => NotationButton(scene, notations, notation, x, key, name, manager);
            manager.BtnLetters = Notation(NumberNotation.Letters, -NotationX, "notation_letters", nameof(SettingUImanager.BtnLetters));
            manager.BtnScientific = Notation(NumberNotation.Scientific, 0, "notation_scientific", nameof(SettingUImanager.BtnScientific));
            manager.BtnEngineering = Notation(NumberNotation.Engineering, NotationX, "notation_engineering", nameof(SettingUImanager.BtnEngineering));
            content.Node("NotationLegend", 0, NotationLegendY).With(legend =>
            {
                legend.Label("", 22, new Vector2(RowSize.X + 30, 28), Layers.Panel, SceneColors.Earth, outline: 0);
                legend.AddComponent<LetterLegend>();
            });

            SectionTitle(content, "LanguageTitle", "language", LanguageTitleY);
            var languages = content.Node("Languages");
            Button Language(int languageType, string name) => LanguageButton(scene, languages, LanguageOptions.ForType(languageType)!, name, manager);
            manager.BtnKorean = Language(1, nameof(SettingUImanager.BtnKorean));
            manager.BtnEnglish = Language(2, nameof(SettingUImanager.BtnEnglish));
            manager.BtnJapan = Language(3, nameof(SettingUImanager.BtnJapan));
            manager.BtnChina_simple = Language(4, nameof(SettingUImanager.BtnChina_simple));
            manager.BtnChina_trand = Language(5, nameof(SettingUImanager.BtnChina_trand));
            manager.Vietnam_btn = Language(6, nameof(SettingUImanager.Vietnam_btn));

            StatisticsRow(scene, content, ui);
            CarryRow(scene, content, parts.Panel);
            content.Node("Version", VersionX, VersionY).Label(GameVersion.Title, 18, new Vector2(240, 26), Layers.Panel, SceneColors.Ink.WithAlpha(0.55f),
                TextAlign.Right, outline: 0);
        });
        return parts.Panel;
    }

    /// <summary>The round button across the frame's top from the close button: it opens the keys list over the settings.</summary>
    private static void KeysButton(SceneContext scene, GameObject frame, UIManager ui)
        => frame.Node("KeysButton", -PanelSize.X / 2 + 30, PanelSize.Y / 2 - 30).With(button =>
        {
            button.Picture(scene.Art[ArtNames.IconKeys], size: SceneKit.Square(68), fallback: SceneColors.Blue, layer: Layers.Panel, corner: 34);
            button.Clicks(() => ui.SetKeysPanel(true));
        });

    /// <summary>The trophy beside the keys button: it opens the achievements over the settings.</summary>
    private static void AchievementsButton(SceneContext scene, GameObject frame, UIManager ui)
        => frame.Node("AchievementsButton", -PanelSize.X / 2 + 108, PanelSize.Y / 2 - 30).With(button =>
        {
            button.Picture(scene.Art[ArtNames.IconTrophy], size: SceneKit.Square(68), fallback: SceneColors.Gold, layer: Layers.Panel, corner: 18);
            button.Clicks(() => ui.SetAchievementsPanel(true));
        });

    /// <summary>A band with the option's icon, its caption and its switch; the switch is the button, its actions are the caller's.</summary>
    private static Button SwitchRow(SceneContext scene, GameObject content, string name, float y, string icon, string captionKey, string buttonName)
    {
        var art = scene.Art;
        var row = content.Node(name + "Row", 0, y);
        row.Flat(RowSize, SceneColors.EarthDeep.WithAlpha(0.12f), Layers.Panel, 24);
        row.Node("Icon", -RowSize.X / 2 + 56, 0).Picture(art[icon], new Vector2(76, 76), SceneColors.PanelStone, Layers.Panel, 18);
        row.Node("Caption", -28, 0).Localized(captionKey, RowCaptionFont, new Vector2(248, 52), Layers.Panel, SceneColors.Ink, TextAlign.Left, outline: 0);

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

    /// <summary>A caption in ink between two short rules, heading the buttons below it.</summary>
    private static void SectionTitle(GameObject content, string name, string key, float y)
        => content.Node(name, 0, y).With(title =>
        {
            title.Localized(key, 36, new Vector2(260, 52), Layers.Panel, SceneColors.Ink, outline: 0);
            foreach (float side in new[] { -1f, 1f })
                title.Node(side < 0 ? "RuleLeft" : "RuleRight", side * 190, 0).Flat(new Vector2(100, 4), SceneColors.Earth.WithAlpha(0.6f), Layers.Panel, 2);
        });

    /// <summary>
    /// A notation's button: the sample amount written its way, with a check mark on its left while it is the chosen
    /// one, and the notation's name under the button, in ink on the panel: a small outlined text smears, in Korean and
    /// Chinese most of all.
    /// </summary>
    private static Button NotationButton(SceneContext scene, GameObject parent, NumberNotation notation, float x, string key, string name,
        SettingUImanager manager)
    {
        var button = parent.Node(name, x, 0);
        button.Picture(scene.Art[ArtNames.ButtonBlue], NotationSize, SceneColors.Blue, Layers.Panel, NotationSize.Y / 3);
        button.Node("Sample", 14, 1).Label(LargeNumberFormat.In(notation, NotationSample), 28, new Vector2(NotationSize.X - 48, 40), Layers.Panel);
        button.Node(SettingUImanager.OnMarkName, -NotationSize.X / 2 + 24, 1).Hidden()
            .Label("✓", 26, new Vector2(30, 34), Layers.Panel, SceneColors.GoldLight);
        parent.Node(name + "Caption", x, NotationCaptionY).Localized(key, 22, new Vector2(NotationSize.X, 28), Layers.Panel, SceneColors.Ink, outline: 0);
        return button.Clicks(() => manager.ChangeNotation(notation));
    }

    /// <summary>A band like the switches' that opens the statistics over the settings.</summary>
    private static void StatisticsRow(SceneContext scene, GameObject content, UIManager ui)
    {
        var art = scene.Art;
        var row = content.Node("StatisticsButton", StatisticsX, StatisticsY);
        row.Picture(art[ArtNames.ButtonBlue], StatisticsSize, SceneColors.Blue, Layers.Panel, 24);
        row.Node("Icon", -StatisticsSize.X / 2 + 44, 0).Picture(art[ArtNames.IconStatistics], new Vector2(62, 62), SceneColors.PanelStone, Layers.Panel, 18);
        row.Node("Caption", 36, 0).Localized("statistics", 26, new Vector2(160, 48), Layers.Panel);
        row.Clicks(() => ui.SetStatisticsPanel(true));
    }

    /// <summary>
    /// Export and Import beside the statistics, the folder they use on the line below, where a note says what came of
    /// a press; the confirm panel of an import over the whole settings.
    /// </summary>
    private static void CarryRow(SceneContext scene, GameObject content, GameObject panel)
    {
        var carry = panel.AddComponent<CarryManager>();
        PanelFrame.TextButton(scene, content, "ExportButton", ExportX, StatisticsY, "export", ArtNames.ButtonBlue, CarryButtonSize, carry.Export,
            fontSize: 24);
        PanelFrame.TextButton(scene, content, "ImportButton", ImportX, StatisticsY, "import", ArtNames.ButtonBlue, CarryButtonSize, carry.Import,
            fontSize: 24);
        carry.PlaceText = content.Node("CarryPlace", 0, CarryPlaceY).Label("", 20, new Vector2(560, 30), Layers.Panel, SceneColors.Ink, outline: 0);
        carry.Note = HintsBuilder.Note(scene, content, "CarryNote", 0, CarryPlaceY + 8, 580, Layers.Panel, lines: 2);
        carry.Note.Seconds = 4;
        carry.Confirm = ImportConfirmBuilder.Build(scene, panel);
    }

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
