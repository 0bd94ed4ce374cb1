using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// The saved part of the game state, under the names and in the order of the <see cref="GameManager"/>
/// fields. Each property starts at the value a new game has, so a field missing from a file comes back
/// as it would in a new game; <see cref="SaveRecordRepair"/> mends the rest before it is used.
/// </summary>
public sealed class SaveRecord
{
    public int TextEffectCount { get; set; }
    public int TotalMergecount { get; set; } = 12;
    public int MaxMiner { get; set; } = EconomyTables.LevelCount;
    public int[] MinerPos { get; set; } = [];
    public bool[] MinerPosMap { get; set; } = [];
    public Vector3[] MinerMapVector { get; set; } = [];
    public double totalMoney { get; set; } = GameManager.StartingGold;
    public int MinerGetParticlePoolIndex { get; set; }
    public List<double> TotalGetMinerCount { get; set; } = [];
    public List<double> GainPerSecMiner { get; set; } = [];
    public List<double> DefaultMinerCost { get; set; } = [];
    public int iBoxNumber { get; set; } = GameManager.BoxMarker;
    public bool BGM { get; set; } = true;
    public bool Fx { get; set; } = true;
    public int Language_Type { get; set; } = GameManager.NoLanguage;
    public double timerewardDoublemoney { get; set; }
    public bool Istutorial { get; set; }
    public bool isSpin { get; set; } = true;
    public float SpinTime { get; set; } = GameManager.SpinCooldown;
    public float GoldRushTime { get; set; } = GameManager.LongGoldRushCooldown;
    public float MaxSpinTime { get; set; } = GameManager.SpinCooldown;
    public float DefaultGoldRushTime { get; set; } = GameManager.LongGoldRushCooldown;
    public bool bEndSpinTutorial { get; set; }
    public bool bEndTrainTutorial { get; set; }
    public double BoxRewardMoney { get; set; }
    public bool bStartAdsSpeedUp { get; set; }
    public int AdsGoldPower { get; set; } = 1;
    public List<Vector3> minerPosVector { get; set; } = [];
    public double RewardMinerPower { get; set; }
    public float Maxtime { get; set; } = GameManager.LongestTimeAway;
    public int TutorialIndex { get; set; }
    public List<float> Mineincrement { get; set; } = [];
    public int minerNumber { get; set; } = 1;
    public bool bSpeedUp { get; set; }
    public float SpeedTime { get; set; }
    public int adsIndex { get; set; }
    public int MaxMergetNumber { get; set; } = 1;

    public static SaveRecord From(GameManager game) => new()
    {
        TextEffectCount = game.TextEffectCount,
        TotalMergecount = game.TotalMergecount,
        MaxMiner = game.MaxMiner,
        MinerPos = game.MinerPos,
        MinerPosMap = game.MinerPosMap,
        MinerMapVector = game.MinerMapVector,
        totalMoney = game.totalMoney,
        MinerGetParticlePoolIndex = game.MinerGetParticlePoolIndex,
        TotalGetMinerCount = game.TotalGetMinerCount,
        GainPerSecMiner = game.GainPerSecMiner,
        DefaultMinerCost = game.DefaultMinerCost,
        iBoxNumber = game.iBoxNumber,
        BGM = game.BGM,
        Fx = game.Fx,
        Language_Type = game.Language_Type,
        timerewardDoublemoney = game.timerewardDoublemoney,
        Istutorial = game.Istutorial,
        isSpin = game.isSpin,
        SpinTime = game.SpinTime,
        GoldRushTime = game.GoldRushTime,
        MaxSpinTime = game.MaxSpinTime,
        DefaultGoldRushTime = game.DefaultGoldRushTime,
        bEndSpinTutorial = game.bEndSpinTutorial,
        bEndTrainTutorial = game.bEndTrainTutorial,
        BoxRewardMoney = game.BoxRewardMoney,
        bStartAdsSpeedUp = game.bStartAdsSpeedUp,
        AdsGoldPower = game.AdsGoldPower,
        minerPosVector = game.minerPosVector,
        RewardMinerPower = game.RewardMinerPower,
        Maxtime = game.Maxtime,
        TutorialIndex = game.TutorialIndex,
        Mineincrement = game.Mineincrement,
        minerNumber = game.minerNumber,
        bSpeedUp = game.bSpeedUp,
        SpeedTime = game.SpeedTime,
        adsIndex = game.adsIndex,
        MaxMergetNumber = game.MaxMergetNumber,
    };

    /// <summary>Every saved field of the game takes the record's value; the record hands over its arrays and lists.</summary>
    public void ApplyTo(GameManager game)
    {
        game.TextEffectCount = TextEffectCount;
        game.TotalMergecount = TotalMergecount;
        game.MaxMiner = MaxMiner;
        game.MinerPos = MinerPos;
        game.MinerPosMap = MinerPosMap;
        game.MinerMapVector = MinerMapVector;
        game.totalMoney = totalMoney;
        game.MinerGetParticlePoolIndex = MinerGetParticlePoolIndex;
        game.TotalGetMinerCount = TotalGetMinerCount;
        game.GainPerSecMiner = GainPerSecMiner;
        game.DefaultMinerCost = DefaultMinerCost;
        game.iBoxNumber = iBoxNumber;
        game.BGM = BGM;
        game.Fx = Fx;
        game.Language_Type = Language_Type;
        game.timerewardDoublemoney = timerewardDoublemoney;
        game.Istutorial = Istutorial;
        game.isSpin = isSpin;
        game.SpinTime = SpinTime;
        game.GoldRushTime = GoldRushTime;
        game.MaxSpinTime = MaxSpinTime;
        game.DefaultGoldRushTime = DefaultGoldRushTime;
        game.bEndSpinTutorial = bEndSpinTutorial;
        game.bEndTrainTutorial = bEndTrainTutorial;
        game.BoxRewardMoney = BoxRewardMoney;
        game.bStartAdsSpeedUp = bStartAdsSpeedUp;
        game.AdsGoldPower = AdsGoldPower;
        game.minerPosVector = minerPosVector;
        game.RewardMinerPower = RewardMinerPower;
        game.Maxtime = Maxtime;
        game.TutorialIndex = TutorialIndex;
        game.Mineincrement = Mineincrement;
        game.minerNumber = minerNumber;
        game.bSpeedUp = bSpeedUp;
        game.SpeedTime = SpeedTime;
        game.adsIndex = adsIndex;
        game.MaxMergetNumber = MaxMergetNumber;
    }
}
