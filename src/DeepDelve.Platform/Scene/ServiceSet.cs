using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Platform.Scene;

/// <summary>The services a running game reaches through its runtime: the platform's, the stores' and the host's, put together.</summary>
public sealed class ServiceSet
{
    public required IRuntimeLog Log { get; init; }
    public required ISaveStore SaveStore { get; init; }
    public required IPreferenceStore Preferences { get; init; }
    public required ILocalization Localization { get; init; }
    public required IRewardedAds Ads { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required IBurstEffects Bursts { get; init; }
    public required IRandom Random { get; init; }
    public required IWallClock Clock { get; init; }

    /// <summary>Where the saves are written from: at once on the main thread unless a host hands them to a worker.</summary>
    public SaveWriter Writes { get; init; } = new(background: false);
}
