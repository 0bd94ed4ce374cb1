namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The display choices and the statistics, kept beside the save; set when the scene is built.</summary>
    public ExtrasManager? Extras;

    /// <summary>The player asked for less movement on screen.</summary>
    public bool ReducedMotion => Extras?.ReducedMotion == true;
}
