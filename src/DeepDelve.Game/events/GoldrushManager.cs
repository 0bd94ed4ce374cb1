using System.Collections;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Events;

/// <summary>
/// The gold rush panel. Once per cooldown a video calls the gold train: it crosses the panel and pours out half an
/// hour of the board's income, in 64 portions paid every tenth of a second while it runs, with coins flying to the
/// counter. Between runs the panel shows the countdown to the next one, or the start button while it is ready.
/// Hiding the panel ends a run at once: what was paid stays paid, and the cooldown has already restarted.
/// </summary>
public sealed class GoldrushManager : Behaviour
{
    /// <summary>The train's animator flag: the train crosses while it is set; the end of its crossing calls <see cref="EndTrain"/>.</summary>
    public const string TrainFlag = "isGoldrush";

    /// <summary>A run pays this many seconds of the board's income.</summary>
    public const double IncomeSeconds = 1800;

    /// <summary>Each portion is a 64th of the run's amount.</summary>
    public const double TickShare = 0.015625;

    public const float TickSeconds = 0.1f;
    public const float TrainStartSeconds = 1f;
    public const int StartCoins = 20, StartClinks = 5;
    public const int TickCoins = 5, TickClinks = 2;

    private static readonly WaitForSeconds TrainStartWait = new(TrainStartSeconds);

    public GameObject? GoldImage;
    public Text? GoldRushCoinText;
    public GameObject? TimeText;
    public GameObject? GoldRushButtonObj;
    public GameObject? CloseButton;

    /// <summary>The start button's captions: a video, or the train tutorial's free run.</summary>
    public GameObject? VideoCaption;
    public GameObject? FreeCaption;

    /// <summary>The animator of the train's stage, whose <see cref="TrainFlag"/> runs the train.</summary>
    public Animator? TrainAnimator;

    public bool bStartrush;
    public bool bParticle = true;
    public double GetMoney;
    public double tempmoney;
    public double TotalGetMoney;

    // The run's amount has been worked out: a second after the start, or earlier when the rest is paid at a save.
    private bool _reckoned;

    /// <summary>A train is on its run and has portions still to pay; a save while the game goes on waits for it.</summary>
    public bool Paying { get; private set; }

    // The countdown's label is rewritten only when the whole second it shows changes.
    private int _secondsShown = -1;

    /// <summary>A watched video sent a train on its run.</summary>
    public event Action? TrainSetOff;

    /// <summary>The train's last portion is paid.</summary>
    public event Action? TrainPaid;

    /// <summary>The start button: asks for the video that calls the train, while the rush is ready and no run is under way.</summary>
    public void GoGoldRrush()
    {
        if (CanStart()) AdManager.Instance?.ShowRewardedAds(RewardCodes.GoldRush);
    }

    /// <summary>The start button: the train tutorial's free run until that tutorial has ended, a video from then on.</summary>
    public void PressStart()
    {
        if (TutorialRunOffered(GameManager.Instance)) SetTutorial();
        else GoGoldRrush();
    }

    /// <summary>
    /// The train tutorial's free run: the tutorial ends, and the train sets off without a video, also before the
    /// rush is ready. Like any run it restarts the cooldown.
    /// </summary>
    public void SetTutorial()
    {
        if (bStartrush) return;
        GameManager.Instance?.Tutorial?.EndTrainTutorial();
        StartRun();
    }

    /// <summary>The video was watched to its end: the train sets off. A second completion, or one for a rush no longer ready, pays nothing.</summary>
    public void CompleteAds()
    {
        if (!CanStart())
        {
            Runtime.Log.Info("A gold rush video completed while no rush was ready: no second train.");
            return;
        }
        StartRun();
    }

    /// <summary>The end of the train's crossing: the last portion is still on its way, and the panel may be closed.</summary>
    public void EndTrain()
    {
        bParticle = false;
        ShowCoinGold(GetMoney);
        CloseButton?.SetActive(true);
    }

    protected override void Update()
    {
        if (!bStartrush) ShowIdle();
    }

    /// <summary>Hiding the panel ends the run and leaves the panel as a new showing expects it.</summary>
    protected override void OnDisable()
    {
        SoundsManager.Instance?.StopTrain();
        tempmoney = 0;
        TotalGetMoney = 0;
        bStartrush = false;
        Paying = false;
        bParticle = true;
        SetCoinText("");
        TrainAnimator?.SetBool(TrainFlag, false);
    }

    private bool CanStart() => !bStartrush && GameManager.Instance is { GoldRushTime: <= 0 };

