namespace DeepDelve.Platform.Services;

/// <summary>
/// A rewarded-video service with two networks. The completion event comes only for a video watched to its
/// end, and always from <see cref="Update"/>, on the thread that runs the game's frames: its handlers may
/// change the game and its scene.
/// </summary>
public interface IRewardedAds
{
    bool IsInitialized { get; }
    void Initialize();

    /// <summary>Whether videos come at all: false for a service that never has one (the desktop's <c>--ads off</c>).</summary>
    bool HasVideos { get; }

    /// <summary>Whether the network has a video loaded and none is on show.</summary>
    bool IsReady(AdNetwork network);

    /// <summary>Shows the network's video if it is ready; does nothing while a video is on show.</summary>
    void Show(AdNetwork network);
    bool IsShowing { get; }
    event Action<AdNetwork>? VideoCompleted;

    /// <summary>Called once per frame by the runtime.</summary>
    void Update(float frameSeconds);
}
