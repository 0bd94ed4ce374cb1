namespace DeepDelve.Game.Core;

/// <summary>What the game asks of the box spawner beyond its own drops.</summary>
public interface IBoxSpawner
{
    /// <summary>The miner boxes that come with a time reward, on free slots.</summary>
    void SetTimeRewardBox();

    /// <summary>Takes the random box whose reward was just taken off the board, freeing its slot.</summary>
    void OtherBoxDestory();
}
