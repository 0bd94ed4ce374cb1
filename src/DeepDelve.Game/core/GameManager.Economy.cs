using System.Numerics;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Rebuilds the level tables from the economy's constants, whatever a loaded record held.</summary>
    public void UpdateData()
    {
        MaxMiner = EconomyTables.LevelCount;
        Mineincrement.Clear();
        Mineincrement.AddRange(EconomyTables.GrowthFactors);
        minerPosVector = [.. EconomyTables.MinerPositions];
        DefaultMinerCost.Clear();
        DefaultMinerCost.AddRange(EconomyTables.Prices);
        GainPerSecMiner.Clear();
        GainPerSecMiner.AddRange(EconomyTables.Gains);
    }

    /// <summary>The gold of one work cycle of every miner on the board, on its slot or on the map; no multipliers.</summary>
    public double GetNowGoldPerSec()
    {
        double sum = 0;
        foreach (int level in MinerPos)
            if (level > 0 && level != iBoxNumber) sum += GainPerSecMiner[level - 1];
        return sum;
    }

    /// <summary>Where a miner of the level stands in its slot, from the level tables; the slot's centre for a level they lack.</summary>
    public Vector3 MinerOffset(int level)
        => level >= 1 && level <= minerPosVector.Count ? minerPosVector[level - 1] : Vector3.Zero;

    /// <summary>The buy level.</summary>
    public int GetminerLevel() => minerNumber;
}
