namespace DeepDelve.Platform.Services;

/// <summary>
/// Rewarded videos without a network. Each network has a video ready a few seconds after start-up and
/// after each showing. A shown video plays for <see cref="VideoSeconds"/> of frames (the window draws it
/// as a sponsor card with a progress bar) and completes, unless it is closed early; an instant one
/// completes in the frame it was shown, still from <see cref="Update"/>, so a reward is never paid in the
/// middle of the click that asked for it. Tests drive it by hand: <see cref="CompleteVideo"/>,
/// <see cref="CloseVideoEarly"/>, <see cref="SetReady"/>.
/// </summary>
public sealed class SimulatedAds(AdMode mode, float loadSeconds = 3f, float videoSeconds = 5f) : IRewardedAds
{
    private readonly float[] _readyIn = [float.PositiveInfinity, float.PositiveInfinity];
    private bool _initialized;

    public AdMode Mode { get; } = mode;
    public bool IsInitialized => _initialized;
    public bool HasVideos => Mode != AdMode.Off;
    public float VideoSeconds { get; } = videoSeconds;
    public AdNetwork? Showing { get; private set; }
    public bool IsShowing => Showing != null;

    /// <summary>Seconds the video on show has played.</summary>
    public float Watched { get; private set; }

    /// <summary>Videos shown so far, for tests.</summary>
    public int ShowCount { get; private set; }

    public event Action<AdNetwork>? VideoCompleted;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        if (Mode == AdMode.Off) return;
        _readyIn[0] = _readyIn[1] = Mode == AdMode.Instant ? 0 : loadSeconds;
    }

    public bool IsReady(AdNetwork network) => _readyIn[(int)network] <= 0 && !IsShowing;

    public void Show(AdNetwork network)
    {
        if (!IsReady(network)) return;
        Showing = network;
        Watched = 0;
        ShowCount++;
        _readyIn[(int)network] = Mode == AdMode.Instant ? 0 : loadSeconds;
    }

    public void Update(float frameSeconds)
    {
        if (Showing == null)
        {
            for (int i = 0; i < _readyIn.Length; i++) _readyIn[i] -= frameSeconds;
            return;
        }
        if (Mode == AdMode.Manual) return;
        Watched += frameSeconds;
        if (Mode == AdMode.Instant || Watched >= VideoSeconds) CompleteVideo();
    }

    /// <summary>The video on show was watched to its end. Tests call it on the thread that runs the frames.</summary>
    public void CompleteVideo()
    {
        if (Showing is not { } network) return;
        Showing = null;
        VideoCompleted?.Invoke(network);
    }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public void CloseVideoEarly() => Showing = null;

    public void SetReady(bool first, bool second)
    {
        _readyIn[0] = first ? 0 : float.PositiveInfinity;
        _readyIn[1] = second ? 0 : float.PositiveInfinity;
    }
}
