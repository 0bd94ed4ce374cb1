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

    /// <summary>The buy level.</summary>
    public int GetminerLevel() => minerNumber;
}
