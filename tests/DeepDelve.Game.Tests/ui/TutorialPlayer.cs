using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// A new player who does what the tutorial shows: taps where the hand taps, drags where it drags, answers the
/// panels that open, and with nothing shown plays on, merging up to the next highest level. The stage names the
/// step on show, so that a test can restart the game at any of them.
/// </summary>
internal sealed class TutorialPlayer(PlayedGame play)
{
    private const int MaxMoves = 300;

    /// <summary>Every stage the player went through, in order, each once.</summary>
    public List<string> Stages { get; } = new();

    private GameManager Game => play.Game;
    private UIManager Hud => play.Hud;
    private static TutorialManager Tutorial => TutorialManager.Instance!;

    public bool Done => Game.Istutorial && Game.bEndSpinTutorial && Game.bEndTrainTutorial && Tutorial.TopPanel() == null;

    /// <summary>The step on show: a side tutorial's, the last step's, or else the main tutorial's number.</summary>
    public string Stage
    {
        get
        {
            var t = Tutorial;
            if (Shown(t.TutorialSpin1)) return "spin 1";
            if (Shown(t.TutorialSpin2)) return "spin 2";
            if (Shown(t.TutorialTrain1)) return "train 1";
            if (Shown(t.TutorialTrain2)) return "train 2";
            if (Shown(t.Tutorial5)) return "level";
            return Game.Istutorial ? "done" : Game.TutorialIndex.ToString();
        }
    }

    /// <summary>The most miner crates the board held at once.</summary>
    public int MostCrates { get; private set; }

    /// <summary>
    /// Plays until the tutorial and both side tutorials are over, restarting once when <paramref name="restartAt"/>
    /// comes up, after <paramref name="away"/> with the game closed.
    /// </summary>
    public void PlayThrough(string? restartAt = null, TimeSpan away = default)
    {
        bool restarted = false;
        for (int move = 0; !Done; move++)
        {
            if (move == MaxMoves) throw new InvalidOperationException($"Still not through the tutorial after {MaxMoves} moves; stages: {string.Join(" > ", Stages)}");
            string stage = Stage;
            if (!Stages.Contains(stage)) Stages.Add(stage);
            MostCrates = Math.Max(MostCrates, Crates());
            if (!restarted && stage == restartAt)
            {
                restarted = true;
                play.Restart(away);
                play.Advance(0.5);
                continue;
            }
            Move();
            AssertNoErrors();
        }
    }

    /// <summary>One move: what the hand shows, else an answer to the panel on top, else waiting for a box or playing on.</summary>
    public void Move()
    {
        if (Tutorial.CurrentAim() is { } aim) Follow(aim);
        else if (Tutorial.TopPanel() is { } panel) Answer(panel);
        else if (Game.TutorialIndex is >= TutorialSteps.MinerBoxStep and <= TutorialSteps.GoldBoxStep) play.Advance(1);
        else MergeUpALevel();
        play.Advance(0.6);
    }

    public void Follow(TutorialAim aim)
    {
        if (aim.Gesture == TutorialGesture.Tap) play.Driver.ClickAt(aim.LitCentre);
        else play.Driver.DragBetween(aim.HandFrom, aim.HandTo);
    }

    private void Answer(GameObject panel)
    {
        var driver = play.Driver;
        if (panel == Hud.SpinPanel && panel.GetComponent<SpinWheelManager>()!.bStartSpin) play.Advance(1);
        else if (panel == Hud.GoldRushPanel && panel.GetComponent<GoldrushManager>() is { bStartrush: true, CloseButton.ActiveSelf: false }) play.Advance(1);
        else if (panel == Hud.SpinPanel || panel == Hud.GoldRushPanel) driver.Click(panel.Name + "/Frame/CloseButton");
        else if (panel == Hud.NewMinerPanel || panel == Hud.NewMinerBuyPanel || panel == Hud.AdsRewardPanel) driver.Click(panel.Name + "/Frame/Content/OkButton");
        else if (panel == Hud.TimeRewardPanel) driver.Click(panel.Name + "/Frame/Content/CollectButton");
        else driver.PressBack();
    }

    /// <summary>Some merges on: two miners of the highest level, the one dragged onto the other.</summary>
    private void MergeUpALevel()
    {
        int level = Game.MaxMergetNumber;
        int first = FreeSlot(), second = FreeSlot(after: first);
        if (second < 0)
        {
            MakeRoom();
            return;
        }
        var a = play.Place(level, first + 1);
        var b = play.Place(level, second + 1);
        play.DragTo(a, PlayedGame.Centre(b));
    }

    private int Crates() => Enumerable.Range(1, Game.MinerPos.Length).Count(n => play.Slot(n).Transform.Find(BoardNames.MinerBox) != null);

    private int FreeSlot(int after = -1)
    {
        for (int i = after + 1; i < Game.MinerPos.Length; i++)
            if (Game.MinerPos[i] == 0) return i;
        return -1;
    }

    /// <summary>A full board: the weakest miner waiting on the board goes to the trash, or a miner box is opened.</summary>
    private void MakeRoom()
    {
        int weakest = -1;
        for (int i = 0; i < Game.MinerPos.Length; i++)
            if (play.MinerIn(i + 1) is { } miner && !Game.MinerPosMap[i] && (weakest < 0 || Game.MinerPos[i] < Game.MinerPos[weakest])) weakest = i;
        if (weakest >= 0) play.DragTo(play.MinerIn(weakest + 1)!, PlayedGame.TrashCan);
        else play.Driver.Click(BoardNames.MinerBox);
    }

    private void AssertNoErrors()
    {
        var errors = play.Driver.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        if (errors.Count > 0) throw new InvalidOperationException($"At stage {Stage}: " + string.Join("\n", errors));
    }

    private static bool Shown(GameObject? overlay) => overlay is { ActiveInHierarchy: true };
}
