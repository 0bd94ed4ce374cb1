namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// One spoiled save: the text put where the save goes (or a thing that is not a file: "directory", "pipe",
/// "device", "oversized"), the fields it spoilt, which alone may come back otherwise than they were saved, and
/// whether nothing of it can be read, so that the game is the one of the backup.
/// </summary>
public sealed record SaveMutation(string Name, string? Text, string? NotAFile, IReadOnlySet<string> Spoilt, bool Unreadable = false)
{
    public override string ToString() => Name;
}
