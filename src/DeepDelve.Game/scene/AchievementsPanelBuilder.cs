/*
 * Builds the node tree of the achievements popup and hands its changeable parts to an
 * AchievementsPanelManager placed on the panel. Build makes the frame, then the manager, and only
 * then the cells, the detail band and the legend, since these store their labels in the manager or
 * call it on a tap. The texts handed over start empty: no count, goal or caption is written here.
 * Positions are fixed offsets from the centre of the parent node, so the sizes and the Y constants
 * have to be changed together.
 */
using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneKit;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The achievements, as large as the statistics so that they cover the settings they open from: how many are earned
/// under the title, the medals in a grid of five by six, each with its goal on a plaque, and under the grid the
/// chosen medal's words, its day or its progress with a bar, and what the star on a medal means.
/// </summary>
internal static class AchievementsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(640, 1160);
    private const int Columns = 5;
    private static readonly Vector2 Step = new(108, 116);
    /// <summary>
    /// Row centres run from 396 down in steps of 116, so the sixth is at 396 - 5 * 116 = -184 and
    /// its step ends at -242.
    /// </summary>
    private const float GridTopY = 396, MedalSize = 84;
    private static readonly Vector2 GoalSize = new(100, 26);
    private static readonly Vector2 DetailSize = new(560, 150);
    /// <summary>
    /// With a height of 150 the detail band spans -257 to -407, 15 below the sixth row. A 31st
    /// achievement would start a seventh row at -300, on top of this band.
    /// </summary>
    private const float DetailY = -332, LegendY = -440;
    private static readonly Vector2 LegendSize = new(480, 30);

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "AchievementsPanel", "achievements", PanelSize, () => ui.SetAchievementsPanel(false));
        var manager = parts.Panel.AddComponent<AchievementsPanelManager>();
        var content = parts.Content;
        manager.CountText = content.Node("CountText", 0, GridTopY + 72)
            .Label("", fontSize: 26, size: new(500, 36), layer: Layers.Panel, color: SceneColors.Earth, outline: 0);
        var grid = content.Node("Grid");
        // Entries are added in the order of Achievements.All, so an entry's place in the list
        // equals the index its tap passes to Select. Keep the two in step.
        for (int i = 0; i < Achievements.All.Count; i++) manager.Entries.Add(Entry(scene, grid, i, Achievements.All[i], manager));
        Details(content, manager);
        var legend = content.Node("Legend", 0, LegendY);
        // The text box starts at -240, half its width to the left; the star, 30 wide and centred
        // at -258, ends 3 short of it.
        legend.Node("Star", -LegendSize.X / 2 - 18, 1).Label("★", fontSize: 24, size: Square(30), layer: Layers.Panel, color: SceneColors.Gold, outline: 2);
        manager.LegendText = legend.Node("LegendText").Label("", fontSize: 20, size: LegendSize, layer: Layers.Panel, color: SceneColors.Earth,
            align: TextAlign.Left, outline: 0);
        return parts.Panel;
    }

    private static AchievementEntry Entry(SceneContext scene, GameObject grid, int index, Achievement achievement, AchievementsPanelManager manager)
    {
        // Cells fill row by row: index 7 gives column 2, row 1, hence x = (2 - 2) * 108 = 0 and y
        // = 396 - 116 = 280. Dividing by 2f keeps the grid centred for an even column count too.
        int column = index % Columns, row = index / Columns;
        var square = grid.Node("Entry" + index, (column - (Columns - 1) / 2f) * Step.X, GridTopY - row * Step.Y);
        // Four units larger than the cell on each side, so it shows as a rim around it; hidden
        // until an entry is selected.
        var selection = square.Node("Selection").Hidden();
        selection.Flat(size: new(Step.X - 4, Step.Y - 4), color: SceneColors.Gold.WithAlpha(0.45f), layer: Layers.Panel, corner: 18);
        square.Flat(size: new(Step.X - 12, Step.Y - 12), color: SceneColors.EarthDeep.WithAlpha(0.12f), layer: Layers.Panel, corner: 14);
        var medal = scene.Art[ArtNames.Medal(achievement.Kind)];
        var earned = square.Node("Earned", 0, 12);
        earned.Picture(medal, size: Square(MedalSize), fallback: SceneColors.Gold, layer: Layers.Panel, corner: MedalSize / 2);
        // Shares the place of the earned medal, and neither is hidden here: which one shows is
        // decided through the returned entry. The lock hangs under this node, so it comes and goes
        // with the silhouette.
        var locked = square.Node("Locked", 0, 12).With(shadow =>
        {
            // The same medal picture, darkened by setting its colour afterwards; the fallback
            // colour is a separate argument.
            shadow.Node("Silhouette").Picture(medal, size: Square(MedalSize), fallback: SceneColors.Silhouette, layer: Layers.Panel, corner: MedalSize / 2)
                .Color = SceneColors.LockedMedal;
            shadow.Node("LockIcon", 26, 24).Picture(scene.Art[ArtNames.Lock], size: new(22, 26), fallback: SceneColors.Grey, layer: Layers.Panel, corner: 5);
        });
        var before = square.Node("BeforeMark", -34, 40).Hidden();
        before.Label("★", fontSize: 26, size: Square(30), layer: Layers.Panel, color: SceneColors.GoldLight, outline: 2);
        // At 100 wide the plaque overhangs its 96-wide cell by 2 on each side, yet stays inside
        // the step of 108, leaving 8 between neighbours.
        var goal = square.Node("Goal", 0, -42).With(plaque =>
            plaque.Picture(scene.Art[ArtNames.Badge], size: GoalSize, fallback: SceneColors.Ink.WithAlpha(0.85f), layer: Layers.Panel, corner: 10));
        var goalText = goal.Node("GoalText", 0, 1).Label("", fontSize: 17, size: GoalSize - new Vector2(8, 4), layer: Layers.Panel,
            color: SceneColors.Parchment, outline: 0);
        // The lambda captures this call's own parameter. Written inside Build's for loop over i,
        // the handlers would share one variable and all pass its final value.
        square.Clicks(() => manager.Select(index));
        return new AchievementEntry { Earned = earned, Locked = locked, BeforeMark = before, Selection = selection, Goal = goalText };
    }

    /// <summary>The band below the grid: the chosen achievement's words, and its day or its progress over a bar.</summary>
    private static void Details(GameObject content, AchievementsPanelManager manager)
        => content.Node("Details", 0, DetailY).With(details =>
        {
            details.Flat(size: DetailSize, color: SceneColors.EarthDeep.WithAlpha(0.14f), layer: Layers.Panel, corner: 22);
            manager.DetailCaption = details.Node("Caption", 0, 36).Label("", fontSize: 30, size: new(DetailSize.X - 30, 42), layer: Layers.Panel,
                color: SceneColors.Ink, outline: 0);
            details.Node("BarBack", 0, -14).Flat(size: new(440, 22), color: SceneColors.EarthDeep.WithAlpha(0.35f), layer: Layers.Panel, corner: 11);
            // Built at full length, 4 smaller than its backing both ways, which leaves an even
            // edge of 2.
            manager.DetailBar = details.Node("Bar", 0, -14).Flat(size: new(436, 18), color: SceneColors.Gold, layer: Layers.Panel, corner: 9);
            manager.DetailStatus = details.Node("Status", 0, -50).Label("", fontSize: 24, size: new(DetailSize.X - 30, 34), layer: Layers.Panel,
                color: SceneColors.EarthDeep, outline: 0);
        });
}
