using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Core.TutorialSteps;

namespace DeepDelve.Game.UI;

/// <summary>
/// The tutorial: overlay steps that lead a new player through buying two miners, merging them, closing the
/// new-miner popup, putting a miner to work, three box rewards taken for free and raising the buy level, and the
/// side tutorials of the spin wheel and the gold train. The step is <see cref="GameManager.TutorialIndex"/>, saved
/// with the game, so a restart shows the step the player stopped at. The tutorial does not watch the game: the
/// game calls the operations that end its steps, and the controls a step asks for call the others.
/// Each overlay object is shown while its step is on; the one spotlight lights the control of the first shown
/// step whose control is on screen and not under a panel.
/// </summary>
public sealed class TutorialManager : Behaviour, ITutorial
{
    /// <summary>The side tutorials start when the new-miner popup of these highest levels closes.</summary>
    public const int SpinLevel = 4, TrainLevel = 6;

    /// <summary>How many buys end the first step.</summary>
    private const int BuysToMerge = 2;

    public const string BuyCaption = "tutorial_buy", BuyAgainCaption = "tutorial_buy_again", MergeCaption = "tutorial_merge";
    public const string MapCaption = "tutorial_map", BoxCaption = "tutorial_box";
    public const string RoomMergeCaption = "tutorial_room_merge", CrateCaption = "tutorial_room_crate", TrashCaption = "tutorial_room_trash";

    public GameObject? TutorialTrain1;
    public GameObject? TutorialTrain2;
    public GameObject? TutorialPanel;
    public GameObject? Tutorial1;
    public GameObject? Tutorial2;
    public GameObject? Tutorial3;
    public GameObject? Tutorial4;
    public GameObject? Tutorial5;
    public GameObject? Tutorial_ads1;
    public GameObject? Tutorial_ads2;
    public GameObject? Tutorial_ads3;
    public GameObject? TutorialSpin1;
    public GameObject? TutorialSpin2;

    /// <summary>The box steps' pointer at the box that waits on the board: up through the tutorial, it lights only in a box step.</summary>
    public GameObject? TutorialBox;

    /// <summary>How many times the buy button counted for the first step since the scene started; not saved.</summary>
    public int nextIndex;

    /// <summary>The steps, first the one that wins when several could be lit.</summary>
    public List<TutorialStep> Steps = new();

    public TutorialSpotlight? Spotlight;

    /// <summary>The parent of every panel, the last drawn on top: a step lights only the controls of the panel on top, or of none.</summary>
    public GameObject? Panels;

    /// <summary>The buy button: the first step's control, and what the board steps point at when the board has nothing to move.</summary>
    public GameObject? BuyButton;

    /// <summary>How high in the mine the hand carries a miner to work.</summary>
    public float MapY;

    /// <summary>The trash can: the last way to make room on a full board.</summary>
    public GameObject? TrashCan;

    /// <summary>Said for a moment once the tutorial is over.</summary>
    public BriefNote? DoneNote;

    private readonly List<GameObject> _slots = new();

    public static TutorialManager? Instance => Singletons.Get<TutorialManager>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Start()
    {
        if (GameManager.Instance?.Position is not { } position) return;
        for (int number = 1; position.Transform.Find(BoardNames.Number(number)) is { } slot; number++) _slots.Add(slot.GameObject);
    }

    /// <summary>
    /// Lights the control of the step on show. Once every tutorial is over, the side ones too, nothing can show a
    /// step again in this scene: the spotlight goes out and the tutorial stops its per-frame work for good.
    /// </summary>
    protected override void LateUpdate()
    {
        if (GameManager.Instance is { } game && AllOver(game))
        {
            Spotlight?.Show(null, Time.TimeAsDouble);
            Enabled = false;
            return;
        }
        KeepSideStepsReachable();
        Spotlight?.Show(CurrentAim(), Time.TimeAsDouble);
    }

