using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The heads-up display and every modal panel: the gold counter, the buy level's neighbours, the boost badges,
/// the event icons. Panels open and close only through the panel operations here; <see cref="Panels"/> lists them
/// in the order they cover one another, and after each operation the miners' touch colliders follow it: off while
/// a panel that holds them is open, so nothing behind a panel can be dragged. The back key closes the open panel
/// highest in the list that it closes or, with none open, toggles the exit panel.
/// </summary>
public sealed class UIManager : Behaviour, IHud
{
    /// <summary>The spin icon's animator flag: the spin is ready to play.</summary>
    public const string SpinReadyFlag = "isSpin";

    public GameObject? SpeedUpObj;
    public Text? SpeedUPText;
    public Text? SpeedUPTimeText;
    public GameObject? SpinBuffObj;
    public Text? SpinBuffText;
    public Text? SpinTimeText;
    public GameObject? TrainExclamationMark;
    public GameObject? ExitPanel;
    public GameObject? TrainObj;
    public GameObject? SpinIconObj;
    public GameObject? GoldRushPanel;
    public GameObject? SpinObj;
    public GameObject? SpinPanel;
    public GameObject? NewMinerBuyPanel;
    public GameObject? AdsRewardPanel;
    public GameObject? TimeRewardPanel;
    public GameObject? SettingPanel;
    public GameObject? StatisticsPanel;
    public GameObject? AchievementsPanel;
    public GameObject? KeysPanel;
    public GameObject? MinerCollectionPanel;
    public GameObject? BoxRewardPanel;
    public GameObject? NewMinerPanel;
    public Text? TotalMoney;
    public List<GameObject> PrevMinerList = new();
    public List<GameObject> NextMinerList = new();
    public Text? LvupText;
    public Text? LvDownText;
    public GameObject? PreObj;

    /// <summary>Every panel, bottom first, with how it closes; listed when the scene is built.</summary>
    public PanelList Panels = new();

    /// <summary>Keeps the second press of a double click on a control that switched a panel from what lay under it.</summary>
    public DoubleClickGuard? ClickGuard;

    // What the badges show, so that their texts are only written when a second has gone by.
    private int _powerShown = -1;
    private int _spinSecondsShown = -1;
    private int _speedSecondsShown = -1;

    public static UIManager? Instance => Singletons.Get<UIManager>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Update()
    {
        if (Runtime.Input.BackPressedThisFrame) OnBack();
        if (GameManager.Instance is not { } game) return;
        if (SpinBuffObj is { ActiveSelf: true })
        {
            if (SpinBuffText != null && game.AdsGoldPower != _powerShown)
            {
                _powerShown = game.AdsGoldPower;
                SpinBuffText.Content = "x " + BoardNames.Number(game.AdsGoldPower);
            }
            ShowCountdown(SpinTimeText, game.SpinTime, ref _spinSecondsShown);
        }
        if (SpeedUpObj is { ActiveSelf: true })
        {
            // The badge's countdown is the only one of the speed-up: the boost ends by its own wait.
            game.mySpeedUp?.CountDown(Time.DeltaTime);
            ShowCountdown(SpeedUPTimeText, game.SpeedTime, ref _speedSecondsShown);
        }
    }

    /// <summary>
    /// A countdown as whole minutes of at least two digits, a colon and two-digit seconds, written when a second
    /// has gone by. The last frame of a boost can take its time a little below zero; that still reads 00:00.
    /// </summary>
    private static void ShowCountdown(Text? label, float seconds, ref int shown)
    {
        seconds = MathF.Max(0, seconds);
        int whole = (int)MathF.Floor(seconds);
        if (label == null || whole == shown) return;
        shown = whole;
        label.Content = TimerManager.FloatToTime(seconds, TimerManager.CountdownFormat);
    }

    // ----- Display -----

    public void SetMoney()
    {
        if (TotalMoney == null || GameManager.Instance is not { } game) return;
        // Most payments leave the counter reading as it did: a new text only when it reads differently.
        Span<char> text = stackalloc char[LargeNumberFormat.MaxLength];
        text = text[..LargeNumberFormat.Write(game.Notation, game.totalMoney, text)];
        if (!text.SequenceEqual(TotalMoney.Content)) TotalMoney.Content = new string(text);
        GoldLabel.Remember(TotalMoney, game.totalMoney);
    }

    /// <summary>Credits gold (or, negative, takes it away); the counter redraws as it hears of the change.</summary>
    public void SetTotalMoney(double money)
    {
        if (GameManager.Instance is not { } game) return;
        if (money > 0) game.AddTotalMoney(money);
        // A negative credit takes gold away; handing it to the subtraction as it stands would add it instead.
        else game.SubtractTotalMoney(-money);
    }

