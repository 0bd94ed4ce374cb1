using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Board;

/// <summary>The new-miner popup: the fly-together animation, large, and the discovery reward.</summary>
public sealed class GetNewMinerPopupManager : Behaviour
{
    public GameObject? EffectParent;
    public GameObject? Effect;
    public Text? MoneyText;
    public int index;

    public void SetMinerData(int minerindex) => index = minerindex;
}