    /// <summary>The train tutorial's run is offered: it is free, no video needed.</summary>
    public static bool TutorialRunOffered(GameManager? game) => game is { bEndTrainTutorial: false };

    /// <summary>
    /// Between runs: the start button while the rush is ready or the train tutorial offers its free run, the
    /// countdown while it cools down; the panel can always be closed.
    /// </summary>
    private void ShowIdle()
    {
        if (GameManager.Instance is not { } game) return;
        bool free = TutorialRunOffered(game);
        bool ready = free || game.GoldRushTime <= 0;
        CloseButton?.SetActive(true);
        GoldImage?.SetActive(ready);
        SetCoinText("");
        GoldRushButtonObj?.SetActive(ready);
        SetShown(VideoCaption, !free);
        SetShown(FreeCaption, free);
        TimeText?.SetActive(!ready);
        if (!ready) ShowCountdown(game.GoldRushTime);
    }

    private void StartRun()
    {
        if (GameManager.Instance is not { } game) return;
        bStartrush = true;
        Paying = true;
        _reckoned = false;
        GoldRushButtonObj?.SetActive(false);
        game.StartGoldRushCooldown();
        StartCoroutine(RunRoutine());
        TrainSetOff?.Invoke();
    }

    /// <summary>
    /// The train whistles, sets off a second later, and pays a portion every tenth of a second of game time until
    /// the portion after the end of its crossing. The portions keep to the clock, not to the frames, so a run pays
    /// the same at any frame rate; it never pays more than its amount, and its last portion pays what is left of it.
    /// </summary>
    private IEnumerator RunRoutine()
    {
        var sounds = SoundsManager.Instance;
        CloseButton?.SetActive(false);
        sounds?.TrainStartSound();
        TimeText?.SetActive(false);
        GoldImage?.SetActive(true);
        SetCoinText("");
        yield return TrainStartWait;

        sounds?.TrainSound();
        TrainAnimator?.SetBool(TrainFlag, true);
        CollectionParticleManager.Instance?.StartCoinParticle(StartCoins);
        sounds?.CoinsSound(StartClinks);
        if (!_reckoned) ReckonRun();

        float sinceTick = 0;
        while (true)
        {
            yield return null;
            sinceTick += Time.DeltaTime;
            for (; sinceTick >= TickSeconds; sinceTick -= TickSeconds)
            {
                if (PayTick()) continue;
                Paying = false;
                TrainPaid?.Invoke();
                yield break;
            }
        }
    }

    /// <summary>The run's amount, half an hour of the board's income as it stands, and its portion.</summary>
    private void ReckonRun()
    {
        GetMoney = (GameManager.Instance?.GetNowGoldPerSec() ?? 0) * IncomeSeconds;
        tempmoney = GetMoney * TickShare;
        _reckoned = true;
    }

    /// <summary>
    /// The game is being saved on its way to the background or out (minimised, closed): what the run has not paid
    /// yet is paid now, so that the save holds the whole train; the portions still to come pay nothing more.
    /// </summary>
    public void PayRest()
    {
        if (!bStartrush) return;
        if (!_reckoned) ReckonRun();
        double left = Math.Max(0, GetMoney - TotalGetMoney);
        TotalGetMoney = GetMoney;
        Paying = false;
        ShowCoinGold(TotalGetMoney);
        if (left > 0) GameManager.Instance?.AddTotalMoney(left);
    }

    /// <summary>Pays one portion; false once it was the last, the one after the train has passed.</summary>
    private bool PayTick()
    {
        bool going = bParticle;
        if (going)
        {
            CollectionParticleManager.Instance?.StartCoinParticle(TickCoins);
            SoundsManager.Instance?.CoinsSound(TickClinks);
        }
        double left = Math.Max(0, GetMoney - TotalGetMoney);
        double portion = going ? Math.Min(tempmoney, left) : left;
        TotalGetMoney += portion;
        ShowCoinGold(TotalGetMoney);
        if (portion > 0) GameManager.Instance?.AddTotalMoney(portion);
        return going;
    }

    private void ShowCountdown(float seconds)
    {
        int whole = (int)MathF.Floor(seconds);
        if (whole == _secondsShown || TimeText?.GetComponent<Text>() is not { } label) return;
        _secondsShown = whole;
        label.Content = TimerManager.FloatToTime(seconds, TimerManager.CountdownFormat);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }

    private void SetCoinText(string text)
    {
        if (GoldRushCoinText != null) GoldRushCoinText.Content = text;
    }

    private void ShowCoinGold(double gold)
    {
        if (GameManager.Instance is { } game) GoldLabel.Show(GoldRushCoinText, gold, game);
    }
}
