using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Core;

/// <summary>
/// The board: the slot arrays mirrored into slot objects under <see cref="Position"/>. Every operation that
/// places, moves or removes an occupant goes through here, so the arrays and the scene never disagree.
/// Operations that find nothing to act on (a missing slot, a name that is not a number) do nothing.
/// </summary>
public sealed partial class GameManager
{
    // New miners and merges both play the big golden burst.
    private const int BurstEffect = ParticleBursts.MergeBurst;
    private static readonly Vector3 BoxLocalPosition = new(0, 10, 0);
    private static readonly Vector3 BoxLocalScale = new(0.6f, 0.6f, 0.6f);

    /// <summary>A new miner in the lowest empty slot; nothing when the board is full.</summary>
    public void AddMiner(int minerNumber)
    {
        int free = LowestEmptySlot();
        if (free >= 0) PlaceMiner(minerNumber, free);
    }

    /// <summary>A new miner in the slot with index <paramref name="pPos"/>, with the placement burst if asked.</summary>
    public void AddMiner(int minerNumber, int pPos, bool isParticle)
    {
        var miner = PlaceMiner(minerNumber, pPos);
        if (miner != null && isParticle) PlayPlacementBurst(miner.Transform.Parent!);
    }

    /// <summary>A new miner in the slot with index <paramref name="pPos"/>; the start-up puts saved miners back with it.</summary>
    public GameObject? AddMinerObj(int minerNumber, int pPos) => PlaceMiner(minerNumber, pPos);

    /// <summary>True when at least one slot is empty (a box fills its slot).</summary>
    public bool CheckFullMiner() => LowestEmptySlot() >= 0;

    public void AddBox(int minerPos) => PlaceBox(minerPos, BoardNames.RandomBoxTemplate, BoardNames.RandomBox);

    public void AddMinerBox(int minerPos) => PlaceBox(minerPos, BoardNames.MinerBoxTemplate, BoardNames.MinerBox);

    /// <summary>Removes the random box of the slot numbered <paramref name="boxindex"/>.</summary>
    public void DestroyBox(int boxindex) => RemoveBox(boxindex, BoardNames.RandomBox);

    /// <summary>Removes the miner box of the slot named <paramref name="boxindex"/>.</summary>
    public void DestroyMinerBox(string boxindex)
    {
        if (BoardNames.TryNumber(boxindex, out int slotNumber)) RemoveBox(slotNumber, BoardNames.MinerBox);
    }

    /// <summary>
    /// Opens the random box of the slot numbered <paramref name="pPos"/> into a miner a few levels below the best one
    /// merged: five below as the plain reward (<paramref name="boxtype"/> 1), three below after an ad (2).
    /// </summary>
    public void AddMinerByBox(int pPos, int boxtype)
    {
        var box = SlotOf(pPos)?.Find(BoardNames.RandomBox);
        if (box == null) return;
        AddMiner(BoxMinerLevel(MaxMergetNumber, boxtype), pPos - 1, isParticle: false);
        GameObject.Destroy(box.GameObject);
    }

    /// <summary>The level a random box gives; the fall-backs differ, so a young game gets level 1 plainly and its best level by ad.</summary>
    public static int BoxMinerLevel(int maxMerged, int boxtype)
    {
        if (boxtype == 2) return maxMerged - 3 >= 1 ? maxMerged - 3 : maxMerged;
        return maxMerged - 5 >= 1 ? maxMerged - 5 : 1;
    }

    /// <summary>Lets the slot numbered <paramref name="index"/> take a dropped miner again.</summary>
    public void SetCollider(int index) => SetSlotCollider(SlotOf(index), true);

    /// <summary>Switches the touch colliders of every miner in a slot, those working on the map included.</summary>
    public void SetMInerCollider(bool flag)
    {
        for (int number = 1; number <= TotalMergecount; number++)
            if (MinerIn(SlotOf(number)) is { } miner) miner.Enabled = flag;
    }

    /// <summary>
    /// During a drag only miners of the dragged level can be hit (<paramref name="flag"/> false, with that level);
    /// afterwards every miner can (true).
    /// </summary>
    public void ColliderChange(bool flag, int index)
    {
        if (Position == null) return;
        var slots = Position.Transform.Children;
        for (int i = 0; i < slots.Count; i++)
        {
            if (MinerIn(slots[i]) is not { } miner) continue;
            if (flag) miner.Enabled = true;
            else if (i < MinerPos.Length && MinerPos[i] != index) miner.Enabled = false;
        }
    }

    /// <summary>Empties the slot named <paramref name="NowPos"/> in the model; the caller clears the scene.</summary>
    public void TrashObj(string NowPos, string MinerCount)
    {
        if (!TrySlotIndex(NowPos, out int i)) return;
        MinerPos[i] = 0;
        MinerPosMap[i] = false;
    }

    /// <summary>
    /// Moves the miner of slot <paramref name="NowPos"/> to the empty slot <paramref name="NextPos"/> as a new object;
    /// the caller destroys the old one.
    /// </summary>
    public void ChangePos(string NowPos, string NextPos, string MinerCount)
    {
        if (!TrySlotIndex(NowPos, out int from) || !TrySlotIndex(NextPos, out int to)) return;
        if (!BoardNames.TryNumber(MinerCount, out int level)) return;
        var template = Runtime.Templates.Load(BoardNames.MinerTemplate(level));
        var fromSlot = SlotOf(from + 1);
        var toSlot = SlotOf(to + 1);
        if (template == null || fromSlot == null || toSlot == null) return;

        MinerPos[from] = 0;
        MinerPosMap[from] = false;
        MinerPos[to] = level;
        SetSlotCollider(fromSlot, true);
        fromSlot.GameObject.GetComponent<DropParent>()?.SetMinerNumber();
        SetSlotCollider(toSlot, false);
        NewMinerIn(toSlot, template, level);

        fromSlot.GameObject.GetComponent<DropParent>()?.DisableNumber();
        toSlot.GameObject.GetComponent<DropParent>()?.SetMinerNumber();
    }

