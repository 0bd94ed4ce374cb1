/*
 * Recreates a miner in its slot, calling SetInitMap only if one was placed and its MinerPosMap
 * flag is set, and refreshes the buy price.
 */
using DeepDelve.Game.Board;

namespace DeepDelve.Game.Core;

/// <summary>The board's share of the start-up sequence.</summary>
public sealed partial class GameManager
{
    partial void RebuildMinerObject(int level, int slotIndex)
    {
        var miner = AddMinerObj(level, slotIndex);
        if (miner != null && slotIndex < MinerPosMap.Length && MinerPosMap[slotIndex])
            miner.GetComponent<DragDrop>()?.SetInitMap();
    }

    partial void InitBuyButton() => MyGetMinerManager?.InitData();
}
