using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>Marks the top menu's trigger area; it has no logic of its own.</summary>
public sealed class TopColliderManager : Behaviour;
