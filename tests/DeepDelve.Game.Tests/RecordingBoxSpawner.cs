using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests;

/// <summary>A box spawner that only counts what the game asks of it.</summary>
public sealed class RecordingBoxSpawner : IBoxSpawner
{
    public int TimeRewardBoxes { get; private set; }
    public int BoxesTaken { get; private set; }

    public void SetTimeRewardBox() => TimeRewardBoxes++;

    public void OtherBoxDestory() => BoxesTaken++;
}
