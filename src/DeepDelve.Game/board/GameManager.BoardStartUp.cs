using DeepDelve.Game.Board;
using DeepDelve.Game.UI;

namespace DeepDelve.Game.Core;

/// <summary>The board's and the HUD's share of the start-up sequence.</summary>
public sealed partial class GameManager
{
    partial void RebuildMinerObject(int level, int slotIndex)
    {
        var miner = AddMinerObj(level, slotIndex);
        if (miner != null && slotIndex < MinerPosMap.Length && MinerPosMap[slotIndex])
            miner.GetComponent<DragDrop>()?.SetInitMap();
    }

    partial void InitHud()
    {
        if (UIManager.Instance is not { } hud) return;
        hud.SetMoney();
        hud.SetMinerView();
        hud.SetIcon();
    }

    partial void InitBuyButton() => MyGetMinerManager?.InitData();
}
