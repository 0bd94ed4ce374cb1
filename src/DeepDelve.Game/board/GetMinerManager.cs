using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>The buy panel: buys miners of the buy level at the current price.</summary>
public sealed class GetMinerManager : Behaviour
{
}