    private static bool AllOver(GameManager game) => game.TutorialIndex == FinishedStep && game.bEndSpinTutorial && game.bEndTrainTutorial;

    // ----- The main tutorial -----

    public void StartTutorial()
    {
        TutorialPanel?.SetActive(true);
        SetNextTutorial();
        ResumeSideTutorials();
    }

    /// <summary>
    /// Shows the overlay of the step the game is at. A restart on the popup step opens the popup again, which the
    /// restart closed (its reward was paid when it first opened), and one on the last step shows it at once when
    /// the buy level can already go up.
    /// </summary>
    public void SetNextTutorial()
    {
        HideMainSteps();
        if (GameManager.Instance is not { } game) return;
        switch (game.TutorialIndex)
        {
            case BuyStep:
                Tutorial1?.SetActive(true);
                break;
            case MergeStep:
                Tutorial2?.SetActive(true);
                break;
            case NewMinerStep:
                Tutorial3?.SetActive(true);
                if (UIManager.Instance is { } ui && ui.NewMinerPanel is { ActiveSelf: false }) ui.ShowNewMinerPanelAgain();
                break;
            case MapStep:
                Tutorial4?.SetActive(true);
                break;
            case LevelStep when GetMinerManager.CanRaise(game.minerNumber, game.MaxMergetNumber):
                Tutorial5?.SetActive(true);
                break;
        }
    }

    /// <summary>The buy button counts for the first step: the second buy since the scene started moves on to the merge.</summary>
    public void GetMiner()
    {
        nextIndex++;
        if (nextIndex != BuysToMerge || GameManager.Instance is not { } game) return;
        game.TutorialIndex = MergeStep;
        SetNextTutorial();
    }

    public void SetMergeTutorial() => GoTo(NewMinerStep);

    public void SetEndNewMinerPanel() => GoTo(MapStep);

    public void SetMoveMinerTutorial()
    {
        if (GameManager.Instance is { } game) game.TutorialIndex = MinerBoxStep;
        HideMainSteps();
    }

    public void SetAds1Tutorial() => ShowBoxStep(MinerBoxStep, Tutorial_ads1);

    public void SetAds2Tutorial() => ShowBoxStep(SpeedBoxStep, Tutorial_ads2);

    public void SetAds3Tutorial() => ShowBoxStep(GoldBoxStep, Tutorial_ads3);

    public void EndAds1Tutorial() => EndBoxStep(SpeedBoxStep, Tutorial_ads1);

    public void EndAds2Tutorial() => EndBoxStep(GoldBoxStep, Tutorial_ads2);

    public void EndAds3Tutorial() => EndBoxStep(LevelStep, Tutorial_ads3);

    /// <summary>Hides the three overlays of the box steps.</summary>
    public void DisableTutorialAds()
    {
        Tutorial_ads1?.SetActive(false);
        Tutorial_ads2?.SetActive(false);
        Tutorial_ads3?.SetActive(false);
    }

    /// <summary>The buy level can go up: the last step asks for it.</summary>
    public void SetGetNextMIner()
    {
        HideMainSteps();
        Tutorial5?.SetActive(true);
    }

    public void EndTutorial()
    {
        if (GameManager.Instance is { } game)
        {
            game.Istutorial = true;
            game.TutorialIndex = FinishedStep;
        }
        TutorialPanel?.SetActive(false);
        DoneNote?.Show();
    }

    private void GoTo(int step)
    {
        if (GameManager.Instance is { } game) game.TutorialIndex = step;
        SetNextTutorial();
    }

    private void ShowBoxStep(int step, GameObject? overlay)
    {
        DisableTutorialAds();
        if (GameManager.Instance is { } game && game.TutorialIndex == step) overlay?.SetActive(true);
    }

    private static void EndBoxStep(int next, GameObject? overlay)
    {
        if (GameManager.Instance is { } game) game.TutorialIndex = next;
        overlay?.SetActive(false);
    }

