namespace DeepDelve.Game.Core;

/// <summary>What the ad-reward panel shows it was won (<see cref="IHud.ShowAdsReward"/>).</summary>
public static class AdsRewardModes
{
    /// <summary>The miner a random box gave for a video.</summary>
    public const string Miner = "Miner";

    /// <summary>The doubled gold of the time away.</summary>
    public const string Time = "Time";

    /// <summary>No group: the panel and its title alone.</summary>
    public const string Gold = "Gold";

    /// <summary>The tripled gold of a random box.</summary>
    public const string AdsGold = "AdsGold";

    public const string SpeedUp = "SpeedUp";
}
