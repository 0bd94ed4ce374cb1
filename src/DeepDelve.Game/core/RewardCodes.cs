namespace DeepDelve.Game.Core;

/// <summary>The reward a rewarded video pays, as it waits in <see cref="GameManager.adsIndex"/> while the video plays.</summary>
public static class RewardCodes
{
    public const int None = 0;
    public const int TimeReward = 1234;
    public const int BoxMiner = 5050;
    public const int BoxGold = 5588;
    public const int GoldRush = 12989;
    public const int Spin = 66182;
    public const int SpeedUp = 115588;
}