    /// <summary>
    /// Hands out the next gold piece at <paramref name="myObj"/>, under <see cref="GoldParent"/>, opaque and still inactive.
    /// Entry 0 of the pool is never handed out while there are others.
    /// </summary>
    public GameObject? SetGold(GameObject myObj)
    {
        if (MineList.Count == 0) return null;
        if (MineCount >= MineList.Count - 1) MineCount = 0;
        MineCount++;
        var gold = MineList[Math.Min(MineCount, MineList.Count - 1)];
        if (gold.GetComponent<Image>() is { } image) image.Color = Color.White;
        gold.Transform.SetParent(myObj.Transform);
        gold.Transform.LocalPosition = Vector3.Zero;
        gold.Transform.SetParent(GoldParent?.Transform);
        return gold;
    }

    private int LowestEmptySlot()
    {
        int count = Math.Min(TotalMergecount, MinerPos.Length);
        for (int i = 0; i < count; i++)
            if (MinerPos[i] == 0) return i;
        return -1;
    }

    private GameObject? PlaceMiner(int level, int slotIndex)
    {
        var slot = SlotOf(slotIndex + 1);
        var template = Runtime.Templates.Load(BoardNames.MinerTemplate(level));
        if (slot == null || template == null || slotIndex >= MinerPos.Length) return null;

        MinerPos[slotIndex] = level;
        SetSlotCollider(slot, false);
        var miner = NewMinerIn(slot, template, level);
        slot.GameObject.GetComponent<DropParent>()?.SetMinerNumber();
        return miner;
    }

    /// <summary>A miner object of the level from its template, as the slot's occupant (its first child) at the level's offset.</summary>
    private GameObject NewMinerIn(Transform slot, Template template, int level)
    {
        var miner = template.Instantiate();
        miner.Name = BoardNames.Number(level);
        miner.Transform.SetParent(slot);
        miner.Transform.SetAsFirstSibling();
        miner.Transform.LocalPosition = MinerOffset(level);
        return miner;
    }

    private void PlaceBox(int slotIndex, string templatePath, string name)
    {
        var slot = SlotOf(slotIndex + 1);
        var template = Runtime.Templates.Load(templatePath);
        if (slot == null || template == null) return;
        var box = template.Instantiate();
        SetSlotCollider(slot, false);
        box.Transform.SetParent(slot);
        box.Transform.SetAsFirstSibling();
        box.Name = name;
        box.Transform.LocalPosition = BoxLocalPosition;
        box.Transform.LocalScale = BoxLocalScale;
    }

    private void RemoveBox(int slotNumber, string boxName)
    {
        var slot = SlotOf(slotNumber);
        var box = slot?.Find(boxName);
        if (slot == null || box == null || slotNumber < 1 || slotNumber > MinerPos.Length) return;
        SetSlotCollider(slot, true);
        MinerPos[slotNumber - 1] = 0;
        GameObject.Destroy(box.GameObject);
    }

    /// <summary>Plays the burst at the slot's centre with the next entry of the pool, which then stays under the slot.</summary>
    private void PlayPlacementBurst(Transform slot)
    {
        if (PlayBurst(slot, Vector3.Zero)) MinerGetParticlePoolIndex++;
    }

    /// <summary>Plays the burst with the current entry of the pool, moved to the spot in the slot's space; false for an empty pool.</summary>
    private bool PlayBurst(Transform slot, Vector3 spot)
    {
        if (CurrentBurstEntry() is not { } entry) return false;
        entry.SetParent(slot);
        entry.LocalPosition = spot;
        var at = entry.Position;
        entry.GameObject.GetComponent<BurstEffectRenderer>()?.Play(BurstEffect, new Vector2(at.X, at.Y));
        return true;
    }

    private Transform? CurrentBurstEntry()
    {
        if (GetMinerParticlePool.Count == 0) return null;
        if (MinerGetParticlePoolIndex < 0 || MinerGetParticlePoolIndex > GetMinerParticlePool.Count - 1) MinerGetParticlePoolIndex = 0;
        return GetMinerParticlePool[MinerGetParticlePoolIndex].Transform;
    }

    /// <summary>Where a miner of the level stands in its slot, from the level tables; the slot's centre for a level they lack.</summary>
    internal Vector3 MinerOffset(int level) => level >= 1 && level <= minerPosVector.Count ? minerPosVector[level - 1] : Vector3.Zero;

    private Transform? SlotOf(int slotNumber) => Position?.Transform.Find(BoardNames.Number(slotNumber));

    /// <summary>The index into the board arrays of the slot with that name; false for a name that is no slot of the board.</summary>
    internal bool TrySlotIndex(string slotName, out int index)
    {
        index = BoardNames.TryNumber(slotName, out int number) ? number - 1 : -1;
        return index >= 0 && index < MinerPos.Length && index < MinerPosMap.Length;
    }

    private static void SetSlotCollider(Transform? slot, bool enabled)
    {
        if (slot?.GameObject.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = enabled;
    }

    /// <summary>The collider of the miner standing in the slot, or null for an empty slot or a box.</summary>
    private static BoxCollider2D? MinerIn(Transform? slot)
    {
        var first = slot?.GetChild(0);
        if (first == null || !BoardNames.TryNumber(first.Name, out _)) return null;
        return first.GameObject.GetComponent<BoxCollider2D>();
    }
}
