namespace DeepDelve.Game.Core;

/// <summary>
/// What the game asks of the heads-up display: its views of the buy level and the events, its badges and the
/// panels it opens and closes. The parts of the game below the interface reach the HUD only through this.
/// </summary>
public interface IHud
{
    /// <summary>Redraws the gold counter.</summary>
    void SetMoney();
    void SetMinerView();
    void SetMinerColor(bool flag);
    void SetIcon();
    void SetSpinAnim(bool flag);
    void SetBuffTimeText(bool flag);
    void SetSpeedUpText(bool flag);
    void SetTrainExclamationMark(bool flag);
    void SetNewMinerPanel(bool flag);
    void SetNewMinerBuyPanel(bool flag);
    void SetBoxRewardPanel(bool flag);
    void SetTimeRewardPanel(bool flag, float time);
    void SetAdsRewardPanel(bool flag);

    /// <summary>Opens the ad-reward panel showing what was just won: "Miner", "Time", "Gold", "AdsGold" or "SpeedUp".</summary>
    void ShowAdsReward(string mode);
    void SetSpinPanel(bool flag);
    void SetGoldRushPanel(bool flag);
}
