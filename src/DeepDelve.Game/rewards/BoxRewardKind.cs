namespace DeepDelve.Game.Rewards;

/// <summary>What a random box holds, as the keys of the box-reward panel's weights.</summary>
public enum BoxRewardKind
{
    Miner = 0,
    SpeedUp = 1,
    Gold = 2,
}
