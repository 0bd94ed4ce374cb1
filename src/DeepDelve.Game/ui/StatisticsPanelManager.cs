using System.Collections;
using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The statistics panel: what the player has done since the counting began, each figure on its row. The figures are
/// read afresh each time the panel is shown and every second while it is open (the time played goes on), and in the
/// new language or notation as soon as the player chooses one.
/// </summary>
public sealed class StatisticsPanelManager : Behaviour
{
    public const string DatePattern = "yyyy/MM/dd";
    public const string SinceKey = "stats_since";

    private static readonly WaitForSeconds OneSecond = new(1);

    public Text? GoldEarnedText;
    public Text? GoldSpentText;
    public Text? MinersBoughtText;
    public Text? MergesText;
    public Text? HighestLevelText;

    /// <summary>The day the highest level was reached; empty when that was before the counting began.</summary>
    public Text? HighestLevelDateText;

    public Text? BoxesOpenedText;
    public Text? SpinsText;
    public Text? TrainsText;
    public Text? TimePlayedText;
    public Text? TimeAwayPaidText;
    public Text? SinceText;

    protected override void OnEnable()
    {
        Runtime.Services.Localization.LanguageChanged += Refresh;
        if (Extras is { } extras) extras.NotationChanged += Refresh;
        Refresh();
        StartCoroutine(EverySecond());
    }

    protected override void OnDisable()
    {
        Runtime.Services.Localization.LanguageChanged -= Refresh;
        if (Extras is { } extras) extras.NotationChanged -= Refresh;
    }

    private ExtrasManager? Extras => Runtime.Singletons.Find<GameManager>()?.Extras;

    private IEnumerator EverySecond()
    {
        while (true)
        {
            yield return OneSecond;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (GameManager.Instance is not { Extras: { } extras } game) return;
        var record = extras.Record;
        var texts = Runtime.Services.Localization;
        ShowGold(GoldEarnedText, record.GoldEarned, game);
        ShowGold(GoldSpentText, record.GoldSpent, game);
        LabelText.Show(MinersBoughtText, Count(record.MinersBought));
        LabelText.Show(MergesText, Count(record.Merges));
        var (level, reachedAt) = HighestLevel(record, game.MaxMergetNumber);
        LabelText.Show(HighestLevelText, $"{texts.Get("level")} {Count(level)}");
        LabelText.Show(HighestLevelDateText, reachedAt is { } day ? Date(day) : "");
        LabelText.Show(BoxesOpenedText, Count(record.BoxesOpened));
        LabelText.Show(SpinsText, Count(record.Spins));
        LabelText.Show(TrainsText, Count(record.TrainsRun));
        LabelText.Show(TimePlayedText, DurationText.Of(record.SecondsPlayed, texts));
        LabelText.Show(TimeAwayPaidText, DurationText.Of(record.SecondsAwayPaid, texts));
        LabelText.Show(SinceText, TextFill.Fill(texts.Get(SinceKey), Date(record.CountingSince)));
    }

    /// <summary>
    /// The highest level merged, dated when a merge since the counting began made it. A game that had reached a higher
    /// level before the counting began shows that level, undated.
    /// </summary>
    public static (int Level, DateTime? ReachedAt) HighestLevel(ExtrasRecord record, int maxMerged)
        => maxMerged > record.HighestLevel ? (maxMerged, null) : (record.HighestLevel, record.HighestLevelReachedAt);

    public static string Count(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string Date(DateTime day) => day.ToString(DatePattern, CultureInfo.InvariantCulture);

    private static void ShowGold(Text? label, double amount, GameManager game)
    {
        LabelText.Show(label, game.ChangeFormat(amount));
        if (label != null) GoldLabel.Remember(label, amount);
    }
}
