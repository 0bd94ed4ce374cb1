using System.Collections;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// Drops random boxes and miner boxes on free slots, remembers which random box the player opened and hands out
/// its miner reward. A random box drops only while none waits unopened (<see cref="bOpen"/>); miner boxes come
/// as long as there is room. During the box steps of the tutorial a random box comes every pass; in normal play
/// one pass in ten, and miner boxes every ten seconds.
/// </summary>
public sealed class RandomBoxManager : Behaviour, IBoxSpawner
{
    /// <summary>A random box drops when a draw of 0 to 99 is at most this: one pass in ten.</summary>
    private const int RandomBoxDrawMax = 9;
    private const int TimeRewardMinerBoxes = 10;

    /// <summary>The kinds of miner a random box turns into, as the board's <c>AddMinerByBox</c> takes them.</summary>
    private const int PlainMiner = 1, VideoMiner = 2;

    private static readonly WaitForSeconds RandomBoxPass = new(3);
    private static readonly WaitForSeconds MinerBoxPass = new(10);

    /// <summary>The slot of the random box opened last, by name; empty once its reward has been taken.</summary>
    public string parentName = "";

    /// <summary>True while no placed random box waits to be opened: only then does a new one drop.</summary>
    public bool bOpen = true;

    /// <summary>The slot of the miner box tapped last, by name.</summary>
    public string MinerBoxparentName = "";

    /// <summary>The box-reward panel, which shows what the opened box holds.</summary>
    public BoxRewardUIManager? RewardPanel;

    private static bool IsBoxTutorialStep(int step) => step is >= TutorialSteps.MinerBoxStep and <= TutorialSteps.GoldBoxStep;

    protected override void Start()
    {
        StartCoroutine(GetRandomBox());
        StartCoroutine(GetMinerBox());
    }

    private IEnumerator GetRandomBox()
    {
        while (true)
        {
            yield return RandomBoxPass;
            if (GameManager.Instance is not { } game) continue;
            if (IsBoxTutorialStep(game.TutorialIndex) && bOpen) SetRandomBox();
            if (game.TutorialIndex >= TutorialSteps.LevelStep)
            {
                // Drawn on every pass, also while a box waits, so the chance of a pass never depends on the board.
                int r = Runtime.Services.Random.Range(0, 100);
                if (r <= RandomBoxDrawMax && bOpen) SetRandomBox();
            }
        }
    }

    private IEnumerator GetMinerBox()
    {
        while (true)
        {
            yield return MinerBoxPass;
            if (GameManager.Instance is { TutorialIndex: >= TutorialSteps.LevelStep }) SetMinerBox();
        }
    }

    /// <summary>A random box on the first free slot; nothing on a full board.</summary>
    public void SetRandomBox()
    {
        if (GameManager.Instance is not { } game || !TryFindFreeSlot(game, out int index)) return;
        game.AddBox(index);
        bOpen = false;
    }

    /// <summary>A miner box on the first free slot; nothing on a full board.</summary>
    public void SetMinerBox()
    {
        if (GameManager.Instance is { } game && TryFindFreeSlot(game, out int index)) game.AddMinerBox(index);
    }

    /// <summary>The miner boxes that come with a time reward: ten, as far as the free slots go.</summary>
    public void SetTimeRewardBox()
    {
        for (int i = 0; i < TimeRewardMinerBoxes; i++) SetMinerBox();
    }

    /// <summary>The first free slot, where the board places the box and marks the slot taken.</summary>
    private static bool TryFindFreeSlot(GameManager game, out int index)
    {
        index = Array.IndexOf(game.MinerPos, 0);
        return index >= 0;
    }

    /// <summary>The random box of the slot named <paramref name="pName"/> was tapped: its panel opens.</summary>
    public void OpenBox(string pName)
    {
        parentName = pName;
        bOpen = true;
        GameManager.Instance?.Hud?.SetBoxRewardPanel(true);
    }

    /// <summary>The plain miner reward.</summary>
    public void GetNormal() => SetDeleteBox(PlainMiner);

    /// <summary>The better miner reward, for a video.</summary>
    public void GetAds() => AdManager.Instance?.ShowRewardedAds(RewardCodes.BoxMiner);

    /// <summary>The tutorial's better miner, without a video.</summary>
    public void GetAdsTutorial() => GameManager.Instance?.GrantWithoutVideo(RewardCodes.BoxMiner);

    /// <summary>
    /// What a watched video for the miner pays: the better miner on the box's slot, then the ad-reward panel shows it.
    /// It pays only while the panel still offers that miner: not after the panel was closed or the plain miner taken.
    /// </summary>
    public void RewardSucessBox()
    {
        if (RewardPanel == null || !RewardPanel.Offers(BoxRewardKind.Miner)) return;
        SetDeleteBox(VideoMiner);
        GameManager.Instance?.Hud?.ShowAdsReward(AdsRewardModes.Miner);
    }

    /// <summary>Turns the opened box into a miner of the plain or the video level, then closes the panel.</summary>
    public void SetDeleteBox(int index)
    {
        RewardPanel?.Taken();
        if (TakeOpenedSlot() is { } slotNumber) GameManager.Instance?.AddMinerByBox(slotNumber, index);
        GameManager.Instance?.Hud?.SetBoxRewardPanel(false);
    }

    /// <summary>Removes the opened box when its gold or its speed-up has been taken; the speed-up's reward calls it when its video ends.</summary>
    public void OtherBoxDestory()
    {
        if (TakeOpenedSlot() is not { } slotNumber) return;
        GameManager.Instance?.DestroyBox(slotNumber);
        UpdateOpen();
    }

    /// <summary>The opened box's slot number, once: its reward is taken with it, so a second take finds none.</summary>
    private int? TakeOpenedSlot()
    {
        if (!BoardNames.TryNumber(parentName, out int slotNumber)) return null;
        parentName = "";
        return slotNumber;
    }

    /// <summary>
    /// Looks at the board for a random box that waits unopened: every box but the one open in the panel. A panel
    /// closed without a choice leaves its box waiting, so no second one drops beside it.
    /// </summary>
    public void UpdateOpen()
    {
        if (GameManager.Instance is not { Position: { } position } game) return;
        bool panelOpen = RewardPanel is { IsActiveAndEnabled: true };
        bOpen = true;
        for (int i = 0; i < game.MinerPos.Length; i++)
        {
            if (game.MinerPos[i] != game.iBoxNumber) continue;
            string slotName = BoardNames.Number(i + 1);
            if (panelOpen && slotName == parentName) continue;
            if (GameObject.IsAlive(position.Transform.Find(slotName)?.Find(BoardNames.RandomBox)?.GameObject)) bOpen = false;
        }
    }
}
