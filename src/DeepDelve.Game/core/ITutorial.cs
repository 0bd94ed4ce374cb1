namespace DeepDelve.Game.Core;

/// <summary>
/// What the game tells the tutorial: the moments that end its steps, and the box-reward panel opening on a box
/// step. The tutorial does not watch the game by itself; the parts below the interface reach it only through this.
/// </summary>
public interface ITutorial
{
    /// <summary>The last step of the start-up, for a player who has not finished the tutorial: the saved step shows.</summary>
    void StartTutorial();

    /// <summary>A merge found the template of its new level while the tutorial asked for one.</summary>
    void SetMergeTutorial();

    /// <summary>A miner was put to work on the map while the tutorial asked for one.</summary>
    void SetMoveMinerTutorial();

    /// <summary>The box-reward panel opened on the first box step (a miner).</summary>
    void SetAds1Tutorial();

    /// <summary>The box-reward panel opened on the second box step (the speed-up).</summary>
    void SetAds2Tutorial();

    /// <summary>The box-reward panel opened on the third box step (gold).</summary>
    void SetAds3Tutorial();

    /// <summary>The first box step's free miner was taken.</summary>
    void EndAds1Tutorial();

    /// <summary>The second box step's free speed-up was taken.</summary>
    void EndAds2Tutorial();

    /// <summary>The third box step's free gold was taken: boxes and rewards are normal from now on.</summary>
    void EndAds3Tutorial();

    /// <summary>The train tutorial's free run set off.</summary>
    void EndTrainTutorial();
}
