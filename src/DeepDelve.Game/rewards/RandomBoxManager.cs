using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Rewards;

/// <summary>Drops random boxes and miner boxes on free slots.</summary>
public sealed class RandomBoxManager : Behaviour
{
}
