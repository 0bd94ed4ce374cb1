using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Events;

/// <summary>
/// The spin panel: a watched video turns the wheel, which slows down and stops; the sector under the arrow sets
/// the gold multiplier for the length of the spin's cooldown and lights up. The spin button offers "SPIN" while a
/// spin may be taken and a video is ready for it (the spin tutorial's spin is free), is greyed and says that there
/// is no video while none is, and counts the cooldown down while no spin may be taken. The panel turns the wheel
/// only while it is shown: hidden in the middle of a spin, the wheel waits where it stood and goes on when the panel
/// is shown again.
/// </summary>
public sealed class SpinWheelManager : Behaviour
{
    /// <summary>The animator flag of a sector that lights it up as the one that won.</summary>
    public const string WonFlag = "isGet";

    /// <summary>The child of the spin button that carries its label.</summary>
    public const string SpinTextName = "SpinText";

    public const string SpinLabel = "SPIN";

    /// <summary>The child of the spin button that says, in the player's language, that there is no video to spin with.</summary>
    public const string NoVideoName = "NoVideo";

    /// <summary>Minutes of at least two digits, a colon and two-digit seconds: 300 seconds read 05:00.</summary>

    /// <summary>Start speeds in degrees per second, drawn as whole numbers; the fastest is one below the bound.</summary>
    public const int SlowestStart = 750, StartBound = 1400;

    /// <summary>Degrees per second the wheel loses every second.</summary>
    public const float Deceleration = 500;

    /// <summary>Below this speed the wheel stops where it is.</summary>
    public const float StopSpeed = 50;

    public GameObject? SpinPan;
    public GameObject? ArrowObj;
    public List<GameObject> PizzaList = new();
    public GameObject? SpinButton;
    public GameObject? CloseButton;
    public Vector3 vec;
    public float z;
    public float RotationSpeed;
    public bool bStartSpin;
    public bool bClick = true;

    private Button? _button;
    private Text? _label;
    private GameObject? _noVideo;

    // The whole seconds the label shows, so that it is written only when a second has gone by; -1 while it says "SPIN".
    private int _secondsShown = -1;

    /// <summary>A watched spin set the wheel turning.</summary>
    public event Action? Spun;

    /// <summary>The wheel stopped and its multiplier was granted.</summary>
    public event Action? Won;

    protected override void Awake()
    {
        _button = SpinButton?.GetComponent<Button>();
        _label = SpinButton?.Transform.Find(SpinTextName)?.GameObject.GetComponent<Text>();
        _noVideo = SpinButton?.Transform.Find(NoVideoName)?.GameObject;
        if (_button == null || _label == null)
            Runtime.Log.Error($"Spin wheel: the spin button needs a button and a \"{SpinTextName}\" label; it cannot be refreshed.");
        if (SpinPan == null) Runtime.Log.Error("Spin wheel: there is no wheel to turn; a watched spin video pays nothing.");
    }

    protected override void OnEnable() => SetInitSpin();

    /// <summary>A hidden panel shows no winner: the light goes out with it.</summary>
    protected override void OnDisable() => LightSector(-1);

    protected override void Update()
    {
        if (bStartSpin) Turn(Time.DeltaTime);
        RefreshButton();
    }

    /// <summary>The spin button: a video whose completion spins the wheel.</summary>
    public void SpinStart() => AdManager.Instance?.ShowRewardedAds(RewardCodes.Spin);

    /// <summary>The spin tutorial's free spin: paid at once, as if its video had been watched.</summary>
    public void AdsTutorial()
    {
        GameManager.Instance?.GrantWithoutVideo(RewardCodes.Spin);
    }

    /// <summary>
    /// A spin's video was watched: the wheel starts turning at a random speed. A spin is paid once: while the wheel
    /// turns, or once its spin has been taken this cooldown, a further start (a second completion, a second click)
    /// is let go.
    /// </summary>
    public void SucessAds()
    {
        if (GameManager.Instance is not { } game || SpinPan == null) return;
        if (bStartSpin || !game.isSpin)
        {
            Runtime.Log.Info("Spin wheel: a spin is already under way or taken; this start is let go.");
            return;
        }
        CloseButton?.SetActive(false);
        LightSector(-1);
        // The wheel jumps back to 0 in the next frame from where the last spin left it.
        z = 0;
        RotationSpeed = Runtime.Services.Random.Range(SlowestStart, StartBound);
        bStartSpin = true;
        bClick = false;
        // Greyed "SPIN" while the wheel turns: the video it was waiting for has been watched, whatever the next one does.
        if (_button != null) _button.Interactable = false;
        ShowNoVideo(false);
        game.TakeSpin();
        SoundsManager.Instance?.SpinStartSound();
        Spun?.Invoke();
    }

