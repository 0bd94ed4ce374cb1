namespace DeepDelve.Game.UI;

/// <summary>What the tutorial's hand shows the player to do with the lit control.</summary>
public enum TutorialGesture
{
    /// <summary>Taps the control, bobbing on it.</summary>
    Tap,

    /// <summary>Presses at the start, carries along to the end and lets go there, again and again.</summary>
    Drag,
}
