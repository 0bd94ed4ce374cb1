using System.Numerics;
using System.Runtime.CompilerServices;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Said when a saved game was read but could not be restored: where it is kept, and how the game goes on.</summary>
    public event Action<RestoreFailure>? RestoreFailed;

    /// <summary>The log line that ends the start-up, followed by whether a saved game continues.</summary>
    public const string StartedLog = "Game started";

    /// <summary>
    /// The start-up sequence, on the first frame, once every object of the scene has registered itself.
    /// The order matters: the board is rebuilt from the loaded record before the level tables replace the
    /// loaded ones, and the HUD, the buy button and the timers see the finished tables. A step that throws
    /// is logged with its name and the next one runs all the same: a game with a blank counter still plays
    /// and saves, a start that stopped half-way would not.
    /// </summary>
    protected override void Start()
    {
        if (!_registered) return;
        bool continued = false;
        Step(ForgetChoices);
        Step(Initdata);
        Step(() => continued = LoadSavedGame());
        Step(ShortenGoldRush);
        Step(UpdateData);
        Step(InitHud);
        Step(InitBuyButton);
        Step(PlayMusic);
        Step(() => CountTimeAway());
        Step(ClearSpeedUp);
        Step(ApplyLanguage);
        Step(ResumeTutorial);
        Runtime.Log.Info(continued ? StartedLog + ": a saved game continues." : StartedLog + ": a new game.");
    }

    /// <summary>Runs one step of the start; one that throws is logged by the name of the method it calls.</summary>
    private void Step(Action step, [CallerArgumentExpression(nameof(step))] string call = "")
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"Start-up step {StepName(call)} failed; the start goes on: {e}");
        }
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

    /// <summary>"ForgetChoices" of a method group, "LoadSavedGame" of "() => continued = LoadSavedGame()".</summary>
    private static string StepName(string call)
    {
        int open = call.LastIndexOf('(');
        if (open <= 0) return call;
        int first = open;
        while (first > 0 && char.IsLetterOrDigit(call[first - 1])) first--;
        return call[first..open];
    }

    /// <summary>
    /// The saved game, with its board rebuilt; true when there was one, false for a new game. A record that was read
    /// but could not be restored (its load, its board or its miners at work failed) is set aside as an unreadable
    /// file is, and the backup is tried next; only when neither can be restored does a new game start, with both
    /// files kept. The player is told. A file that cannot even be moved aside is never saved over: this run then
    /// plays without saving.
    /// </summary>
    private bool LoadSavedGame()
    {
        string? keptAs = null;
        // The save, then its backup.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                if (!LoadData()) break;
                RebuildBoard();
                if (keptAs != null) RestoreFailed?.Invoke(new RestoreFailure(keptAs, RestoreOutcome.BackupLoaded));
                return true;
            }
            catch (Exception e)
            {
                keptAs = SetAsideUnrestorable(e);
                StartAfresh();
                if (keptAs == null) return false;
            }
        }
        if (keptAs != null) RestoreFailed?.Invoke(new RestoreFailure(keptAs, RestoreOutcome.NewGame));
        return false;
    }

    /// <summary>The file the record came from, moved aside: its new path, or null (the run then never saves) when it cannot be moved.</summary>
    private string? SetAsideUnrestorable(Exception failure)
    {
        string location = SaveStore.LocationOf(SaveKey);
        try
        {
            string keptAs = SaveStore.SetAsideLoaded(SaveKey);
            Runtime.Log.Error($"The saved game was read but could not be restored; it is kept as {keptAs} and the backup is tried next: {failure}");
            return keptAs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The saved game {location} was read but could not be restored, and it could not be moved aside ({e.Message}): "
                              + $"this run plays a new game and saves nothing over it. The restore failed with: {failure}");
            SaveNothingOver(location);
            return null;
        }
    }

    /// <summary>What a failed restore left on the board and in the state goes; the next record starts from a new game's.</summary>
    private void StartAfresh()
    {
        Board?.ClearRebuiltMiners();
        Restore(new SaveRecord());
        Initdata();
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

    private void ResumeTutorial()
    {
        if (!Istutorial) StartTutorial();
    }

    /// <summary>The tutorial of a player who has not finished it (<c>TutorialManager.StartTutorial</c>).</summary>
    partial void StartTutorial();
}
