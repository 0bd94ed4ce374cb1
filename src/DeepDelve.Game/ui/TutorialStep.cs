using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.UI;

/// <summary>
/// One overlay of the tutorial: its object is shown while the step is on, and the spotlight lights what
/// <see cref="Aim"/> finds. A step's control stands on the HUD or the board (no <see cref="Host"/>), and is lit only
/// while no panel is open, or on a panel, and is lit only while that panel is the one on top.
/// </summary>
public sealed class TutorialStep : Component
{
    /// <summary>The panel the step's control is on; none for the HUD and the board.</summary>
    public GameObject? Host;

    /// <summary>Where the step points now; nothing while its control is not on screen.</summary>
    public Func<TutorialAim?> Aim = static () => null;
}
