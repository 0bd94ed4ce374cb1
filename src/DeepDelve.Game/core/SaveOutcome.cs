namespace DeepDelve.Game.Core;

/// <summary>
/// What became of one save: the game as it was written (null when it had not changed, and was not written again),
/// whether it is on the disk, whether the day's snapshot was kept beside it, and the first file written with it
/// (the statistics, the quit time) that could not be, or null.
/// </summary>
internal readonly record struct SaveOutcome(byte[]? Game, bool GameWritten, bool SnapshotKept, string? AlongsideFailed);
