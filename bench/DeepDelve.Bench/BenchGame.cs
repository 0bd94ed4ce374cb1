/*
 * Gives the frame benchmarks a GameRuntime that runs without a window: Create builds it, the
 * caller may add objects, and WarmUp then steps it before timing starts. A constant seed, start
 * time and frame step keep the inputs the same from run to run.
 */
using DeepDelve.Platform;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Bench;

/// <summary>A headless runtime with in-memory services, for measuring frames.</summary>
public static class BenchGame
{
    public const float FrameSeconds = 1f / 60;

    public static GameRuntime Create()
    {
        var log = new RuntimeLog();
        // The folder name is fixed, so runtimes made here share one place for saves and
        // preferences.
        string data = Path.Combine(Path.GetTempPath(), "deepdelve-bench");
        return new GameRuntime(new ServiceSet
        {
            Log = log,
            SaveStore = new FileSaveStore(data, log),
            Preferences = new FilePreferenceStore(Path.Combine(data, FilePreferenceStore.FileName), log),
            Localization = new TableLocalization(new LocalizationTable(
                [new LanguageInfo("en", ["English"], "English")], new Dictionary<string, Dictionary<string, string>>()), "en"),
            Ads = new SimulatedAds(AdMode.Video),
            Audio = new SilentAudio(),
            Bursts = new RecordingBursts(),
            Random = new SeededRandom(1),
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)),
        });
    }

    /// <summary>Runs frames until every start-up call and first allocation is behind.</summary>
    public static void WarmUp(GameRuntime runtime, int frames = 600)
    {
        // 600 frames of 1/60 s are 10 simulated seconds, well past SpriteSceneFrame's longest wait
        // of 0.5 + 48 × 0.01 = 0.98 s.
        for (int i = 0; i < frames; i++) runtime.Frame(FrameSeconds);
    }
}