    private void HideMainSteps()
    {
        Tutorial1?.SetActive(false);
        Tutorial2?.SetActive(false);
        Tutorial3?.SetActive(false);
        Tutorial4?.SetActive(false);
        Tutorial5?.SetActive(false);
    }

    // ----- The side tutorials -----

    /// <summary>The spin icon appears for the step that asks the player to tap it.</summary>
    public void StartTutorialSpin1()
    {
        TutorialSpin1?.SetActive(true);
        UIManager.Instance?.SpinIconObj?.SetActive(true);
    }

    public void EndTutorialSpin_1()
    {
        TutorialSpin1?.SetActive(false);
        StartTutorialSpin2();
    }

    public void StartTutorialSpin2() => TutorialSpin2?.SetActive(true);

    public void EndTutorialSpin_2()
    {
        TutorialSpin2?.SetActive(false);
        if (GameManager.Instance is { } game) game.bEndSpinTutorial = true;
    }

    /// <summary>The train icon appears for the step that asks the player to tap it.</summary>
    public void StartTrainTutorial_1()
    {
        TutorialTrain1?.SetActive(true);
        UIManager.Instance?.TrainObj?.SetActive(true);
    }

    public void StartTrainTutorial2()
    {
        TutorialTrain1?.SetActive(false);
        TutorialTrain2?.SetActive(true);
    }

    public void EndTrainTutorial()
    {
        TutorialTrain2?.SetActive(false);
        if (GameManager.Instance is { } game) game.bEndTrainTutorial = true;
    }

    /// <summary>
    /// A side tutorial cut short by a restart starts again: its icon would otherwise stay hidden until the main
    /// tutorial had ended and the game started once more.
    /// </summary>
    private void ResumeSideTutorials()
    {
        if (GameManager.Instance is not { } game) return;
        if (game.MaxMergetNumber >= SpinLevel && !game.bEndSpinTutorial) StartTutorialSpin1();
        if (game.MaxMergetNumber >= TrainLevel && !game.bEndTrainTutorial) StartTrainTutorial_1();
    }

    /// <summary>
    /// A panel closed before its step was done sends the player back a step, to its icon, which stays on screen
    /// while a step asks for it.
    /// </summary>
    private void KeepSideStepsReachable()
    {
        if (UIManager.Instance is not { } ui) return;
        if (ClosedUnder(TutorialSpin2, ui.SpinPanel)) StartTutorialSpin1();
        if (ClosedUnder(TutorialTrain2, ui.GoldRushPanel)) StartTrainTutorial_1();
        if (IsShown(TutorialSpin1) && ui.SpinIconObj is { ActiveSelf: false } spin) spin.SetActive(true);
        if (IsShown(TutorialTrain1) && ui.TrainObj is { ActiveSelf: false } train) train.SetActive(true);
    }

    /// <summary>Hides a step on a panel that is no longer open; true when it did.</summary>
    private static bool ClosedUnder(GameObject? step, GameObject? panel)
    {
        if (!IsShown(step) || panel is { ActiveSelf: true }) return false;
        step!.SetActive(false);
        return true;
    }

    // ----- The controls the steps ask for -----

    /// <summary>The buy button was pressed: it counts while the first step asks for it.</summary>
    public void BuyPressed()
    {
        if (IsShown(Tutorial1)) GetMiner();
    }

    /// <summary>The next-level control was pressed: while the last step asks for it, the tutorial is over.</summary>
    public void NextLevelPressed()
    {
        if (IsShown(Tutorial5)) EndTutorial();
    }

    /// <summary>The spin icon was pressed: while the spin tutorial asks for it, on to the spin itself.</summary>
    public void SpinIconPressed()
    {
        if (IsShown(TutorialSpin1)) EndTutorialSpin_1();
    }

    /// <summary>The train icon was pressed: while the train tutorial asks for it, on to the free run.</summary>
    public void TrainIconPressed()
    {
        if (IsShown(TutorialTrain1)) StartTrainTutorial2();
    }

    private static bool IsShown(GameObject? overlay) => overlay is { ActiveInHierarchy: true };

