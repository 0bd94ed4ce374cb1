using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// The saved game, reached by its fields' names. <see cref="State"/> is the one definition of what is saved: each
/// name here only forwards to it, so the save, the load and every part of the game see the same values, and a
/// field added to the record is saved and loaded with nothing else to write.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The saved game as it stands; the load replaces it as a whole.</summary>
    public SaveRecord State { get; private set; } = new();

    /// <summary>Said after every change of the gold total, whoever made it: the counter and the buy button redraw.</summary>
    public event Action? GoldChanged;

    /// <summary>
    /// Said with the change of every change of the gold total, positive for a gain and negative for a cost; the load,
    /// which brings a total rather than changing one, says nothing here.
    /// </summary>
    public event Action<double>? GoldMoved;

    /// <summary>The player's gold. Every change goes through here and is announced.</summary>
    public double totalMoney
    {
        get => State.totalMoney;
        set
        {
            double change = value - State.totalMoney;
            State.totalMoney = value;
            GoldChanged?.Invoke();
            if (change != 0) GoldMoved?.Invoke(change);
        }
    }

    public int TextEffectCount { get => State.TextEffectCount; set => State.TextEffectCount = value; }
    public int TotalMergecount { get => State.TotalMergecount; set => State.TotalMergecount = value; }
    public int MaxMiner { get => State.MaxMiner; set => State.MaxMiner = value; }
    public int[] MinerPos { get => State.MinerPos; set => State.MinerPos = value; }
    public bool[] MinerPosMap { get => State.MinerPosMap; set => State.MinerPosMap = value; }
    public Vector3[] MinerMapVector { get => State.MinerMapVector; set => State.MinerMapVector = value; }
    public int MinerGetParticlePoolIndex { get => State.MinerGetParticlePoolIndex; set => State.MinerGetParticlePoolIndex = value; }
    public List<double> TotalGetMinerCount { get => State.TotalGetMinerCount; set => State.TotalGetMinerCount = value; }
    public List<double> GainPerSecMiner { get => State.GainPerSecMiner; set => State.GainPerSecMiner = value; }
    public List<double> DefaultMinerCost { get => State.DefaultMinerCost; set => State.DefaultMinerCost = value; }
    public int iBoxNumber { get => State.iBoxNumber; set => State.iBoxNumber = value; }
    public bool BGM { get => State.BGM; set => State.BGM = value; }
    public bool Fx { get => State.Fx; set => State.Fx = value; }
    public int Language_Type { get => State.Language_Type; set => State.Language_Type = value; }
    public double timerewardDoublemoney { get => State.timerewardDoublemoney; set => State.timerewardDoublemoney = value; }
    public bool Istutorial { get => State.Istutorial; set => State.Istutorial = value; }
    public bool isSpin { get => State.isSpin; set => State.isSpin = value; }
    public float SpinTime { get => State.SpinTime; set => State.SpinTime = value; }
    public float GoldRushTime { get => State.GoldRushTime; set => State.GoldRushTime = value; }
    public float MaxSpinTime { get => State.MaxSpinTime; set => State.MaxSpinTime = value; }
    public float DefaultGoldRushTime { get => State.DefaultGoldRushTime; set => State.DefaultGoldRushTime = value; }
    public bool bEndSpinTutorial { get => State.bEndSpinTutorial; set => State.bEndSpinTutorial = value; }
    public bool bEndTrainTutorial { get => State.bEndTrainTutorial; set => State.bEndTrainTutorial = value; }
    public double BoxRewardMoney { get => State.BoxRewardMoney; set => State.BoxRewardMoney = value; }
    public bool bStartAdsSpeedUp { get => State.bStartAdsSpeedUp; set => State.bStartAdsSpeedUp = value; }
    public int AdsGoldPower { get => State.AdsGoldPower; set => State.AdsGoldPower = value; }
    public List<Vector3> minerPosVector { get => State.minerPosVector; set => State.minerPosVector = value; }
    public double RewardMinerPower { get => State.RewardMinerPower; set => State.RewardMinerPower = value; }
    public float Maxtime { get => State.Maxtime; set => State.Maxtime = value; }
    public int TutorialIndex { get => State.TutorialIndex; set => State.TutorialIndex = value; }
    public List<float> Mineincrement { get => State.Mineincrement; set => State.Mineincrement = value; }
    public int minerNumber { get => State.minerNumber; set => State.minerNumber = value; }
    public bool bSpeedUp { get => State.bSpeedUp; set => State.bSpeedUp = value; }
    public float SpeedTime { get => State.SpeedTime; set => State.SpeedTime = value; }
    public int adsIndex { get => State.adsIndex; set => State.adsIndex = value; }
    public int MaxMergetNumber { get => State.MaxMergetNumber; set => State.MaxMergetNumber = value; }

    /// <summary>A loaded record becomes the game; what shows the gold learns of the new total.</summary>
    private void Restore(SaveRecord record)
    {
        State = record;
        GoldChanged?.Invoke();
    }
}
