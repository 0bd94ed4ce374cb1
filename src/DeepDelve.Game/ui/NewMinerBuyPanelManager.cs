using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The panel that announces that the next buy level can be unlocked. Its close control plays the closing
/// animation ("isEnd"), whose end event closes the panel through the HUD.
/// </summary>
public sealed class NewMinerBuyPanelManager : Behaviour
{
    public const string EndFlag = "isEnd";

    public List<GameObject> MinerList = new();
    public Text? MinerNumberText;

    protected override void OnEnable() => SetEnd(false);

    /// <summary>Shows the miner of the level the next-level control would now unlock.</summary>
    public void SetIInitMiner()
    {
        if (GameManager.Instance is not { } game) return;
        UiLists.ShowOnly(MinerList, game.minerNumber);
        if (MinerNumberText != null) MinerNumberText.Content = BoardNames.Number(game.minerNumber + 1);
    }

    public void ClosePanel() => SetEnd(true);

    public void EndAnim()
    {
        SetEnd(false);
        UIManager.Instance?.SetNewMinerBuyPanel(false);
    }

    private void SetEnd(bool value) => GetComponent<Animator>()?.SetBool(EndFlag, value);
}
