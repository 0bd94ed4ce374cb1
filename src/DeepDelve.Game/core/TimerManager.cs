using System.Collections;
using System.Globalization;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>
/// The wall-clock side of the game. It stores the moment the app went to the background or closed, works out on
/// the next start or resume how long the player was away, takes that time off the spin and gold-rush cooldowns and
/// offers the board's income for it on the time-reward panel. While the game runs it counts the two cooldowns
/// down every frame and tells the HUD when they run out. An offer not taken before the game goes away is owed, and
/// paid with the next one. <see cref="FloatToTime"/> writes every countdown.
/// </summary>
public sealed class TimerManager : Behaviour, IApplicationPauseHandler, IApplicationQuitHandler
{
    public const string QuitTimeKey = "AppQuitTime";

    /// <summary>
    /// The seconds away of an offer made but not taken yet, kept with the quit time: a game closed, minimised or
    /// crashed with the offer still open owes it, and the next offer pays it together with the new time away.
    /// </summary>
    public const string OwedAwayKey = "AwayOwed";

    /// <summary>How the quit time is written; read back with the same pattern and culture whatever the device's settings.</summary>
    public const string DatePattern = "yyyy/MM/dd HH:mm:ss";

    /// <summary>Shorter absences pay nothing.</summary>
    public const float LeastRewardedAway = 120;

    private static readonly WaitForSeconds OneSecond = new(1);

    private float loadTime;
    private DateTime OldTime;
    private bool _registered;

    // The offer that waits for a video. There is only ever one: a new offer replaces it, so that a resume
    // cannot put a second one beside it and pay twice.
    private Coroutine? _waitingOffer;

    public static TimerManager? Instance => Singletons.Get<TimerManager>();

    protected override void Awake()
    {
        if (!Runtime.Singletons.Register(this)) return;
        _registered = true;
        OldTime = Runtime.Services.Clock.Now;
        LoadData();
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>
    /// Writes the current local date and time under <paramref name="key"/> and saves the preferences, after any save
    /// still on its way. A run that saves nothing over the saved game leaves its quit time too: the time away of that
    /// game counts from when it was last played.
    /// </summary>
    public void AddTimer(string key)
    {
        if (Runtime.Singletons.Find<GameManager>() is { ProtectedSave: not null }) return;
        SetNow(key);
        Runtime.Services.Writes.WaitUntilDone();
        Runtime.Services.Preferences.Save();
    }

    /// <summary>
    /// The game was seen running now: the quit time becomes this moment, for the save under way to write. After a
    /// crash the time away then counts from the last save, not from before the time that was played.
    /// </summary>
    public void NoteLastSeen()
    {
        if (_registered) SetNow(QuitTimeKey);
    }

    private void SetNow(string key)
        => Runtime.Services.Preferences.SetString(key, Runtime.Services.Clock.Now.ToString(DatePattern, CultureInfo.InvariantCulture));

    /// <summary>The time from the moment stored under <paramref name="name"/> to <see cref="OldTime"/>; none when nothing is stored.</summary>
    private TimeSpan CheckTimer(string name)
    {
        string text = Runtime.Services.Preferences.GetString(name);
        if (string.IsNullOrEmpty(text)) return TimeSpan.Zero;
        if (DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stored))
            return OldTime - stored;
        // The next pause writes a good one; until then the time away is unknown and pays nothing.
        Runtime.Log.Error($"Timers: the stored time \"{text}\" under {name} is not a date; the time away counts as none.");
        return TimeSpan.Zero;
    }

    /// <summary>Seconds from the moment stored under <paramref name="key"/> to now, with their fraction.</summary>
    public double GetTime(string key) => CheckTimer(key).TotalSeconds;

    /// <summary>
    /// Seconds since the app last went away. A clock set back since then makes that negative: it counts as no time
    /// away, or it would lengthen both cooldowns by as much.
    /// </summary>
    private double TimeAway() => Math.Max(0, GetTime(QuitTimeKey));

    private void LoadData() => loadTime = (float)TimeAway();

    /// <summary>Takes the time away off the spin and gold-rush cooldowns; the next frame clamps them at zero.</summary>
    public void LoadTime()
    {
        if (GameManager.Instance is not { } game) return;
        game.SpinTime -= loadTime;
        game.GoldRushTime -= loadTime;
    }

    /// <summary>
    /// Offers the income of the time away, after more than two minutes away and only when the board as loaded or left
    /// earns anything. The offer waits until a video is ready.
    /// </summary>
    public void CheckRewarad()
    {
        float away = (float)(TimeAway() + OwedAway());
        if (!(away > LeastRewardedAway) || GameManager.Instance is not { RewardMinerPower: > 0 }) return;
        StopCoroutine(_waitingOffer);
        Runtime.Services.Preferences.SetString(OwedAwayKey, away.ToString("R", CultureInfo.InvariantCulture));
        _waitingOffer = StartCoroutine(CheckTimeReward(away));
    }

    /// <summary>The offer was taken: nothing is owed any more.</summary>
    public void OfferTaken()
    {
        if (_registered) Runtime.Services.Preferences.SetString(OwedAwayKey, "");
    }

