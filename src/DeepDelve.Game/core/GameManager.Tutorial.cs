namespace DeepDelve.Game.Core;

/// <summary>The tutorial's hooks in the start-up and on the board, carried out by the tutorial the scene sets.</summary>
public sealed partial class GameManager
{
    /// <summary>The tutorial, set when the scene is built.</summary>
    public ITutorial? Tutorial;

    partial void StartTutorial() => Tutorial?.StartTutorial();

    partial void MergeTutorial() => Tutorial?.SetMergeTutorial();

    partial void MoveMinerTutorial() => Tutorial?.SetMoveMinerTutorial();
}
