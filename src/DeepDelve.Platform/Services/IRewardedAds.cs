namespace DeepDelve.Platform.Services;

/// <summary>
/// A rewarded-video service with two networks. The completion event comes on the main thread, during a
/// frame, and only for a video watched to its end.
/// </summary>
public interface IRewardedAds
{
    void Initialize();
    bool IsReady(AdNetwork network);
    void Show(AdNetwork network);
    bool IsShowing { get; }
    event Action<AdNetwork>? VideoCompleted;

    /// <summary>Called once per frame by the runtime.</summary>
    void Update(float frameSeconds);
}