    // ----- Where the steps point -----

    /// <summary>The aim of the first shown step whose control is on screen, on the panel on top or, with none open, on the HUD or the board.</summary>
    public TutorialAim? CurrentAim()
    {
        var top = TopPanel();
        foreach (var step in Steps)
        {
            if (!step.GameObject.ActiveInHierarchy || step.Host != top) continue;
            if (step.Aim() is { } aim) return aim;
        }
        return null;
    }

    /// <summary>The panel drawn on top of the open ones; none while every panel is closed.</summary>
    public GameObject? TopPanel()
    {
        if (Panels == null) return null;
        var panels = Panels.Transform;
        for (int i = panels.ChildCount - 1; i >= 0; i--)
            if (panels.GetChild(i)!.GameObject is { ActiveSelf: true } panel) return panel;
        return null;
    }

    /// <summary>
    /// The buy button, saying whether this is the first buy of the step or the second. On a full board, the way to make
    /// room; without gold for a miner, the same: a merge pays its discovery, a crate gives a miner. The dim takes every
    /// other press, so the lit control must be one that can act.
    /// </summary>
    public TutorialAim? BuyAim()
    {
        var buy = TutorialAims.Tap(BuyButton, nextIndex == 0 ? BuyCaption : BuyAgainCaption);
        bool cannotBuy = BoardIsFull() || BuyButton?.GetComponent<Button>() is { Interactable: false };
        return cannotBuy ? RoomAim() ?? buy : buy;
    }

    /// <summary>Two miners of a level, one carried onto the other; with no two alike, the buy button.</summary>
    public TutorialAim? MergeAim() => PairAim(MergeCaption) ?? BuyAim()?.Saying(BuyCaption);

    /// <summary>The best waiting miner, carried up to the mine; with none on the board, the buy button.</summary>
    public TutorialAim? MapAim()
    {
        if (GameManager.Instance is not { } game) return null;
        int slot = TutorialAims.FindIdleMiner(game.MinerPos, game.MinerPosMap);
        if (slot >= 0 && slot < _slots.Count && TutorialAims.ToMap(_slots[slot], MapY, MapCaption) is { } toMap) return toMap;
        return BuyAim()?.Saying(BuyCaption);
    }

    /// <summary>In a box step, the random box that waits to be opened; with none and no free slot for one to drop on, the way to make room.</summary>
    public TutorialAim? BoxAim()
    {
        if (GameManager.Instance is not { TutorialIndex: >= MinerBoxStep and <= GoldBoxStep }) return null;
        return TutorialAims.WaitingBox(_slots, BoxCaption) ?? (BoardIsFull() ? RoomAim() : null);
    }

    /// <summary>
    /// A full board (the crates of a time reward can fill it): two miners merged, else a crate opened, whose miner is
    /// one to merge, else the weakest waiting miner thrown away. A step never waits for room that cannot come.
    /// </summary>
    public TutorialAim? RoomAim()
    {
        if (GameManager.Instance is not { } game) return null;
        if (PairAim(RoomMergeCaption) is { } merge) return merge;
        if (TutorialAims.Crate(_slots, CrateCaption) is { } crate) return crate;
        int weakest = TutorialAims.FindWeakestIdleMiner(game.MinerPos, game.MinerPosMap);
        return weakest >= 0 && weakest < _slots.Count ? TutorialAims.ToTrash(_slots[weakest], TrashCan, TrashCaption) : null;
    }

    private TutorialAim? PairAim(string captionKey)
    {
        if (GameManager.Instance is not { } game) return null;
        if (!TutorialAims.FindPair(game.MinerPos, game.MinerPosMap, out int from, out int to) || from >= _slots.Count) return null;
        return TutorialAims.Merge(_slots[from], _slots[to], captionKey);
    }

    private static bool BoardIsFull() => GameManager.Instance is { } game && Array.IndexOf(game.MinerPos, 0) < 0;
}
