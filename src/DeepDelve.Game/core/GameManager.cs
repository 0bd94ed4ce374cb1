using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Rewards;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>
/// The game state: everything the player owns and has reached, the level tables built from it and the
/// scene references through which the rest of the game reaches shared objects. Its operations are
/// spread over partial files by subsystem (saving and start-up here, the board, buying, merging...).
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public GameObject? GoldParent;
    public Material? DefaultMat;
    public Material? EffectMat;
    public List<GameObject> MineList = new();
    public GetMinerManager? MyGetMinerManager;
    public List<GameObject> GetMinerParticlePool = new();
    public List<GameObject> TextEffectPool = new();
    public int TextEffectCount;
    public GameObject? ParticleParent;
    public int TotalMergecount = 12;
    public int MaxMiner = 60;
    public int[] MinerPos = [];
    public bool[] MinerPosMap = [];
    public Vector3[] MinerMapVector = [];
    public double totalMoney;
    public int MinerGetParticlePoolIndex;
    public List<double> TotalGetMinerCount = new();
    public List<double> GainPerSecMiner = new();
    public List<double> DefaultMinerCost = new();
    public RandomBoxManager? myRandomBox;
    public int iBoxNumber = 54875;
    public bool BGM = true;
    public bool Fx = true;
    public int Language_Type = -1;
    public double timerewardDoublemoney;
    public bool Istutorial;
    internal int MineCount;
    public bool isSpin = true;
    public float SpinTime = 300;
    public float GoldRushTime = 7200;
    public float MaxSpinTime = 300;
    public float DefaultGoldRushTime = 7200;
    public bool bEndSpinTutorial;
    public bool bEndTrainTutorial;
    public double BoxRewardMoney;
    public bool bStartAdsSpeedUp;
    public int AdsGoldPower = 1;
    public List<Vector3> minerPosVector = new();
    public GameObject? Position;
    public double RewardMinerPower;
    public float Maxtime = 10800;
    public int TutorialIndex;
    public List<float> Mineincrement = new();
    public int minerNumber = 1;
    public bool bSpeedUp;
    public float SpeedTime;
    public int adsIndex;
    public int MaxMergetNumber = 1;

    public static GameManager? Instance => Singletons.Get<GameManager>();
}
