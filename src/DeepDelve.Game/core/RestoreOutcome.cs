namespace DeepDelve.Game.Core;

/// <summary>How the game goes on after a saved game that was read could not be restored.</summary>
public enum RestoreOutcome
{
    /// <summary>The backup was restored in its place.</summary>
    BackupLoaded,

    /// <summary>Neither could be restored: a new game, both files kept.</summary>
    NewGame,

    /// <summary>The file could not be moved aside: a new game that saves nothing over it.</summary>
    NotSaved,
}
