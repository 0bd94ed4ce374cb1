using System.Numerics;
using DeepDelve.Game;
using DeepDelve.Game.Core;
using DeepDelve.Platform;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;
using DeepDelve.Platform.UI;

namespace DeepDelve.Testing;

/// <summary>
/// Runs the real game scene headlessly on a manual clock, as fast as it can. Tests, benchmarks and
/// soak runs play through it: advance time, click, drag, hover, press back and keys, pause, restart.
/// </summary>
public sealed class GameDriver
{
    private const float DragStepUnits = 24;
    private readonly ManualClock _clock;
    private readonly FileSaveStore _files;

    private GameDriver(GameDriverOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataDirectory);
        _clock = new ManualClock(options.Now);
        Log = new RuntimeLog();
        Ads = new SimulatedAds(options.AdsOff ? AdMode.Off : AdMode.Manual);
        Audio = new SilentAudio();
        Bursts = new RecordingBursts();
        _files = new FileSaveStore(options.DataDirectory, Log);
        Runtime = new GameRuntime(new ServiceSet
        {
            Log = Log,
            SaveStore = options.SaveStoreAround?.Invoke(_files) ?? _files,
            Preferences = new FilePreferenceStore(Path.Combine(options.DataDirectory, FilePreferenceStore.FileName), Log),
            Localization = new TableLocalization(GameLanguages.LoadTable(), options.DeviceLanguage),
            Ads = Ads,
            Audio = Audio,
            Bursts = Bursts,
            Random = new SeededRandom(options.Seed),
            Clock = _clock,
            Writes = new SaveWriter(options.SavesOnWorker),
        });
        DeepDelveGame.Register(Runtime);
        Ads.Initialize();
        if (!options.AdsOff) Ads.SetReady(options.AdsReady, options.AdsReady);
        Runtime.Scenes.LoadNow(options.Scene);
        options.BeforeStart?.Invoke(Runtime);
    }

    public GameDriverOptions Options { get; }
    public GameRuntime Runtime { get; }
    public RuntimeLog Log { get; }
    public SimulatedAds Ads { get; }
    public SilentAudio Audio { get; }
    public RecordingBursts Bursts { get; }

    public IReadOnlyList<string> LogLines => Log.Lines.Select(l => l.Message).ToList();

    /// <summary>The wall clock the game reads; moving it is time passing outside the game.</summary>
    public DateTime Now
    {
        get => _clock.Now;
        set => _clock.Now = value;
    }

    /// <summary>Starts the game and runs its first frame (the start-up sequence).</summary>
    public static GameDriver Start(GameDriverOptions options)
    {
        var driver = new GameDriver(options);
        driver.Frames(1);
        return driver;
    }

    /// <summary>Frames of <see cref="GameDriverOptions.FrameSeconds"/> until the time has passed; the wall clock moves along.</summary>
    public void Advance(double seconds) => Frames((int)Math.Round(seconds / Options.FrameSeconds));

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    private void Frame()
    {
        Runtime.MakeCurrent();
        Runtime.Frame((float)Options.FrameSeconds);
        if (!Runtime.IsPaused) _clock.Now = _clock.Now.AddSeconds(Options.FrameSeconds);
    }

    public void Pause() => Runtime.SetPaused(true);

    public void Resume() => Runtime.SetPaused(false);

    /// <summary>Quits as the window's close button would: the game saves.</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>Quits, then starts again on the same data directory and clock.</summary>
    public GameDriver Restart() => Restart(TimeSpan.Zero);

    /// <summary>Quits, lets <paramref name="away"/> pass with the game closed, then starts again on the same data directory.</summary>
    public GameDriver Restart(TimeSpan away)
    {
        Quit();
        return Start(Options with { Now = Now + away });
    }

    /// <summary>
    /// An object by name, or by names joined by "/" (the last ones of its path), anywhere in the scene.
    /// Throws with the names that do exist when it is missing.
    /// </summary>
    public GameObject Find(string path)
    {
        Runtime.MakeCurrent();
        return Runtime.Objects.Find(path) ?? throw new InvalidOperationException(
            $"No object \"{path}\" in the scene. Roots: {string.Join(", ", Runtime.Objects.Roots.Select(r => r.Name))}.");
    }

    public bool Exists(string path)
    {
        Runtime.MakeCurrent();
        return Runtime.Objects.Find(path) != null;
    }

    public T Get<T>(string path) where T : class
        => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>Presses and releases the pointer on the centre of a button or collider.</summary>
    public void Click(string path)
    {
        var at = PointOf(Find(path));
        Pointer(at, held: true);
        Pointer(at, held: false);
    }

    /// <summary>Presses and releases the pointer at a world point.</summary>
    public void ClickAt(Vector2 point)
    {
        Pointer(point, held: true);
        Pointer(point, held: false);
    }

    /// <summary>Moves the pointer, not pressed, onto the centre of a button or collider, and runs a frame: a mouse come to rest there.</summary>
    public void Hover(string path) => HoverAt(PointOf(Find(path)));

    /// <summary>Moves the pointer, not pressed, to a world point, and runs a frame; it stays there, as a mouse does, until moved again.</summary>
    public void HoverAt(Vector2 point)
    {
        Runtime.Input.MovePointer(point);
        Frame();
    }

    /// <summary>
    /// Presses on the object, moves the pointer by <paramref name="by"/> a frame at a time, holds still for
    /// two fixed steps so that the triggers see where it ended, and releases.
    /// </summary>
    public void Drag(string path, Vector3 by)
    {
        var from = PointOf(Find(path));
        DragBetween(from, from + new Vector2(by.X, by.Y));
    }

    /// <summary>Drags the object onto the centre of another one.</summary>
    public void DragTo(string path, string targetPath) => DragBetween(PointOf(Find(path)), PointOf(Find(targetPath)));

    public void DragBetween(Vector2 from, Vector2 to)
    {
        Pointer(from, held: true);
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / DragStepUnits));
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), held: true);
        int holdFrames = (int)Math.Ceiling(2 * Runtime.Time.FixedDeltaTime / Options.FrameSeconds) + 1;
        for (int i = 0; i < holdFrames; i++) Pointer(to, held: true);
        Pointer(to, held: false);
    }

    public void PressBack()
    {
        Runtime.Input.PressBack();
        Frame();
    }

    /// <summary>Presses a key, as the keyboard would, and runs the frame that takes it.</summary>
    public void PressKey(Key key)
    {
        Runtime.Input.PressKey(key);
        Frame();
    }

    /// <summary>The pointer plays a finger: it touches down where it presses and lifts after the frame that takes its release.</summary>
    private void Pointer(Vector2 at, bool held)
    {
        Runtime.Input.SetPointer(at, held);
        Frame();
        if (!held) Runtime.Input.LiftPointer();
    }

    private static Vector2 PointOf(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"\"{obj.Transform.Path}\" is not active: it cannot be pointed at.");
        if (obj.GetComponent<Collider2D>() is { } collider)
        {
            var (min, max) = collider.WorldBounds;
            if (obj.GetComponent<Button>() == null) return (min + max) / 2;
        }
        var p = obj.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The save file of the game in the data directory.</summary>
    public string SavePath => _files.PathOf(GameManager.SaveKey);
}
