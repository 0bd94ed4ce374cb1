namespace DeepDelve.Game.Tests.Core;

/// <summary>What a killed saving game said: the gold of its last confirmed save and of the last save it began, if any.</summary>
public readonly record struct KillRound(double? Confirmed, double? Started);
