namespace DeepDelve.Game.Core;

/// <summary>A file read for an import: the game it holds, mended, or why it cannot be imported.</summary>
public sealed record SaveImport(string Path, SaveRecord? Record, string? Problem)
{
    public static SaveImport Refused(string path, string problem) => new(path, null, problem);

    /// <summary>The file's name without its folder, as the player is shown it.</summary>
    public string FileName => System.IO.Path.GetFileName(Path);
}
