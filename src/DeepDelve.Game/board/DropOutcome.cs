namespace DeepDelve.Game.Board;

/// <summary>What becomes of a miner let go, and for a move or a merge the name of the slot it goes to.</summary>
public readonly record struct DropOutcome(DropKind Kind, string Slot = "");
