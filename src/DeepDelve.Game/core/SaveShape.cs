namespace DeepDelve.Game.Core;

/// <summary>What a loaded record must fit: the slots of the board, the miner levels and the box marker of this build.</summary>
public readonly record struct SaveShape(int SlotCount, int LevelCount, int BoxMarker)
{
    /// <summary>The board, the levels and the box marker this build plays with.</summary>
    public static SaveShape OfThisBuild => new(new SaveRecord().TotalMergecount, EconomyTables.LevelCount, GameManager.BoxMarker);
}
