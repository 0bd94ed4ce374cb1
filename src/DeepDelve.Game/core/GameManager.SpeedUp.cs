namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The speed-up boost, set when the scene is built.</summary>
    public ISpeedUpBoost? mySpeedUp;

    /// <summary>Starts the speed-up earned by a video: every miner works three times as fast for a minute.</summary>
    public void SetSpeedUP()
    {
        if (mySpeedUp == null) Runtime.Log.Error("No speed-up boost in the scene: the speed-up cannot start.");
        else mySpeedUp.SetSpeedUP();
    }
}
