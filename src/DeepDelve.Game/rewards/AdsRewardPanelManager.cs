using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// The ad-reward panel: what a video just won, large. It is filled before the dispatcher clears the amounts it
/// paid, so the gold it shows is the gold just added.
/// </summary>
public sealed class AdsRewardPanelManager : Behaviour
{
    public GameObject? AdsMinerObj;
    public GameObject? TimeRewardObj;
    public GameObject? SpeedUPObj;
    public List<GameObject> MinerList = new();
    public Text? MinerNumber;
    public Text? TimeGoldText;

    /// <summary>Shows the group of the mode (<see cref="AdsRewardModes"/>) and hides the others; a mode it does not know shows none.</summary>
    public void SetInitData(string name)
    {
        AdsMinerObj?.SetActive(false);
        TimeRewardObj?.SetActive(false);
        SpeedUPObj?.SetActive(false);
        if (GameManager.Instance is not { } game) return;
        switch (name)
        {
            case AdsRewardModes.Miner:
                ShowMiner(game);
                break;
            case AdsRewardModes.Time:
                ShowGold(game, game.timerewardDoublemoney);
                break;
            case AdsRewardModes.AdsGold:
                ShowGold(game, 3 * game.BoxRewardMoney);
                break;
            case AdsRewardModes.SpeedUp:
                SpeedUPObj?.SetActive(true);
                break;
        }
    }

    /// <summary>The miner the box gives for a video, a few levels below the best one merged.</summary>
    private void ShowMiner(GameManager game)
    {
        foreach (var entry in MinerList) entry.SetActive(false);
        AdsMinerObj?.SetActive(true);
        int level = BoardModel.BoxMinerLevel(game.MaxMergetNumber, boxtype: 2);
        if (MinerNumber != null) MinerNumber.Content = BoardNames.Number(level);
        if (level >= 1 && level <= MinerList.Count) MinerList[level - 1].SetActive(true);
    }

    private void ShowGold(GameManager game, double amount)
    {
        TimeRewardObj?.SetActive(true);
        GoldLabel.Show(TimeGoldText, amount, game);
    }
}
