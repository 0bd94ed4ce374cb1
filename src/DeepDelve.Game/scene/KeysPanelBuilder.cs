using System.Numerics;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The keys list, opened from the settings: a line per action, its keys drawn as key caps in the left column and what
/// they do in the right one, every other line on a faint band.
/// </summary>
internal static class KeysPanelBuilder
{
    private static readonly Vector2 PanelSize = new(620, 940);
    private static readonly Vector2 BandSize = new(520, 56);
    private static readonly Vector2 CaptionSize = new(250, 46);
    private const float FirstRowY = 326, RowStep = 62, CapsCentreX = -135, CapGap = 10, CaptionLeft = 0;
    private const float CapHeight = 48, CapRim = 5, CapFont = 26, CaptionFont = 28;

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "KeysPanel", "keys", PanelSize, () => ui.SetKeysPanel(false));
        var list = parts.Content.Node("KeyList");
        for (int i = 0; i < GameKeys.All.Count; i++) Row(list, GameKeys.All[i], FirstRowY - i * RowStep, banded: i % 2 == 0);
        return parts.Panel;
    }

    private static void Row(GameObject list, KeyAction action, float y, bool banded)
    {
        var row = list.Node(action.CaptionKey, 0, y);
        if (banded) row.Flat(size: BandSize, color: SceneColors.EarthDeep.WithAlpha(0.1f), layer: Layers.Panel, corner: 16);
        float left = CapsCentreX - (action.Keys.Sum(CapWidth) + CapGap * (action.Keys.Length - 1)) / 2;
        foreach (var key in action.Keys)
        {
            float width = CapWidth(key);
            Cap(row, key, left + width / 2, width);
            left += width + CapGap;
        }
        row.Node("Caption", CaptionLeft + CaptionSize.X / 2, 0).Localized(action.CaptionKey, fontSize: CaptionFont, size: CaptionSize, layer: Layers.Panel,
            color: SceneColors.Ink, align: TextAlign.Left, outline: 0);
    }

    /// <summary>A key cap: a light face on a darker rim that shows below it, the key's name in ink.</summary>
    private static void Cap(GameObject row, Key key, float x, float width)
        => row.Node("Key" + key, x, 0).With(cap =>
        {
            cap.Node("Rim", 0, -CapRim / 2).Flat(size: new(width, CapHeight), color: SceneColors.Earth, layer: Layers.Panel, corner: 10);
            cap.Node("Face", 0, CapRim / 2).Flat(size: new(width - 4, CapHeight - CapRim), color: SceneColors.Parchment, layer: Layers.Panel, corner: 9);
            var label = cap.Node("Name", 0, CapRim / 2);
            var size = new Vector2(width - 12, CapHeight - 8);
            if (KeyNames.TextKey(key) is { } text) label.Localized(text, fontSize: CapFont - 2, size: size, layer: Layers.Panel, color: SceneColors.Ink, outline: 0);
            else label.Label(KeyNames.Printed(key), fontSize: CapFont, size: size, layer: Layers.Panel, color: SceneColors.Ink, outline: 0);
        });

    /// <summary>A letter's cap is square-ish, a short name's wider, the space bar widest.</summary>
    private static float CapWidth(Key key) => KeyNames.TextKey(key) != null ? 150 : KeyNames.Printed(key).Length > 1 ? 74 : 54;
}
