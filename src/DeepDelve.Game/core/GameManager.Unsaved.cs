namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The saved game this run could neither restore nor move aside, or null in a run that saves. Over such a file the
    /// run writes nothing of the game's (neither the game nor its statistics nor the quit time), so that it stays as the
    /// player left it; each save that falls due tells the player so again, and the run ends as one whose save failed.
    /// </summary>
    public string? ProtectedSave { get; private set; }

    /// <summary>From now on this run saves nothing over <paramref name="location"/>; the player is told.</summary>
    private void SaveNothingOver(string location)
    {
        _stateLoaded = false;
        ProtectedSave = location;
        LastSaveFailed = true;
        TellNotSaved(location);
    }

    private void TellNotSaved(string location) => RestoreFailed?.Invoke(new RestoreFailure(location, RestoreOutcome.NotSaved));

    /// <summary>A save fell due in a run that saves nothing: the player hears again why; true when this is such a run.</summary>
    private bool WithholdsSaves()
    {
        if (ProtectedSave is not { } location) return false;
        TellNotSaved(location);
        return true;
    }
}