    /// <summary>The seconds of an offer an earlier run made and the player never took; none when nothing is owed.</summary>
    private double OwedAway()
    {
        string text = Runtime.Services.Preferences.GetString(OwedAwayKey);
        if (string.IsNullOrEmpty(text)) return 0;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double owed) && double.IsFinite(owed) && owed > 0) return owed;
        Runtime.Log.Error($"Timers: the time away still owed, \"{text}\" under {OwedAwayKey}, is not a number of seconds; nothing is owed.");
        return 0;
    }

    /// <summary>
    /// Checks once a second until a video can be shown, then opens the time-reward panel with the miner boxes
    /// that come with it. The offer waits for a video to double it, but not for one that never comes: with videos
    /// switched off it is made at once, its video button greyed, so the time away is still paid.
    /// </summary>
    private IEnumerator CheckTimeReward(float time)
    {
        do yield return OneSecond;
        while (AdManager.Instance is { HasVideos: true } ads && !ads.CheckReady());
        _waitingOffer = null;
        if (GameManager.Instance is not { } game) yield break;
        game.Hud?.SetTimeRewardPanel(true, time);
        game.SetTimeRewardBox();
    }

    /// <summary>The spin and gold-rush cooldowns count down with game time; the HUD hears each frame whether they have run out.</summary>
    protected override void Update()
    {
        if (GameManager.Instance is not { } game) return;
        float frame = Time.DeltaTime;
        if (game.SpinTime <= 0)
        {
            game.SpinTime = 0;
            // The wheel's multiplier lasts as long as its cooldown.
            game.AdsGoldPower = 1;
            game.isSpin = true;
            game.Hud?.SetSpinAnim(true);
        }
        else
        {
            game.SpinTime -= frame;
            game.Hud?.SetSpinAnim(false);
        }
        if (game.GoldRushTime <= 0)
        {
            game.GoldRushTime = 0;
            game.Hud?.SetTrainExclamationMark(true);
        }
        else
        {
            game.GoldRushTime -= frame;
            game.Hud?.SetTrainExclamationMark(false);
        }
    }

    void IApplicationPauseHandler.OnApplicationPause(bool paused)
    {
        if (!_registered) return;
        OldTime = Runtime.Services.Clock.Now;
        if (paused)
        {
            AddTimer(QuitTimeKey);
            return;
        }
        LoadData();
        LoadTime();
        // Paid at the rate of the board as it was left, as a start-up pays the board as loaded: the miners gained
        // since the game started dug while it was minimised too.
        if (GameManager.Instance is { } game) game.RewardMinerPower = game.GetNowGoldPerSec();
        CheckRewarad();
    }

    void IApplicationQuitHandler.OnApplicationQuit()
    {
        if (!_registered) return;
        OldTime = Runtime.Services.Clock.Now;
        AddTimer(QuitTimeKey);
    }

    private readonly record struct TimeFormat(string Pattern, bool WithMinutes, int FractionScale);

    // Minutes M, seconds of the minute S and the fraction F of a second in tenths, hundredths or thousandths.
    // The keys without minutes put a colon between the seconds and the fraction, as the game always has.
    private static readonly Dictionary<string, TimeFormat> Formats = new()
    {
        ["0:00.00"] = new("{0:0}:{1:00}.{2:00}", true, 100),
        ["0:00.0"] = new("{0:0}:{1:00}.{2:0}", true, 10),
        ["0:00.000"] = new("{0:0}:{1:00}.{2:000}", true, 1000),
        ["#0:00.000"] = new("{0:#0}:{1:00}.{2:000}", true, 1000),
        ["#0:00.0"] = new("{0:#0}:{1:00}.{2:0}", true, 10),
        ["#0:00.00"] = new("{0:#0}:{1:00}.{2:00}", true, 100),
        ["00.00"] = new("{0:00}:{1:00}", false, 100),
        ["00.000"] = new("{0:00}:{1:000}", false, 1000),
        ["#0.0"] = new("{0:#0}:{1:0}", false, 10),
        ["#00.000"] = new("{0:#00}:{1:000}", false, 1000),
        ["00.0"] = new("{0:00}:{1:0}", false, 10),
        ["#0:00"] = new("{0:#0}:{1:00}", true, 1),
        [CountdownFormat] = new("{0:#00}:{1:00}", true, 1),
    };

    /// <summary>The form of every countdown the game shows: minutes of at least two digits, a colon, two-digit seconds.</summary>
    public const string CountdownFormat = "#00:00";

    /// <summary>
    /// Seconds as a countdown in one of the game's formats: "#00:00" gives 65.9 seconds as 01:05 and 6000 as 100:00.
    /// A format the game does not know gives "error". Negative times keep their signs in every part.
    /// </summary>
    public static string FloatToTime(float toConvert, string format)
    {
        if (!Formats.TryGetValue(format, out var pattern)) return "error";
        long minutes = (long)MathF.Floor(toConvert / 60);
        long seconds = (long)(MathF.Floor(toConvert) % 60);
        int scale = pattern.FractionScale;
        long fraction = (long)MathF.Floor(toConvert * scale % scale);
        return pattern.WithMinutes
            ? string.Format(CultureInfo.InvariantCulture, pattern.Pattern, minutes, seconds, fraction)
            : string.Format(CultureInfo.InvariantCulture, pattern.Pattern, seconds, fraction);
    }
}
