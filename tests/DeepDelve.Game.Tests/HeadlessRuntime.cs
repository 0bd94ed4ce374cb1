using DeepDelve.Game.Core;
using DeepDelve.Platform;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Tests;

/// <summary>
/// A bare runtime with the headless services and no scene, for small fixtures that show one behaviour
/// with the few objects it needs. Frames are a sixtieth of a second, as the game driver's are.
/// </summary>
public sealed class HeadlessRuntime : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly TempDataDirectory _directory = new();

    public HeadlessRuntime(int seed = 1)
    {
        Log = new RuntimeLog();
        Runtime = new GameRuntime(new ServiceSet
        {
            Log = Log,
            SaveStore = new FileSaveStore(_directory.Path, Log),
            Preferences = new FilePreferenceStore(Path.Combine(_directory.Path, FilePreferenceStore.FileName), Log),
            Localization = new TableLocalization(GameLanguages.LoadTable(), "en"),
            Ads = new SimulatedAds(AdMode.Manual),
            Audio = Audio,
            Bursts = Bursts,
            Random = new SeededRandom(seed),
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)),
        });
    }

    public GameRuntime Runtime { get; }
    public RuntimeLog Log { get; }
    public SilentAudio Audio { get; } = new();
    public RecordingBursts Bursts { get; } = new();

    public IEnumerable<string> LogMessages => Log.Lines.Select(l => l.Message);

    public GameObject Object(string name, Transform? parent = null) => new(Runtime, name, parent);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.MakeCurrent();
            Runtime.Frame(FrameSeconds);
        }
    }

    public void Advance(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>A game manager with the level tables filled in for the levels a fixture uses.</summary>
    public GameManager GameManager(params double[] gainPerSecond)
    {
        var game = Object("GameManager").AddComponent<GameManager>();
        game.GainPerSecMiner.AddRange(gainPerSecond);
        return game;
    }

    public void Dispose() => _directory.Dispose();
}
