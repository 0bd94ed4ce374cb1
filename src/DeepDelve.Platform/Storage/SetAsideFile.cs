namespace DeepDelve.Platform.Storage;

/// <summary>
/// A file that a load found unreadable: where it stood, and where it is kept now; or, when the system would not let it
/// be moved, why not (it still stands where it was, and a write there would replace it).
/// </summary>
public sealed record SetAsideFile(string Path, string? KeptAs, string? NotMovedBecause);
