namespace DeepDelve.Game.Core;

/// <summary>The speed-up boost as the game asks for it: it runs the miners, so it lives above the core.</summary>
public interface ISpeedUpBoost
{
    /// <summary>Starts the boost; a boost that runs already is neither restarted nor lengthened.</summary>
    void SetSpeedUP();

    /// <summary>The badge's countdown: the boost's time left goes down by <paramref name="seconds"/> (the boost ends by its own wait).</summary>
    void CountDown(float seconds);
}
