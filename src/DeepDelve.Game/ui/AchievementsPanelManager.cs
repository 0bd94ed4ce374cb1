using System.Collections;
using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The achievements panel: every achievement's medal in a grid, earned in colour and the rest locked, how many are
/// earned, and below the grid the chosen one's words with the day it was earned or how far the player is on the
/// way. It opens on the first achievement not yet earned; a square clicked shows its own. Read afresh each time it
/// is shown, every second while it is open, and in a new language or notation at once.
/// </summary>
public sealed class AchievementsPanelManager : Behaviour
{
    private static readonly WaitForSeconds OneSecond = new(1);

    /// <summary>One per achievement, in the order of <see cref="Achievements.All"/>.</summary>
    public List<AchievementEntry> Entries = new();

    public Text? CountText;
    public Text? DetailCaption;
    public Text? DetailStatus;
    public Image? DetailBar;
    public Text? LegendText;

    public int Selected { get; private set; }

    protected override void OnEnable()
    {
        Runtime.Services.Localization.LanguageChanged += Refresh;
        if (Extras is { } extras) extras.NotationChanged += Refresh;
        Selected = FirstNotEarned();
        Refresh();
        StartCoroutine(EverySecond());
    }

    protected override void OnDisable()
    {
        Runtime.Services.Localization.LanguageChanged -= Refresh;
        if (Extras is { } extras) extras.NotationChanged -= Refresh;
    }

    private static ExtrasManager? Extras => GameManager.Instance?.Extras;

    private IEnumerator EverySecond()
    {
        while (true)
        {
            yield return OneSecond;
            Refresh();
        }
    }

    public void Select(int index)
    {
        Selected = Math.Clamp(index, 0, Achievements.All.Count - 1);
        Refresh();
    }

    public void Refresh()
    {
        if (GameManager.Instance is not { Extras: { } extras } game) return;
        var book = extras.Achievements;
        var texts = Runtime.Services.Localization;
        for (int i = 0; i < Entries.Count && i < Achievements.All.Count; i++) ShowEntry(Entries[i], Achievements.All[i], i == Selected, book, game);
        LabelText.Show(CountText, TextFill.Fill(texts.Get("ach_count"), Number(book.EarnedCount), Number(Achievements.All.Count)));
        ShowDetails(Achievements.All[Selected], AchievementTracker.Facts(game, extras), book, game);
        LabelText.Show(LegendText, texts.Get("ach_legend"));
    }

    private void ShowEntry(AchievementEntry entry, Achievement achievement, bool selected, AchievementBook book, GameManager game)
    {
        bool earned = book.IsEarned(achievement);
        SetActive(entry.Earned, earned);
        SetActive(entry.Locked, !earned);
        SetActive(entry.BeforeMark, book.EarnedBeforeCounting(achievement));
        SetActive(entry.Selection, selected);
        LabelText.Show(entry.Goal, AchievementTexts.Goal(achievement, Runtime.Services.Localization, game));
    }

    private void ShowDetails(Achievement achievement, in AchievementFacts facts, AchievementBook book, GameManager game)
    {
        var texts = Runtime.Services.Localization;
        LabelText.Show(DetailCaption, AchievementTexts.Caption(achievement, texts, game));
        string status;
        if (book.EarnedAt(achievement) is { } day) status = TextFill.Fill(texts.Get("ach_earned_on"), StatisticsPanelManager.Date(day));
        else if (book.IsEarned(achievement)) status = TextFill.Fill(texts.Get("ach_earned_before"), StatisticsPanelManager.Date(book.CountingSince));
        else status = AchievementTexts.Progress(achievement, facts, texts, game);
        LabelText.Show(DetailStatus, status);
        if (DetailBar != null) DetailBar.FillAmount = book.IsEarned(achievement) ? 1 : (float)Math.Clamp(facts.Progress(achievement) / achievement.Goal, 0, 1);
    }

    private int FirstNotEarned()
    {
        var book = Extras?.Achievements;
        for (int i = 0; i < Achievements.All.Count; i++)
            if (book?.IsEarned(Achievements.All[i]) != true) return i;
        return 0;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);


    private static void SetActive(GameObject obj, bool active)
    {
        if (obj.ActiveSelf != active) obj.SetActive(active);
    }
}
