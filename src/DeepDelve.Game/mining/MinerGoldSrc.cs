using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Mining;

/// <summary>A miner's endless work cycle: while it works on the map, every cycle pays its level's gold.</summary>
public sealed class MinerGoldSrc : Behaviour
{
    private float defaultTime = 1;
    private float initSpeed = 1;
    public bool bStartMine;
    public Material? MyEffectMat;

    public void SetStartMine(bool flag) => bStartMine = flag;
    public void SetEffect() { }
    public void SetDeleteMat() { }
    public void SetSpeedUP() { }
    public void EndSpeedUP() => defaultTime = initSpeed;
}
