using System.Numerics;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;
using DeepDelve.Platform.Timing;

namespace DeepDelve.Platform.Tests;

/// <summary>
/// A headless runtime for one test: every service in memory, the stores on a temporary directory that
/// goes away with the test, and a journal that the probes write their calls into.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <summary>One fixed step: a frame of this length runs exactly one.</summary>
    public const float Step = Time.DefaultFixedDeltaTime;

    public TestGame(int seed = 1, AdMode ads = AdMode.Manual)
    {
        Ads = new SimulatedAds(ads);
        DataDirectory = Path.Combine(Path.GetTempPath(), "deepdelve-platform-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Runtime = new GameRuntime(new ServiceSet
        {
            Log = Log,
            SaveStore = new FileSaveStore(DataDirectory, Log),
            Preferences = new FilePreferenceStore(Path.Combine(DataDirectory, FilePreferenceStore.FileName), Log),
            Localization = new TableLocalization(TinyLanguageTable(), "en"),
            Ads = Ads,
            Audio = Audio,
            Bursts = Bursts,
            Random = new SeededRandom(seed),
            Clock = Clock,
        });
    }

    public string DataDirectory { get; }
    public GameRuntime Runtime { get; }
    public RuntimeLog Log { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 1, 1, 12, 0, 0));
    public SimulatedAds Ads { get; }
    public SilentAudio Audio { get; } = new();
    public RecordingBursts Bursts { get; } = new();
    public Journal Journal { get; } = new();

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Frame(float seconds = Step) => Runtime.Frame(seconds);

    public void Frames(int count, float seconds = Step)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(seconds);
    }

    public GameObject Create(string name, Transform? parent = null, Vector2 at = default)
        => new(Runtime, name, parent) { Transform = { LocalPosition = new Vector3(at, 0) } };

    public GameObject Create(string name, GameObject parent, Vector2 at = default) => Create(name, parent.Transform, at);

    /// <summary>An object with a probe that writes its calls into the journal.</summary>
    public Probe Probe(string name, Transform? parent = null, Vector2 at = default)
        => Create(name, parent, at).AddComponent(new Probe { Journal = Journal });

    public Probe Probe(string name, GameObject parent, Vector2 at = default) => Probe(name, parent.Transform, at);

    /// <summary>A probe with a square collider, for triggers and the pointer.</summary>
    public Probe Box(string name, Vector2 at, float size = 100, Transform? parent = null)
    {
        var probe = Probe(name, parent, at);
        probe.GameObject.AddComponent(new BoxCollider2D { Size = new Vector2(size, size) });
        return probe;
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }

    private static LocalizationTable TinyLanguageTable() => new(
        [new LanguageInfo("en", ["English"], "English"), new LanguageInfo("ko", ["Korean"], "한국어")],
        new Dictionary<string, Dictionary<string, string>> { ["Buy"] = new() { ["en"] = "Buy", ["ko"] = "구매" } });
}
