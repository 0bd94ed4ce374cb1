using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The small panel over the settings that asks before an import replaces the game: what it does, the file, what the
/// game in it has reached, and Replace in red beside Cancel.
/// </summary>
internal static class ImportConfirmBuilder
{
    private static readonly Vector2 PanelSize = new(600, 470);
    private static readonly Vector2 ButtonSize = new(236, 86);
    private const float QuestionY = 96, FileY = 40, SummaryY = -14, ButtonsY = -110, ButtonX = 128;

    public static ImportConfirmManager Build(SceneContext scene, GameObject settings)
    {
        ImportConfirmManager? manager = null;
        var parts = PanelFrame.BuildPopping(scene, settings, "ImportConfirm", "import_title", PanelSize, () => manager?.Cancel());
        manager = parts.Panel.AddComponent<ImportConfirmManager>();
        var confirm = manager;
        parts.Content.With(content =>
        {
            content.Node("Question", 0, QuestionY).Localized("import_question", 28, new Vector2(540, 44), Layers.Panel, SceneColors.Ink, outline: 0);
            confirm.FileText = content.Node("File", 0, FileY).Label("", 24, new Vector2(540, 36), Layers.Panel, SceneColors.Earth, outline: 0);
            confirm.SummaryText = content.Node("Summary", 0, SummaryY).Label("", 28, new Vector2(540, 42), Layers.Panel, SceneColors.Ink, outline: 0);
            PanelFrame.TextButton(scene, content, "ReplaceButton", -ButtonX, ButtonsY, "import_yes", ArtNames.ButtonRed, ButtonSize, confirm.Accept);
            PanelFrame.TextButton(scene, content, "CancelButton", ButtonX, ButtonsY, "cancel", ArtNames.ButtonGreen, ButtonSize, confirm.Cancel);
        });
        return manager;
    }
}
