namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    partial void CountTimeAway()
    {
        if (TimerManager.Instance is not { } timers) return;
        timers.CheckRewarad();
        timers.LoadTime();
    }

    /// <summary>Every time reward brings miner boxes along: the box spawner puts up to ten on free slots.</summary>
    public void SetTimeRewardBox() => myRandomBox?.SetTimeRewardBox();
}
