using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// The time-reward panel: the board's income for the time away, up to three hours of it, taken plainly or
/// doubled by a video. An offer pays once: a second click, or a collect while its video plays, does nothing,
/// and a video that ends after the panel has gone pays nothing. Below the amount the panel says how long the
/// player was away, where that was more than a reward pays for, and the rate the board earned at; it writes all
/// of it again when the player changes the language or the notation while it is open.
/// </summary>
public sealed class TimeRewardPanelManager : Behaviour
{
    public const int PlainCoins = 20;
    public const int DoubledCoins = 30;
    public const int CoinSounds = 10;

    public Text? MoneyText;

    /// <summary>"3 h 12 min away · capped at 3 h".</summary>
    public Text? AwayTimeText;

    /// <summary>"300 gold per second".</summary>
    public Text? RateText;

    /// <summary>The button that doubles the reward: its play sign while a video can, a free tag while the tutorial gives the double.</summary>
    public VideoButton? Video;

    private double ownMoney;
    private float _secondsAway;
    private float _secondsPaid;
    private bool _taken;
    private bool _videoPlaying;

    /// <summary>A reward was taken: it paid for this many seconds away.</summary>
    public event Action<float>? TimeAwayPaid;

    /// <summary>Works out and shows the income of <paramref name="time"/> seconds away, capped at the longest time paid for.</summary>
    public void InitData(float time)
    {
        if (GameManager.Instance is not { } game) return;
        if (!(time > 0)) time = 0;
        _secondsAway = time;
        if (game.Maxtime < time) time = game.Maxtime;
        _secondsPaid = time;
        ownMoney = game.RewardMinerPower * (double)time;
        ShowReport();
        _taken = false;
        _videoPlaying = false;
        ShowVideoButton(game);
    }

    /// <summary>The plain collect: pays the income once and closes the panel.</summary>
    public void SetNormal()
    {
        if (!CanTake() || GameManager.Instance is not { } game) return;
        _taken = true;
        game.AddTotalMoney(ownMoney);
        TimeAwayPaid?.Invoke(_secondsPaid);
        CollectionParticleManager.Instance?.StartCoinParticle(PlainCoins);
        SoundsManager.Instance?.CoinsSound(CoinSounds);
        game.Hud?.SetTimeRewardPanel(false, 0);
    }

    /// <summary>Asks for a video; the doubled income waits for it and is paid when it has been watched to the end.</summary>
    public void SetAds()
    {
        if (!CanTake() || GameManager.Instance is not { } game) return;
        game.KeepTimeRewardDouble(ownMoney * 2);
        AdManager.Instance?.ShowRewardedAds(RewardCodes.TimeReward);
        _videoPlaying = Runtime.Services.Ads.IsShowing && !_taken;
    }

    /// <summary>The tutorial's double: granted at once, without a video, through the same reward.</summary>
    public void SetAdsTutorial()
    {
        if (!CanTake() || GameManager.Instance is not { } game) return;
        game.KeepTimeRewardDouble(ownMoney * 2);
        game.GrantWithoutVideo(RewardCodes.TimeReward);
    }

    /// <summary>The video control: free while the tutorial's rewards are, a video otherwise.</summary>
    public void DoubleClicked()
    {
        if (GameManager.Instance is not { } game) return;
        if (TutorialGivesDouble(game)) SetAdsTutorial();
        else SetAds();
    }

    /// <summary>
    /// What a completed video of the time reward pays (reward code 1234): the doubled income, shown on the
    /// ad-reward panel in place of this one.
    /// </summary>
    public void RewardAdsComplete()
    {
        // The player may have closed the panel, or taken the offer, while the video ran.
        if (_taken || !IsActiveAndEnabled || GameManager.Instance is not { } game) return;
        _taken = true;
        _videoPlaying = false;
        game.Hud?.SetTimeRewardPanel(false, 0);
        game.Hud?.ShowAdsReward(AdsRewardModes.Time);
        game.AddTotalMoney(game.timerewardDoublemoney);
        TimeAwayPaid?.Invoke(_secondsPaid);
        CollectionParticleManager.Instance?.StartCoinParticle(DoubledCoins);
        SoundsManager.Instance?.CoinsSound(CoinSounds);
    }

    private bool CanTake() => !_taken && !_videoPlaying;

    /// <summary>The amount, the time away and the rate, in the language and the notation of the moment.</summary>
    public void ShowReport()
    {
        if (GameManager.Instance is not { } game) return;
        var texts = Runtime.Services.Localization;
        GoldLabel.Show(MoneyText, ownMoney, game);
        if (AwayTimeText != null) AwayTimeText.Content = AwayReport.TimeLine(_secondsAway, game.Maxtime, texts);
        if (RateText != null) RateText.Content = AwayReport.RateLine(game.ChangeFormat(game.RewardMinerPower), texts);
    }

    protected override void OnEnable()
    {
        Runtime.Services.Localization.LanguageChanged += ShowReport;
        if (Extras is { } extras) extras.NotationChanged += ShowReport;
    }

    protected override void OnDisable()
    {
        Runtime.Services.Localization.LanguageChanged -= ShowReport;
        if (Extras is { } extras) extras.NotationChanged -= ShowReport;
    }

    private ExtrasManager? Extras => Runtime.Singletons.Find<GameManager>()?.Extras;

    protected override void Update()
    {
        // A video closed before its end pays nothing, and the offer stands as it was.
        if (_videoPlaying && !Runtime.Services.Ads.IsShowing) _videoPlaying = false;
        if (GameManager.Instance is { } game) ShowVideoButton(game);
    }

    private static bool TutorialGivesDouble(GameManager game) => !game.Istutorial && game.TutorialIndex < TutorialSteps.LevelStep;

    /// <summary>The tutorial gives the double without a video: its video button is the one to take.</summary>
    public static bool DoubleIsFree => GameManager.Instance is { } game && TutorialGivesDouble(game);

    /// <summary>The video button works only while it can double the reward, and looks it.</summary>
    private void ShowVideoButton(GameManager game)
    {
        bool free = TutorialGivesDouble(game);
        Video?.Show(free || AdManager.Instance?.CheckReady() == true, free);
    }
}
