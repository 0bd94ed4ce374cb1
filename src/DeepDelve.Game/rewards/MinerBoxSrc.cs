using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Rewards;

/// <summary>On a miner box: a tap turns it into a miner eight levels below the best one merged, at least level 1.</summary>
public sealed class MinerBoxSrc : Behaviour, IPointerHandler
{
    private const int LevelsBelowBest = 8;

    void IPointerHandler.OnMouseDown() => ClickMinerBox();

    /// <summary>The level a miner box gives.</summary>
    public static int MinerLevel(int maxMerged) => Math.Max(1, maxMerged - LevelsBelowBest);

    public void ClickMinerBox()
    {
        if (GameManager.Instance is not { } game || Transform.Parent is not { } slot) return;
        if (!BoardNames.TryNumber(slot.Name, out int slotNumber)) return;
        if (game.myRandomBox is RandomBoxManager boxes) boxes.MinerBoxparentName = slot.Name;
        SoundsManager.Instance?.BoxSound();
        game.DestroyMinerBox(slot.Name);
        game.AddMiner(MinerLevel(game.MaxMergetNumber), slotNumber - 1, isParticle: true);
    }
}
