using System.Numerics;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The statistics, opened from the settings and as large as they are, so that it covers them whole: a ledger of rows on the parchment, each a caption at the left and its
/// figure at the right, on bands that alternate so the eye keeps to a row; the highest level has its day beneath its
/// figure, and the day the counting began closes the list.
/// </summary>
internal static class StatisticsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(640, 1160);
    private static readonly Vector2 BandSize = new(544, 64);
    private static readonly Vector2 CaptionSize = new(300, 40);
    private static readonly Vector2 ValueSize = new(236, 40);
    private const float Inset = 20;
    private static readonly float CaptionX = -BandSize.X / 2 + Inset + CaptionSize.X / 2, ValueX = BandSize.X / 2 - Inset - ValueSize.X / 2;
    private const float FirstRowY = 428, RowStepY = 82;
    private const float CaptionFont = 26, ValueFont = 28;

    public static GameObject Build(SceneContext scene, GameObject panels, UIManager ui)
    {
        var parts = PanelFrame.BuildPopping(scene, panels, "StatisticsPanel", "statistics", PanelSize, () => ui.SetStatisticsPanel(false));
        var manager = parts.Panel.AddComponent<StatisticsPanelManager>();
        var rows = parts.Content.Node("Rows");
        int index = 0;
        GameObject Row(string name, string captionKey) => StatisticRow(rows, index++, name, captionKey);

        manager.GoldEarnedText = Value(Row("GoldEarned", "stats_gold_earned"));
        manager.GoldSpentText = Value(Row("GoldSpent", "stats_gold_spent"));
        // Over the row above, across the panel's middle.
        HintsBuilder.ShowsInFull(scene, manager.GoldEarnedText, x: -ValueX, y: 56);
        HintsBuilder.ShowsInFull(scene, manager.GoldSpentText, x: -ValueX, y: 56);
        manager.MinersBoughtText = Value(Row("MinersBought", "stats_miners_bought"));
        manager.MergesText = Value(Row("Merges", "stats_merges"));
        var highest = Row("HighestLevel", "stats_highest_level");
        manager.HighestLevelText = Value(highest, y: 9);
        manager.HighestLevelDateText = highest.Node("Date", ValueX, -17)
            .Label("", fontSize: 18, size: new(ValueSize.X, 24), layer: Layers.Panel, color: SceneColors.Earth, align: TextAlign.Right, outline: 0);
        manager.BoxesOpenedText = Value(Row("BoxesOpened", "stats_boxes_opened"));
        manager.SpinsText = Value(Row("Spins", "stats_spins"));
        manager.TrainsText = Value(Row("Trains", "stats_trains"));
        manager.TimePlayedText = Value(Row("TimePlayed", "stats_time_played"));
        manager.TimeAwayPaidText = Value(Row("TimeAwayPaid", "stats_time_away_paid"));
        manager.SinceText = parts.Content.Node("SinceText", 0, FirstRowY - index * RowStepY - 4)
            .Label("", fontSize: 22, size: new(BandSize.X, 32), layer: Layers.Panel, color: SceneColors.Earth, outline: 0);
        return parts.Panel;
    }

    /// <summary>A row's band with its caption in the player's language; alternate bands are darker.</summary>
    private static GameObject StatisticRow(GameObject rows, int index, string name, string captionKey)
        => rows.Node(name, 0, FirstRowY - index * RowStepY).With(row =>
        {
            row.Flat(size: BandSize, color: SceneColors.EarthDeep.WithAlpha(index % 2 == 0 ? 0.12f : 0.05f), layer: Layers.Panel, corner: 18);
            row.Node("Caption", CaptionX, 0).Localized(captionKey, fontSize: CaptionFont, size: CaptionSize, layer: Layers.Panel,
                color: SceneColors.Ink, align: TextAlign.Left, outline: 0);
        });

    /// <summary>The row's figure, at its right end.</summary>
    private static Text Value(GameObject row, float y = 0)
        => row.Node("Value", ValueX, y).Label("", fontSize: ValueFont, size: ValueSize, layer: Layers.Panel, color: SceneColors.EarthDeep,
            align: TextAlign.Right, outline: 0);
}
