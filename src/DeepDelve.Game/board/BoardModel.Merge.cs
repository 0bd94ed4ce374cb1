using System.Collections;
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>
/// Merging: two miners of one level become one of the next in the target's slot, with the board animation
/// (two halves fly together, a burst, the new miner pops up). A level reached for the first time raises
/// <see cref="GameManager.MaxMergetNumber"/> and opens the new-miner popup, which pays the discovery reward.
/// </summary>
public sealed partial class BoardModel
{
    public const string FinalObjectLog = "Final Object";

    private const float HalfOffset = 25;
    private const int PopSteps = 5;
    private const float PopGrowth = 10;

    private static readonly WaitForSeconds MergeStep = new(0.005f);

    /// <summary>
    /// Turns the miner of the slot named <paramref name="name"/> into the next level. False when nothing
    /// changed: no miner there, or no level above it. A target working on the map goes on working there
    /// as the new level, with a placeholder of the new level in its slot, so the board, the scene and the
    /// record agree (and a restart shows the same).
    /// </summary>
    public bool SetMerge(string name)
    {
        var slot = Game.Position?.Transform.Find(name);
        if (slot == null || slot.ChildCount == 0) return false;
        var target = slot.GetChild(0)!;
        if (!BoardNames.TryNumber(target.Name, out int oldLevel)) return false;
        int level = oldLevel + 1;
        var template = Runtime.Templates.Load(BoardNames.MinerTemplate(level));
        if (template == null)
        {
            Runtime.Log.Info(FinalObjectLog);
            return false;
        }

        bool discovered = level > Game.MaxMergetNumber;
        if (discovered)
        {
            Game.MaxMergetNumber = level;
            Game.Hud?.SetNewMinerPanel(true);
            Game.Hud?.SetMinerView();
        }
        Game.MyGetMinerManager?.SetNextButton();
        if (Game.TutorialIndex == TutorialSteps.MergeStep) Game.MergedTutorial();

        var targetDrag = target.GameObject.GetComponent<DragDrop>();
        bool onMap = targetDrag is { WorksOnMap: true };
        targetDrag?.OnResetMiner();

        var miner = NewMinerIn(slot, template, level);
        bool known = TrySlotIndex(name, out int slotIndex);
        if (known) Game.MinerPos[slotIndex] = level;
        miner.SetActive(false);
        if (onMap && known) KeepWorkingOnMap(miner, slotIndex);

        MergeAnim(oldLevel, slot.GameObject, miner);
        GameObject.Destroy(target.GameObject);
        Merged?.Invoke(level);
        if (discovered) Discovered?.Invoke(level);
        return true;
    }

    /// <summary>The merged miner takes over the target's spot on the map, which the record still holds.</summary>
    private void KeepWorkingOnMap(GameObject miner, int slotIndex)
    {
        Game.MinerPosMap[slotIndex] = true;
        miner.GetComponent<DragDrop>()?.SetInitMap();
        miner.GetComponent<MinerGoldSrc>()?.SetEffect();
    }

    private void MergeAnim(int MergeIndex, GameObject parent, GameObject MinerObj)
    {
        var template = Runtime.Templates.Load(BoardNames.MinerTemplate(MergeIndex));
        if (template == null) return;
        var m1 = MergeHalf(template, parent, MinerObj);
        var m2 = MergeHalf(template, parent, MinerObj);
        var at = SpotOf(MinerObj) + Game.MinerOffset(MergeIndex);
        m1.Transform.LocalPosition = at with { X = at.X - HalfOffset };
        m2.Transform.LocalPosition = at with { X = at.X + HalfOffset };
        StartCoroutine(MoveAnim(m1, m2, MinerObj));
    }

    /// <summary>
    /// Where a miner stands, in its slot's space, without the offset of its level: the slot's centre for a
    /// miner in its slot, its spot on the map for one working there. The halves meet and the burst plays there.
    /// </summary>
    private Vector3 SpotOf(GameObject miner)
        => miner.Transform.LocalPosition - Game.MinerOffset(BoardNames.TryNumber(miner.Name, out int level) ? level : 0);

    /// <summary>A copy of the old level that only shows: it cannot be touched, dragged or paid.</summary>
    private static GameObject MergeHalf(Template template, GameObject parent, GameObject minerObj)
    {
        var half = template.Instantiate();
        MinerCopies.MakeLifeless(half);
        half.Transform.SetParent(parent.Transform);
        half.Transform.LocalScale = minerObj.Transform.LocalScale;
        return half;
    }

    private IEnumerator MoveAnim(GameObject M1, GameObject M2, GameObject MinerObj)
    {
        var slot = MinerObj.Transform.Parent!;
        var spot = SpotOf(MinerObj);
        for (int i = 0; i < 3; i++) yield return MergeStep;

        float speed = 5;
        for (int i = 0; i < 5; i++)
        {
            MinerCopies.MoveX(M1, speed);
            MinerCopies.MoveX(M2, -speed);
            yield return MergeStep;
            speed += 1;
        }

        PlayBurst(slot, spot);
        GameObject.Destroy(M1);
        GameObject.Destroy(M2);
        if (GameObject.IsAlive(MinerObj)) MinerObj.SetActive(true);
        SoundsManager.Instance?.MergeSound();
        slot.GameObject.GetComponent<DropParent>()?.SetMinerNumber();

        for (int i = 0; i < PopSteps; i++)
            if (MinerCopies.Grow(MinerObj, PopGrowth)) yield return MergeStep;
        for (int i = 0; i < PopSteps; i++)
            if (MinerCopies.Grow(MinerObj, -PopGrowth)) yield return MergeStep;

        ReturnMergeBurst();
    }

    /// <summary>The burst entry taken at the new miner's spot goes back to rest; only now does the index move on.</summary>
    private void ReturnMergeBurst()
    {
        if (CurrentBurstEntry() is not { } entry) return;
        entry.SetParent(Game.ParticleParent?.Transform);
        Game.MinerGetParticlePoolIndex++;
    }
}
