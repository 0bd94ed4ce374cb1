namespace DeepDelve.Game.Core;

/// <summary>
/// The steps of the tutorial, as <see cref="GameManager.TutorialIndex"/> holds them (and the save keeps them): the
/// tutorial moves through them, and the board and the rewards ask which one is on.
/// </summary>
public static class TutorialSteps
{
    public const int BuyStep = 0, MergeStep = 1, NewMinerStep = 2, MapStep = 3;
    public const int MinerBoxStep = 4, SpeedBoxStep = 5, GoldBoxStep = 6;

    /// <summary>The box steps are over: the game plays normally (boxes drop, rewards cost a video), and the last step may still come.</summary>
    public const int LevelStep = 55;
    public const int FinishedStep = 9999;
}
