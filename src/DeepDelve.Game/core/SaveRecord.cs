using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// The saved game: the one list of what is kept between sessions, written and read as it stands under the key
/// "GameManager" (the names are the file's keys). <see cref="GameManager"/> holds one and forwards its fields'
/// names to it. Each property starts at the value a new game has, so a field missing from a file comes back as it
/// would in a new game; <see cref="SaveRecordRepair"/> mends the rest before it is used.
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
}
