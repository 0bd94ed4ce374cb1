using DeepDelve.Game.UI;

namespace DeepDelve.Game.Core;

/// <summary>Buying miners of the buy level, and moving the buy level up and down.</summary>
public sealed partial class GameManager
{
    /// <summary>Buys one miner of the buy level into the lowest empty slot, when there is room and gold enough.</summary>
    public void GetMIner()
    {
        if (minerNumber > MaxMiner || minerNumber < 1) return;
        if (!CheckFullMiner()) return;
        var shop = MyGetMinerManager;
        if (shop == null) return;
        double cost = shop.GetCost();
        if (totalMoney < cost) return;
        AddMiner(minerNumber);
        SubtractTotalMoney(cost);
        UIManager.Instance?.SetMoney();
        TotalGetMinerCount[minerNumber - 1] += 1;
    }

    public void UpgradeMinerGetLevel()
    {
        if (minerNumber >= MaxMiner)
        {
            minerNumber = MaxMiner;
            return;
        }
        minerNumber++;
        RefreshBuyLevel();
    }

    public void MinerLevevlDown()
    {
        minerNumber--;
        if (minerNumber < 1)
        {
            minerNumber = 1;
            return;
        }
        RefreshBuyLevel();
    }

    private void RefreshBuyLevel()
    {
        UIManager.Instance?.SetMinerView();
        MyGetMinerManager?.UpdateCost();
        MyGetMinerManager?.SetNextButton();
    }
}
