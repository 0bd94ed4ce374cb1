using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Rewards;

/// <summary>
/// A played game at a tutorial step of the test's choosing, with the moves around boxes: drop one, tap it, take
/// a reward on the panel by its buttons, and count the boxes on the board.
/// </summary>
public sealed class BoxGame : IDisposable
{
    private readonly PlayedGame _played = new();

    /// <summary>The game at the step, its overlay shown as the tutorial shows it there (and the buy step's gone).</summary>
    public BoxGame(int tutorialStep = TutorialSteps.LevelStep)
    {
        Game.TutorialIndex = tutorialStep;
        TutorialManager.Instance!.SetNextTutorial();
    }

    public PlayedGame Played => _played;
    public GameDriver Driver => _played.Driver;
    public GameManager Game => _played.Game;
    public UIManager Hud => _played.Hud;
    public RandomBoxManager Boxes => (RandomBoxManager)Game.myRandomBox!;
    public BoxRewardUIManager Panel => Boxes.RewardPanel!;
    public bool PanelOpen => Hud.BoxRewardPanel!.ActiveSelf;
    public bool AdsRewardOpen => Hud.AdsRewardPanel!.ActiveSelf;

    public void Dispose() => _played.Dispose();

    public void Advance(double seconds) => _played.Advance(seconds);

    public void Frames(int count) => _played.Frames(count);

    /// <summary>Slot numbers holding a random box, or a miner box, that is still in the scene.</summary>
    public int[] SlotsWith(string boxName)
        => [.. Enumerable.Range(1, 12).Where(n => GameObject.IsAlive(_played.Slot(n).Transform.Find(boxName)?.GameObject))];

    public int[] RandomBoxes => SlotsWith(BoardNames.RandomBox);
    public int[] MinerBoxes => SlotsWith(BoardNames.MinerBox);

    /// <summary>Drops a random box on the first free slot and taps it; returns the slot's number.</summary>
    public int OpenNewBox()
    {
        var before = RandomBoxes;
        Boxes.SetRandomBox();
        Frames(1);
        int slot = RandomBoxes.Except(before).Single();
        TapBox(slot);
        return slot;
    }

    public void TapBox(int slot) => Driver.Click($"Position/{slot}/{BoardNames.RandomBox}");

    public void TapMinerBox(int slot) => Driver.Click($"Position/{slot}/{BoardNames.MinerBox}");

    /// <summary>Presses a button of the group on show: "NormalButton" or "AdsButton".</summary>
    public void Press(string group, string button) => Driver.Click($"BoxRewardPanel/Frame/Content/{group}/{button}");

    /// <summary>Makes every draw of the panel give the kind: a full table, which the panel keeps as it is.</summary>
    public void DrawOnly(BoxRewardKind kind)
    {
        foreach (var each in Enum.GetValues<BoxRewardKind>()) Panel.weightsNormal[(int)each] = each == kind ? 1 : 0;
    }

    /// <summary>A miner on the last slot, standing there, so that the board earns without mining while the test runs.</summary>
    public void EarnWith(int level) => Game.AddMiner(level, 11, isParticle: false);
}
