using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Core;

/// <summary>
/// The front of the rewarded-video service. Every reward that takes a video asks for it here with its reward
/// code; the code waits in <see cref="GameManager.adsIndex"/> while the video plays, and a video watched to
/// its end has the game's dispatcher pay it. The networks are asked in a fixed order: Audience Network
/// first, AdMob when the first has no video ready.
/// </summary>
public sealed class AdManager : Behaviour
{
    private readonly AdNetwork fbadClient = AdNetwork.AudienceNetwork;
    private readonly AdNetwork admobClient = AdNetwork.AdMob;

    private bool _registered;

    public static AdManager? Instance => Singletons.Get<AdManager>();

    private IRewardedAds Service => Runtime.Services.Ads;

    protected override void Awake()
    {
        _registered = Runtime.Singletons.Register(this);
        if (!Service.IsInitialized) Service.Initialize();
    }

    protected override void Start()
    {
        if (_registered) Service.VideoCompleted += RewardedAdCompleted;
    }

    protected override void OnDestroy()
    {
        Service.VideoCompleted -= RewardedAdCompleted;
        Runtime.Singletons.Unregister(this);
    }

    /// <summary>Whether videos come at all; without them a video button waits for nothing.</summary>
    public bool HasVideos => Service.HasVideos;

    /// <summary>Whether either network has a video ready.</summary>
    public bool CheckReady() => Service.IsReady(fbadClient) || Service.IsReady(admobClient);

    /// <summary>
    /// Plays a video for the reward <paramref name="index"/>: the first network with one ready shows it. With
    /// none ready the code still waits and nothing shows. While a video plays, a further request (a second
    /// click on a video button) is let go: it would put its code in place of the one the playing video pays.
    /// </summary>
    public void ShowRewardedAds(int index)
    {
        if (Service.IsShowing)
        {
            Runtime.Log.Info($"A video is already playing: the request for reward {index} is let go.");
            return;
        }
        if (GameManager.Instance is not { } game) return;
        game.adsIndex = index;
        if (Service.IsReady(fbadClient)) Show(fbadClient, index);
        else if (Service.IsReady(admobClient)) Show(admobClient, index);
        else Runtime.Log.Info($"No video is ready for reward {index}.");
    }

    private void Show(AdNetwork network, int index)
    {
        Runtime.Log.Info($"Video of {network} for reward {index}.");
        Service.Show(network);
    }

    /// <summary>Either network's video was watched to its end: the pending reward is paid.</summary>
    private void RewardedAdCompleted(AdNetwork network)
    {
        if (GameManager.Instance is not { } game) return;
        Runtime.Log.Info($"Video of {network} watched to its end: reward {game.adsIndex}.");
        game.AdsRewardedAdCompleted();
    }
}
