using System.Numerics;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The keyboard's side of the HUD: every action bound to the button that does it, each panel's close button named
/// with the back key, and the note that shows a hovered button's keys, above everything. Build it after every other
/// part that draws.
/// </summary>
internal static class KeyboardBuilder
{
    private static readonly Vector2 NoteSize = new(340, 84), ReasonNoteSize = new(480, 124);

    public static void Build(SceneContext scene, HudBuilder.Hud hud, TutorialManager tutorial)
    {
        var ui = hud.Ui;
        // A root of its own, made after the tutorial's: the note draws over everything, the tutorial's hand included.
        var keyboard = scene.Root("Keyboard");
        var shortcuts = keyboard.AddComponent(new KeyboardShortcuts { Panels = ui.Panels });
        shortcuts.Bind(GameKeys.Buy, hud.Shop.BuyButton!);
        shortcuts.Bind(GameKeys.LevelDown, ButtonOf(ui.PreObj!, "PrevButton"));
        shortcuts.Bind(GameKeys.LevelUp, hud.Shop.NextButton!);
        shortcuts.Bind(GameKeys.Collection, ButtonOf(hud.Root, "TopBar/CollectionButton"));
        shortcuts.Bind(GameKeys.Achievements, ButtonOf(hud.Root, "TopBar/AchievementsButton"));
        shortcuts.Bind(GameKeys.Spin, ButtonOf(ui.SpinIconObj!, ""));
        shortcuts.Bind(GameKeys.Train, ButtonOf(ui.TrainObj!, ""));
        shortcuts.Bind(GameKeys.OpenBoxes, ButtonOf(hud.Root, "EventRow/OpenBoxesButton"));
        var settings = ui.SettingPanel!.GetComponent<SettingUImanager>()!;
        shortcuts.Bind(GameKeys.Music, settings.BtnBGM!);
        shortcuts.Bind(GameKeys.Sound, settings.BtnFX!);
        foreach (var panel in ui.Panels.BottomFirst)
            if (panel.Panel.Transform.Find(PanelEntry.CloseButton)?.GameObject.GetComponent<Button>() is { } close) shortcuts.Bind(GameKeys.ClosePanel, close);
        shortcuts.Bind(GameKeys.Back, ButtonOf(ui.ExitPanel!, "Frame/Content/NoButton"));

        var tooltip = keyboard.AddComponent(new KeyTooltip { Shortcuts = shortcuts, NoteSize = NoteSize, ReasonNoteSize = ReasonNoteSize, Tutorial = tutorial.Spotlight });
        tooltip.Note = keyboard.Node("KeyNote").Hidden().With(note =>
        {
            tooltip.Frame = note.Flat(size: NoteSize, color: SceneColors.GoldLight.WithAlpha(0.55f), layer: Layers.Overlay, corner: 18);
            tooltip.Inside = note.Node("Inside").Flat(size: NoteSize - new Vector2(4, 4), color: SceneColors.Ink.WithAlpha(0.94f), layer: Layers.Overlay,
                corner: 16);
            tooltip.ReasonText = note.Node("Reason").Label("", fontSize: 24, size: new(ReasonNoteSize.X - 24, 34), layer: Layers.Overlay,
                color: SceneColors.Lamp, outline: 0);
            tooltip.KeyLines = note.Node("Lines").With(lines =>
            {
                tooltip.CaptionText = lines.Node("Caption", 0, 17).Label("", fontSize: 24, size: new(NoteSize.X - 24, 34), layer: Layers.Overlay,
                    color: SceneColors.Parchment, outline: 0);
                tooltip.KeysText = lines.Node("Keys", 0, -19).Label("", fontSize: 28, size: new(NoteSize.X - 24, 38), layer: Layers.Overlay,
                    color: SceneColors.GoldLight, outline: 2);
            });
        });
        // A control that explains itself names its reason on this note while the pointer rests on it.
        foreach (var button in shortcuts.Buttons)
            if (button.GetComponent<HoverHint>() is { } hint) hint.KeyNote = tooltip;
    }

    /// <summary>The button at the path below the object (or on it, for an empty path); the scene is built wrong without it.</summary>
    private static Button ButtonOf(GameObject obj, string path)
    {
        var target = path.Length == 0 ? obj.Transform : obj.Transform.Find(path);
        return target?.GameObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"The keyboard has no button at \"{path}\" below {obj.Transform.Path}.");
    }
}
