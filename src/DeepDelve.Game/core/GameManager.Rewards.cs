namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    // What each reward code grants; the parts of the game that own the rewards register them when the scene is built.
    private readonly Dictionary<int, Action> _adRewards = new();

    /// <summary>Names what a completed video with the code pays. A second registration of a code replaces the first.</summary>
    public void OnAdReward(int code, Action grant) => _adRewards[code] = grant;

    /// <summary>Pays the reward of the code as a watched video would: the tutorial's free rewards.</summary>
    public void GrantWithoutVideo(int code)
    {
        adsIndex = code;
        AdsRewardedAdCompleted();
    }

    /// <summary>The box's gold on offer: what the ad-reward panel shows once a video tripled it; cleared when a reward is paid.</summary>
    public void KeepBoxRewardMoney(double gold) => BoxRewardMoney = gold;

    /// <summary>The doubled time reward, waiting for its video; cleared when a reward is paid.</summary>
    public void KeepTimeRewardDouble(double doubled) => timerewardDoublemoney = doubled;

    /// <summary>
    /// A video was watched to the end (or the tutorial grants a reward for free): pays the reward the pending code
    /// names, then clears the code and the amounts that waited for it. A code nothing pays for only clears them.
    /// A grant that fails is logged and the clearing happens all the same: nothing of it stays pending for a later video.
    /// </summary>
    public void AdsRewardedAdCompleted()
    {
        int code = adsIndex;
        try
        {
            if (_adRewards.TryGetValue(code, out var grant)) grant();
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"The reward of code {code} failed: {e}");
        }
        BoxRewardMoney = 0;
        timerewardDoublemoney = 0;
        adsIndex = RewardCodes.None;
    }
}
