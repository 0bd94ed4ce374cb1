using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Scene.SceneKit;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The goals on the HUD: the line over the board that names the next unlock, and the watch over the achievements
/// with the toast that says one was earned, under the top bar and over every panel.
/// </summary>
internal static class AchievementsBuilder
{
    private static readonly Vector2 GoalSize = new(470, 34);
    private static readonly Vector2 ToastSize = new(560, 92);
    /// <summary>In the mine, under the event row and its controls (the "Open all" button among them).</summary>
    private const float ToastY = 360;

    /// <summary>
    /// While a panel is open: in the event row, between the top bar and the tallest panel an achievement is earned
    /// under (the wheel), so that the toast covers no popup's title or close button.
    /// </summary>
    private const float ToastOverPanelsY = 502;

    public static void Build(SceneContext scene, GameObject hud)
    {
        NextGoal(hud);
        var watch = hud.Node("Achievements");
        var tracker = watch.AddComponent<AchievementTracker>();
        tracker.Toast = Toast(scene, watch);
    }

    /// <summary>A dark pill across the map's edge, filled with gold as far as the best miner has come, the goal written over it.</summary>
    private static void NextGoal(GameObject hud)
    {
        var holder = hud.Node("NextGoal", 0, MapLineY);
        var goal = holder.AddComponent<NextGoalLine>();
        goal.Line = holder.Node("Line").Hidden().With(line =>
        {
            line.Flat(size: GoalSize, color: SceneColors.Pill, corner: GoalSize.Y / 2);
            goal.Bar = line.Node("Bar").Flat(size: GoalSize - new Vector2(6, 6), color: SceneColors.Gold.WithAlpha(0.5f), corner: GoalSize.Y / 2 - 3);
            goal.GoalText = line.Node("GoalText", 0, 1).Label("", fontSize: 22, size: GoalSize - new Vector2(24, 4), color: SceneColors.Parchment, outline: 2);
        });
    }

    private static AchievementToast Toast(SceneContext scene, GameObject watch)
    {
        var node = watch.Node("Toast", 0, ToastY).Hidden();
        var toast = node.AddComponent<AchievementToast>();
        toast.OverPanels = new Vector3(0, ToastOverPanelsY, 0);
        node.Flat(size: ToastSize, color: SceneColors.GoldLight.WithAlpha(0.6f), layer: Layers.PopupEffect, corner: 26);
        node.Node("Inside").Flat(size: ToastSize - new Vector2(6, 6), color: SceneColors.Ink.WithAlpha(0.94f), layer: Layers.PopupEffect, corner: 23);
        node.Node("Trophy", -ToastSize.X / 2 + 56, 0).Picture(scene.Art[ArtNames.IconTrophy], size: Square(80), fallback: SceneColors.Gold,
            layer: Layers.PopupEffect, corner: 18);
        node.Node("Title", 44, 22).Localized("ach_toast", fontSize: 24, size: new(ToastSize.X - 130, 32), layer: Layers.PopupEffect, color: SceneColors.Lamp,
            outline: 0);
        toast.CaptionText = node.Node("Caption", 44, -18).Label("", fontSize: 28, size: new(ToastSize.X - 130, 40), layer: Layers.PopupEffect,
            color: SceneColors.Parchment, outline: 0);
        return toast;
    }
}
