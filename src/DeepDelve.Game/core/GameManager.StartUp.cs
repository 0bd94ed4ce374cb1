using System.Numerics;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The start-up sequence, on the first frame, once every object of the scene has registered itself.
    /// The order matters: the board is rebuilt from the loaded record before the level tables replace the
    /// loaded ones, and the HUD, the buy button and the timers see the finished tables.
    /// </summary>
    public const string StartedLog = "Game started";

    protected override void Start()
    {
        if (!_registered) return;
        ForgetChoices();
        Initdata();
        bool continued = LoadData();
        if (continued) RebuildBoard();
        ShortenGoldRush();
        UpdateData();
        InitHud();
        InitBuyButton();
        PlayMusic();
        CountTimeAway();
        ClearSpeedUp();
        ApplyLanguage();
        if (!Istutorial) StartTutorial();
        Runtime.Log.Info(continued ? StartedLog + ": a saved game continues." : StartedLog + ": a new game.");
    }

    private void ForgetChoices()
    {
        Language_Type = NoLanguage;
        Istutorial = false;
    }

    /// <summary>The defaults of a new game.</summary>
    public void Initdata()
    {
        bEndSpinTutorial = false;
        bEndTrainTutorial = false;
        isSpin = true;
        BGM = true;
        Fx = true;
        MaxSpinTime = SpinCooldown;
        DefaultGoldRushTime = LongGoldRushCooldown;
        GoldRushTime = LongGoldRushCooldown;
        SpinTime = SpinCooldown;
        MinerPosMap = new bool[TotalMergecount];
        MinerPos = new int[TotalMergecount];
        MinerMapVector = new Vector3[TotalMergecount];
        MaxMergetNumber = 1;
        // A fresh count per level, so that the defaults also reset counts of an earlier game.
        TotalGetMinerCount = [.. new double[MaxMiner]];
    }

    /// <summary>
    /// Puts the loaded miners back on the board. Boxes are not restored: their slots come back free.
    /// The board's gold per second as loaded is the rate the time away is paid at.
    /// </summary>
    private void RebuildBoard()
    {
        RewardMinerPower = 0;
        for (int i = 0; i < MinerPos.Length; i++)
        {
            if (MinerPos[i] == iBoxNumber)
            {
                MinerPos[i] = 0;
                MinerPosMap[i] = false;
            }
            int level = MinerPos[i];
            if (level <= 0) continue;
            Board?.RebuildMiner(level, i);
            RewardMinerPower += GainPerSecMiner[level - 1];
        }
    }

    /// <summary>The gold rush comes round every quarter of an hour; records from the two-hour days are brought down to it.</summary>
    private void ShortenGoldRush()
    {
        if (DefaultGoldRushTime == GoldRushCooldown) return;
        DefaultGoldRushTime = GoldRushCooldown;
        if (GoldRushTime > GoldRushCooldown) GoldRushTime = GoldRushCooldown;
    }

    /// <summary>The HUD shows the gold counter, the buy-level icons and the event icons.</summary>
    private void InitHud()
    {
        Hud?.SetMoney();
        Hud?.SetMinerView();
        Hud?.SetIcon();
    }

    /// <summary>The buy button takes the buy level and its price.</summary>
    private void InitBuyButton() => MyGetMinerManager?.InitData();

    /// <summary>The music plays or stays silent as the player left it.</summary>
    private void PlayMusic() => Music?.MuteBGM();

    /// <summary>The time away is paid and taken off the cooldowns (<c>TimerManager.CheckRewarad</c>, then <c>LoadTime</c>).</summary>
    partial void CountTimeAway();

    /// <summary>A speed-up never survives a restart.</summary>
    private void ClearSpeedUp()
    {
        bStartAdsSpeedUp = false;
        bSpeedUp = false;
    }

    /// <summary>The tutorial of a player who has not finished it (<c>TutorialManager.StartTutorial</c>).</summary>
    partial void StartTutorial();
}