    /// <summary>Shows the miners one level below and one above the buy level beside the buy button.</summary>
    public void SetMinerView()
    {
        if (GameManager.Instance is not { } game) return;
        int level = game.minerNumber;
        LvUp();
        LvDown();
        UiLists.ShowOnly(NextMinerList, level);
        // At level 1 there is no previous level: every entry goes.
        UiLists.ShowOnly(PrevMinerList, level - 2);
        PreObj?.SetActive(level > 1);
    }

    public void LvUp()
    {
        if (LvupText != null && GameManager.Instance is { } game) LvupText.Content = BoardNames.Number(game.minerNumber + 1);
    }

    public void LvDown()
    {
        if (LvDownText != null && GameManager.Instance is { } game) LvDownText.Content = BoardNames.Number(game.minerNumber - 1);
    }

    /// <summary>Shows the next-level icon solid while the next level can be unlocked, half-transparent otherwise.</summary>
    public void SetMinerColor(bool flag)
    {
        foreach (var entry in NextMinerList)
        {
            if (!entry.ActiveSelf || entry.GetComponent<Image>() is not { } image) continue;
            image.Color = image.Color.WithAlpha(flag ? 1f : 0.5f);
        }
    }

    /// <summary>The event icons appear once their tutorials have ended; a finished main tutorial ends both.</summary>
    public void SetIcon()
    {
        if (GameManager.Instance is not { } game) return;
        SpinIconObj?.SetActive(game.bEndSpinTutorial);
        TrainObj?.SetActive(game.bEndTrainTutorial);
        if (!game.Istutorial) return;
        SpinIconObj?.SetActive(true);
        TrainObj?.SetActive(true);
        game.bEndSpinTutorial = true;
        game.bEndTrainTutorial = true;
    }

    public void SetSpinAnim(bool flag)
    {
        SpinObj?.GetComponent<Animator>()?.SetBool(SpinReadyFlag, flag);
        SetBuffTimeText(!flag);
    }

    public void SetBuffTimeText(bool flag)
    {
        if (SpinBuffObj == null || flag == SpinBuffObj.ActiveSelf || GameManager.Instance is not { } game) return;
        SpinBuffObj.SetActive(flag && game.AdsGoldPower >= 2);
    }

    public void SetSpeedUpText(bool flag)
    {
        if (SpeedUpObj == null || flag == SpeedUpObj.ActiveSelf || GameManager.Instance is not { } game) return;
        SpeedUpObj.SetActive(flag && game.bStartAdsSpeedUp);
    }

    public void SetTrainExclamationMark(bool flag)
    {
        if (TrainExclamationMark != null && TrainExclamationMark.ActiveSelf != flag) TrainExclamationMark.SetActive(flag);
    }

    // ----- Panels -----

    public void SetBoxRewardPanel(bool flag) => SwitchPanel(BoxRewardPanel, flag);

    /// <summary>
    /// Opens the popup of the highest level, which pays its discovery reward; closing it moves the tutorial on
    /// from its popup step, offers the next buy level when it can be unlocked, and at the highest levels 4 and 6
    /// starts the side tutorials of the spin wheel and the gold train.
    /// </summary>
    public void SetNewMinerPanel(bool flag)
    {
        if (flag)
        {
            OpenNewMinerPanel(payReward: true);
            return;
        }
        NewMinerPanel?.SetActive(false);
        var game = GameManager.Instance;
        if (game?.TutorialIndex == TutorialSteps.NewMinerStep) TutorialManager.Instance?.SetEndNewMinerPanel();
        Instance?.SetNewMinerBuyPanel(true);
        if (game?.MaxMergetNumber == TutorialManager.SpinLevel) TutorialManager.Instance?.StartTutorialSpin1();
        else if (game?.MaxMergetNumber == TutorialManager.TrainLevel) TutorialManager.Instance?.StartTrainTutorial_1();
        FollowPanels();
    }

    /// <summary>The popup of the highest level once more, its reward already paid: the tutorial's popup step after a restart.</summary>
    public void ShowNewMinerPanelAgain() => OpenNewMinerPanel(payReward: false);

    private void OpenNewMinerPanel(bool payReward)
    {
        NewMinerPanel?.SetActive(true);
        if (GameManager.Instance is { } game && NewMinerPanel?.GetComponent<GetNewMinerPopupManager>() is { } popup)
        {
            if (payReward) popup.SetMinerData(game.MaxMergetNumber);
            else popup.ShowMinerData(game.MaxMergetNumber);
        }
        FollowPanels();
    }

    public void SetinerCollectionPanel(bool flag) => SwitchPanel(MinerCollectionPanel, flag);

    public void SetSettingPanel(bool flag) => SwitchPanel(SettingPanel, flag);

    /// <summary>The statistics open over the settings, which stay open beneath them.</summary>
    public void SetStatisticsPanel(bool flag) => SwitchPanel(StatisticsPanel, flag);

    /// <summary>The achievements open from the HUD's trophy, or over the settings, which then stay open beneath them.</summary>
    public void SetAchievementsPanel(bool flag) => SwitchPanel(AchievementsPanel, flag);

