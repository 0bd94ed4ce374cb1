using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>
/// The game state: everything the player owns and has reached (the saved record, <see cref="State"/>), the level
/// tables built from it and the scene references through which the rest of the game reaches shared objects and
/// the other parts of the game (the HUD, the board, the music) through core's interfaces. Its operations are
/// spread over partial files by concern (state, saving, start-up, economy, format, rewards...).
/// There is one: it registers itself when its object is created, keeps that object across scene loads,
/// and a second one that a scene brings destroys its own object at once.
/// </summary>
public sealed partial class GameManager : Behaviour, IApplicationPauseHandler, IApplicationQuitHandler
{
    public const double StartingGold = 2000;
    public const int BoxMarker = 54875;
    public const int NoLanguage = -1;
    public const float SpinCooldown = 300;
    public const float LongGoldRushCooldown = 7200;
    public const float GoldRushCooldown = 900;
    public const float LongestTimeAway = 10800;

    /// <summary>The heads-up display, set when the scene is built.</summary>
    public IHud? Hud;
    /// <summary>The music player, set when the scene is built.</summary>
    public IMusic? Music;
    public GameObject? GoldParent;
    public Material? DefaultMat;
    public Material? EffectMat;
    public List<GameObject> MineList = new();
    public IBuyButton? MyGetMinerManager;
    public List<GameObject> GetMinerParticlePool = new();
    public List<GameObject> TextEffectPool = new();
    public GameObject? ParticleParent;
    public IBoxSpawner? myRandomBox;
    public GameObject? Position;

    private bool _registered;

    // Until the record is loaded this object holds no game: saving it then would overwrite the player's.
    private bool _stateLoaded;

    public static GameManager? Instance => Singletons.Get<GameManager>();

    protected override void Awake()
    {
        if (!Runtime.Singletons.Register(this)) return;
        _registered = true;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public double GetTotalMoney() => totalMoney;

    public void AddTotalMoney(double money) => totalMoney += money;

    public void SubtractTotalMoney(double money) => totalMoney = Math.Max(0, totalMoney - money);

    void IApplicationPauseHandler.OnApplicationPause(bool paused)
    {
        // Coming back changes nothing here: the state in memory goes on, and the timers pay the time away.
        if (paused && _registered) SaveData();
    }

    void IApplicationQuitHandler.OnApplicationQuit()
    {
        if (_registered) SaveData();
    }
}
