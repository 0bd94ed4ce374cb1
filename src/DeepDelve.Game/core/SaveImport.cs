namespace DeepDelve.Game.Core;

/// <summary>
/// A file read for an import: the game it holds, fitted to this build, or why it cannot be imported and, when a field
/// of it is to blame, the first such field.
/// </summary>
public sealed record SaveImport(string Path, SaveRecord? Record, string? Problem, string? BadField = null)
{
    public static SaveImport Refused(string path, string problem, string? badField = null) => new(path, null, problem, badField);

    /// <summary>The file's name without its folder, as the player is shown it.</summary>
    public string FileName => System.IO.Path.GetFileName(Path);
}
