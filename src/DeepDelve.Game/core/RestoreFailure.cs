namespace DeepDelve.Game.Core;

/// <summary>A saved game that was read but could not be restored: where it is kept now, and how the game goes on.</summary>
public readonly record struct RestoreFailure(string KeptAs, RestoreOutcome Outcome);
