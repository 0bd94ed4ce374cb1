using DeepDelve.Platform;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Testing;

/// <summary>How a headless game starts: where its files live, the wall clock, the device language and the dice.</summary>
public sealed record GameDriverOptions(string DataDirectory, DateTime Now)
{
    public GameDriverOptions(string dataDirectory) : this(dataDirectory, new DateTime(2026, 1, 1, 12, 0, 0)) { }

    public string DeviceLanguage { get; init; } = "en";
    public int Seed { get; init; } = 1;
    public double FrameSeconds { get; init; } = 1.0 / 60;

    /// <summary>Both ad networks have a video ready from the start.</summary>
    public bool AdsReady { get; init; } = true;

    /// <summary>No video ever comes, as with the desktop's <c>--ads off</c> (then <see cref="AdsReady"/> does nothing).</summary>
    public bool AdsOff { get; init; }

    /// <summary>Saves are written on a worker thread, as on the desktop, instead of at once within the frame.</summary>
    public bool SavesOnWorker { get; init; }

    /// <summary>
    /// A store that a test puts around the data directory's, to refuse what a file system can refuse (a file that
    /// cannot be moved); the data directory's own store when null.
    /// </summary>
    public Func<ISaveStore, ISaveStore>? SaveStoreAround { get; init; }

    /// <summary>Runs once the scene is built, before its first frame (the start-up): a test's change to the built game.</summary>
    public Action<GameRuntime>? BeforeStart { get; init; }

    /// <summary>The scene to start in; the game scene unless a test wants the loader.</summary>
    public string Scene { get; init; } = DeepDelve.Game.DeepDelveGame.GameScene;
}
