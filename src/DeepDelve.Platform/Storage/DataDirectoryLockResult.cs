namespace DeepDelve.Platform.Storage;

/// <summary>The lock when it was taken; otherwise whether another game holds it, and the system's reason.</summary>
public sealed record DataDirectoryLockResult(DataDirectoryLock? Lock, bool HeldElsewhere, string? Error);