    /// <summary>
    /// One frame of the turning wheel: it shows the angle reached so far, then moves on and slows down. Once it is
    /// slower than <see cref="StopSpeed"/> it stops, keeping the angle it shows, and pays that sector.
    /// </summary>
    private void Turn(float frameSeconds)
    {
        vec = new Vector3(0, 0, z);
        SpinPan!.Transform.LocalEulerAngles = vec;
        z += frameSeconds * RotationSpeed;
        RotationSpeed -= frameSeconds * Deceleration;
        if (RotationSpeed >= StopSpeed) return;
        bStartSpin = false;
        RotationSpeed = 0;
        EndSpin();
    }

    /// <summary>
    /// The game is about to be saved (minimised or closed) while the wheel turns: the watched spin must not be lost, so
    /// the wheel stops where it stands and pays that sector now.
    /// </summary>
    public void FinishSpin()
    {
        if (!bStartSpin) return;
        bStartSpin = false;
        RotationSpeed = 0;
        EndSpin();
    }

    /// <summary>Pays the sector under the arrow as the wheel stands.</summary>
    public void EndSpin()
    {
        if (SpinPan == null) return;
        int sector = SpinSectors.Under(SpinPan.Transform.LocalEulerAngles.Z);
        GetReward(SpinSectors.Multiplier(sector), sector);
    }

    /// <summary>Grants the multiplier <paramref name="index"/>, lights sector <paramref name="pizzacount"/> and starts the cooldown.</summary>
    public void GetReward(int index, int pizzacount)
    {
        if (GameManager.Instance is not { } game) return;
        SoundsManager.Instance?.SpinStopSound();
        LightSector(pizzacount);
        game.StartSpinCooldown(index);
        SetInitSpin();
        bClick = true;
        CloseButton?.SetActive(true);
        Won?.Invoke();
    }

    /// <summary>
    /// The spin button as the state stands: while a spin may be taken, "SPIN", or greyed and saying so when there is
    /// no video for it; else disabled with the cooldown's time. While the wheel turns it stays disabled whatever the
    /// cooldown says: a video watched then would pay nothing.
    /// </summary>
    public void SetInitSpin()
    {
        if (GameManager.Instance is not { } game) return;
        if (game.isSpin && !bStartSpin) ShowReady(game);
        else
        {
            if (_button != null) _button.Interactable = false;
            ShowNoVideo(false);
            ShowCountdown(game.SpinTime, always: true);
        }
    }

    /// <summary>Every frame after the wheel's step; a spin under way leaves the button alone.</summary>
    private void RefreshButton()
    {
        if (GameManager.Instance is not { } game) return;
        if (game.isSpin)
        {
            if (bClick) ShowReady(game);
        }
        else if (game.SpinTime < 0) game.StopSpinCountdown();
        else if (bClick) ShowCountdown(game.SpinTime, always: false);
    }

    /// <summary>A spin may be taken: "SPIN", if there is a video to take it with.</summary>
    private void ShowReady(GameManager game)
    {
        bool video = !game.bEndSpinTutorial || AdManager.Instance?.CheckReady() == true;
        if (_button != null) _button.Interactable = video;
        ShowNoVideo(!video);
        _secondsShown = -1;
        if (_label != null) _label.Content = SpinLabel;
    }

    /// <summary>The no-video caption in place of the button's label, or the label back; touched only when it changes.</summary>
    private void ShowNoVideo(bool shown)
    {
        if (_noVideo != null && _noVideo.ActiveSelf != shown) _noVideo.SetActive(shown);
        if (_label != null && _label.GameObject.ActiveSelf == shown) _label.GameObject.SetActive(!shown);
    }

    /// <summary>The cooldown's time left; a time the away time took below zero, which the countdown clamps next frame, reads 00:00.</summary>
    private void ShowCountdown(float seconds, bool always)
    {
        seconds = MathF.Max(0, seconds);
        int whole = (int)MathF.Floor(seconds);
        if (_label == null || (whole == _secondsShown && !always)) return;
        _secondsShown = whole;
        _label.Content = TimerManager.FloatToTime(seconds, TimerManager.CountdownFormat);
    }

    /// <summary>Lights the sector <paramref name="won"/> and puts the others out; -1 puts them all out.</summary>
    private void LightSector(int won)
    {
        for (int i = 0; i < PizzaList.Count; i++) PizzaList[i].GetComponent<Animator>()?.SetBool(WonFlag, i == won);
    }
}
