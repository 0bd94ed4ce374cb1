using DeepDelve.Game.Core;

namespace DeepDelve.Game.Board;

/// <summary>Buying miners of the buy level, and moving the buy level up and down.</summary>
public sealed partial class BoardModel
{
    /// <summary>Buys one miner of the buy level into the lowest empty slot, when there is room and gold enough.</summary>
    public void GetMIner()
    {
        var game = Game;
        if (game.minerNumber > game.MaxMiner || game.minerNumber < 1) return;
        if (!CheckFullMiner()) return;
        if (game.MyGetMinerManager is not { } shop) return;
        double cost = shop.GetCost();
        if (game.totalMoney < cost) return;
        AddMiner(game.minerNumber);
        game.SubtractTotalMoney(cost);
        game.TotalGetMinerCount[game.minerNumber - 1] += 1;
        MinerBought?.Invoke();
    }

    public void UpgradeMinerGetLevel()
    {
        var game = Game;
        if (game.minerNumber >= game.MaxMiner)
        {
            game.minerNumber = game.MaxMiner;
            return;
        }
        game.minerNumber++;
        RefreshBuyLevel();
    }

    public void MinerLevevlDown()
    {
        var game = Game;
        game.minerNumber--;
        if (game.minerNumber < 1)
        {
            game.minerNumber = 1;
            return;
        }
        RefreshBuyLevel();
    }

    private void RefreshBuyLevel()
    {
        Game.Hud?.SetMinerView();
        Game.MyGetMinerManager?.UpdateCost();
        Game.MyGetMinerManager?.SetNextButton();
    }
}
