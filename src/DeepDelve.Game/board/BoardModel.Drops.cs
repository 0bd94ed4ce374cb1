using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>Carrying out what becomes of a dragged miner, and the record of the miners at work on the map.</summary>
public sealed partial class BoardModel
{
    /// <summary>Carries out the outcome of the drop of <paramref name="miner"/>, decided from what it touched.</summary>
    public void Drop(DragDrop miner, DropOutcome outcome)
    {
        switch (outcome.Kind)
        {
            case DropKind.Home:
                miner.ReturnToSlot();
                break;
            case DropKind.MoveTo:
                ChangePos(miner.SlotName, outcome.Slot, miner.Name);
                GameObject.Destroy(miner.GameObject);
                break;
            case DropKind.MergeWith:
                MergeDragged(miner, outcome.Slot);
                break;
            case DropKind.Trash:
                EmptySlot(miner.SlotName);
                miner.Discard();
                break;
            case DropKind.PutToWork:
                PutToWork(miner);
                break;
            case DropKind.MoveOnMap:
                KeepMapSpot(miner);
                break;
            case DropKind.CancelOnMap:
                miner.BackToPressPoint();
                KeepMapSpot(miner);
                break;
        }
    }

    /// <summary>A map miner came home: the record no longer has it at work. Its spot on the map stays on record.</summary>
    public void CalledHome(string slotName)
    {
        if (TrySlotIndex(slotName, out int i)) Game.MinerPosMap[i] = false;
    }

    /// <summary>The spot on the map the record keeps for the miner of the slot.</summary>
    public Vector3? MapSpotOf(string slotName) => TrySlotIndex(slotName, out int i) ? Game.MinerMapVector[i] : null;

    private void MergeDragged(DragDrop miner, string target)
    {
        miner.OnResetMiner();
        // A merge onto its own slot cannot happen through the triggers; refusing it keeps the slot intact if it did.
        if (target != miner.SlotName && SetMerge(target))
        {
            EmptySlot(miner.SlotName);
            miner.Discard();
        }
        else miner.ReturnToSlot();
    }

    private void PutToWork(DragDrop miner)
    {
        if (Game.TutorialIndex == TutorialSteps.MapStep) Game.MinerMovedToMapTutorial();
        miner.StartWorking();
        if (TrySlotIndex(miner.SlotName, out int i)) Game.MinerPosMap[i] = true;
        KeepMapSpot(miner);
    }

    /// <summary>The miner stands wholly in the mine, the record keeps where it works, and it takes the look of the current boost.</summary>
    private void KeepMapSpot(DragDrop miner)
    {
        miner.KeepInsideMine();
        if (TrySlotIndex(miner.SlotName, out int i)) Game.MinerMapVector[i] = miner.MapSpot;
        miner.GetComponent<MinerGoldSrc>()?.SetEffect();
    }

    /// <summary>The slot of a miner that has gone: empty in the record, open to a drop, its label hidden.</summary>
    private void EmptySlot(string slotName)
    {
        TrashObj(slotName, "");
        if (!TrySlotIndex(slotName, out int i)) return;
        var slot = SlotOf(i + 1);
        SetSlotCollider(slot, true);
        LabelOf(slot)?.DisableNumber();
    }
}