    /// <summary>The keys list opens over the settings, which stay open beneath it.</summary>
    public void SetKeysPanel(bool flag) => SwitchPanel(KeysPanel, flag);

    public void SetTimeRewardPanel(bool flag, float time)
    {
        if (flag) TimeRewardPanel?.GetComponent<TimeRewardPanelManager>()?.InitData(time);
        if (flag) SoundsManager.Instance?.RewardSound();
        SwitchPanel(TimeRewardPanel, flag);
    }

    public void SetAdsRewardPanel(bool flag)
    {
        if (flag) SoundsManager.Instance?.RewardSound();
        SwitchPanel(AdsRewardPanel, flag);
        // Closing the panel that announced a speed-up starts it; while one runs, a second start changes nothing.
        if (!flag && GameManager.Instance is { bStartAdsSpeedUp: true } game) game.SetSpeedUP();
    }

    public void ShowAdsReward(string mode)
    {
        SetAdsRewardPanel(true);
        AdsRewardPanel?.GetComponent<AdsRewardPanelManager>()?.SetInitData(mode);
    }

    /// <summary>
    /// Announces that the next buy level can be unlocked; shows nothing while it cannot. Closed while the tutorial
    /// waits for its last step and the level can go up, the tutorial asks the player to raise it.
    /// </summary>
    public void SetNewMinerBuyPanel(bool flag)
    {
        if (GameManager.Instance is { } game)
        {
            bool canRaise = GetMinerManager.CanRaise(game.minerNumber, game.MaxMergetNumber);
            if (!flag)
            {
                NewMinerBuyPanel?.SetActive(false);
                if (game.TutorialIndex == TutorialSteps.LevelStep && canRaise) TutorialManager.Instance?.SetGetNextMIner();
            }
            else if (canRaise)
            {
                NewMinerBuyPanel?.SetActive(true);
                NewMinerBuyPanel?.GetComponent<NewMinerBuyPanelManager>()?.SetIInitMiner();
            }
        }
        FollowPanels();
    }

    /// <summary>
    /// Shows or hides the wheel. Shown, it refreshes its button; hidden, it puts out the won sector's light, and a
    /// spin under way waits where it stands until the panel is shown again.
    /// </summary>
    public void SetSpinPanel(bool flag)
    {
        SpinPanel?.SetActive(flag);
        if (!flag && GameManager.Instance is { } game) SpinIconObj?.SetActive(game.bEndSpinTutorial);
        FollowPanels();
    }

    /// <summary>A watched spin video turns the wheel, but only while the wheel is on screen; otherwise it pays nothing.</summary>
    public void SetSpin()
    {
        if (IsOpen(SpinPanel)) SpinPanel!.GetComponent<SpinWheelManager>()?.SucessAds();
    }

    public void SetGoldRushPanel(bool flag)
    {
        GoldRushPanel?.SetActive(flag);
        if (!flag && GameManager.Instance is { } game) TrainObj?.SetActive(game.bEndTrainTutorial);
        FollowPanels();
    }

    /// <summary>A gold rush video was watched: the train sets off, but only for a panel still open to show it.</summary>
    public void GoldRushStart()
    {
        if (GoldRushPanel is { ActiveSelf: true }) GoldRushPanel.GetComponent<GoldrushManager>()?.CompleteAds();
        else Runtime.Log.Info("The gold rush panel was closed before its video ended: no train.");
    }

    public void SetExitPanel(bool flag)
    {
        ExitPanel?.SetActive(flag);
        ClickGuard?.PanelsSwitched();
    }

    public void EndGame() => Runtime.RequestQuit();

    /// <summary>Opens or closes a panel that needs nothing more than showing: a new panel's operation can be this alone.</summary>
    public void SwitchPanel(GameObject? panel, bool flag)
    {
        panel?.SetActive(flag);
        FollowPanels();
    }

    /// <summary>The miners can be touched while no panel that holds them is open; a click that switched one is not clicked twice.</summary>
    private void FollowPanels()
    {
        GameManager.Instance?.SetMInerCollider(!Panels.HoldsMiners());
        ClickGuard?.PanelsSwitched();
    }

    // ----- Back key -----

    /// <summary>Closes the open panel on top that the back key closes, or toggles the exit panel when there is none.</summary>
    private void OnBack()
    {
        if (Panels.TopClosedByBack() is { } top) top.CloseByBack();
        else SetExitPanel(!IsOpen(ExitPanel));
    }

    /// <summary>The back key in the settings: an import's confirm panel over them goes first; the settings close after it.</summary>
    public void BackInSettings()
    {
        if (SettingPanel!.GetComponent<CarryManager>()?.Back() == true) return;
        SetSettingPanel(false);
    }

    private static bool IsOpen(GameObject? panel) => panel is { ActiveSelf: true };
}
