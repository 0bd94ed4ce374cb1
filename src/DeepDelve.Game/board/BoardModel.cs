using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Board;

/// <summary>
/// The board: the game's slot arrays mirrored into the slot objects under <see cref="GameManager.Position"/>. It
/// is the one owner of the arrays: every operation that places, moves or removes an occupant, or sends a miner to
/// work on the map and home again, goes through here, so the arrays and the scene never disagree. It lives on the
/// game manager's object and keeps the state there, where the record is saved from. Operations that find nothing
/// to act on (a missing slot, a name that is not a number) do nothing.
/// </summary>
public sealed partial class BoardModel : Behaviour, IBoard
{
    // New miners and merges both play the big golden burst.
    private const int BurstEffect = ParticleBursts.MergeBurst;
    private static readonly Vector3 BoxLocalPosition = new(0, 10, 0);
    private static readonly Vector3 BoxLocalScale = new(0.6f, 0.6f, 0.6f);

    private GameManager? _game;

    // Index of the gold piece handed out last; not saved.
    private int _mineCount;

    private GameManager Game => _game ??= GetComponent<GameManager>()
        ?? throw new InvalidOperationException("The board model stands on the game manager's object.");

    /// <summary>A miner at work was dragged down to the map's edge and held back there: it has to be called home first.</summary>
    public event Action? WorkerKeptInMine;

    internal void KeptInMine() => WorkerKeptInMine?.Invoke();

    /// <summary>The board model of the running game.</summary>
    public static BoardModel? Of(GameManager? game) => game?.Board as BoardModel;

    /// <summary>A miner was bought and paid for.</summary>
    public event Action? MinerBought;

    /// <summary>Two miners became one of the level given.</summary>
    public event Action<int>? Merged;

    /// <summary>A merge reached a level never reached before: the level.</summary>
    public event Action<int>? Discovered;

    /// <summary>A box gave what it held: a random box its miner, gold or speed-up, a miner box its miner.</summary>
    public event Action? BoxOpened;

    public void AddMiner(int minerNumber)
    {
        int free = LowestEmptySlot();
        if (free >= 0) PlaceMiner(minerNumber, free);
    }

    public void AddMiner(int minerNumber, int pPos, bool isParticle)
    {
        var miner = PlaceMiner(minerNumber, pPos);
        if (miner != null && isParticle) PlayPlacementBurst(miner.Transform.Parent!);
    }

    public GameObject? AddMinerObj(int minerNumber, int pPos) => PlaceMiner(minerNumber, pPos);

    public void RebuildMiner(int level, int slotIndex)
    {
        var miner = AddMinerObj(level, slotIndex);
        if (miner != null && slotIndex < Game.MinerPosMap.Length && Game.MinerPosMap[slotIndex])
            miner.GetComponent<DragDrop>()?.SetInitMap();
    }

    public void ClearRebuiltMiners()
    {
        for (int number = 1; number <= Game.TotalMergecount; number++)
        {
            if (SlotOf(number) is not { } slot) continue;
            for (int i = slot.ChildCount - 1; i >= 0; i--)
            {
                var child = slot.GetChild(i)!.GameObject;
                if (!child.CompareTag(BoardNames.MinerTag)) continue;
                // Out of the slot now, so that the miner rebuilt next is the slot's only occupant.
                child.Transform.SetParent((Transform?)null);
                GameObject.Destroy(child);
            }
            SetSlotCollider(slot, true);
            LabelOf(slot)?.DisableNumber();
            if (slot.GameObject.GetComponent<Button>() is { } button) button.Enabled = false;
        }
    }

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
        var box = LiveBox(SlotOf(pPos), BoardNames.RandomBox);
        if (box == null) return;
        AddMiner(BoxMinerLevel(Game.MaxMergetNumber, boxtype), pPos - 1, isParticle: false);
        GameObject.Destroy(box.GameObject);
        BoxOpened?.Invoke();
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
        for (int number = 1; number <= Game.TotalMergecount; number++)
            if (MinerIn(SlotOf(number)) is { } miner) miner.Enabled = flag;
    }

    /// <summary>
    /// During a drag only miners of the dragged level can be hit (<paramref name="flag"/> false, with that level);
    /// afterwards every miner can (true).
    /// </summary>
    public void ColliderChange(bool flag, int index)
    {
        if (Game.Position == null) return;
        var slots = Game.Position.Transform.Children;
        var board = Game.MinerPos;
        for (int i = 0; i < slots.Count; i++)
        {
            if (MinerIn(slots[i]) is not { } miner) continue;
            if (flag) miner.Enabled = true;
            else if (i < board.Length && board[i] != index) miner.Enabled = false;
        }
    }

    /// <summary>Empties the slot named <paramref name="NowPos"/> in the model; the caller clears the scene.</summary>
    public void TrashObj(string NowPos, string MinerCount)
    {
        if (!TrySlotIndex(NowPos, out int i)) return;
        Game.MinerPos[i] = 0;
        Game.MinerPosMap[i] = false;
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

        Game.MinerPos[from] = 0;
        Game.MinerPosMap[from] = false;
        Game.MinerPos[to] = level;
        SetSlotCollider(fromSlot, true);
        LabelOf(fromSlot)?.SetMinerNumber();
        SetSlotCollider(toSlot, false);
        NewMinerIn(toSlot, template, level);

        LabelOf(fromSlot)?.DisableNumber();
        LabelOf(toSlot)?.SetMinerNumber();
    }

    /// <summary>
    /// Hands out the next gold piece at <paramref name="myObj"/>, under the gold's parent, opaque and still inactive.
    /// Entry 0 of the pool is never handed out while there are others.
    /// </summary>
    public GameObject? SetGold(GameObject myObj)
    {
        var pool = Game.MineList;
        if (pool.Count == 0) return null;
        if (_mineCount >= pool.Count - 1) _mineCount = 0;
        _mineCount++;
        var gold = pool[Math.Min(_mineCount, pool.Count - 1)];
        if (gold.GetComponent<Image>() is { } image) image.Color = Color.White;
        gold.Transform.SetParent(myObj.Transform);
        gold.Transform.LocalPosition = Vector3.Zero;
        gold.Transform.SetParent(Game.GoldParent?.Transform);
        return gold;
    }

    /// <summary>The index into the board arrays of the slot with that name; false for a name that is no slot of the board.</summary>
    public bool TrySlotIndex(string slotName, out int index)
    {
        index = BoardNames.TryNumber(slotName, out int number) ? number - 1 : -1;
        return index >= 0 && index < Game.MinerPos.Length && index < Game.MinerPosMap.Length && index < Game.MinerMapVector.Length;
    }

    private int LowestEmptySlot()
    {
        var board = Game.MinerPos;
        int count = Math.Min(Game.TotalMergecount, board.Length);
        for (int i = 0; i < count; i++)
            if (board[i] == 0) return i;
        return -1;
    }

    private GameObject? PlaceMiner(int level, int slotIndex)
    {
        var slot = SlotOf(slotIndex + 1);
        var template = Runtime.Templates.Load(BoardNames.MinerTemplate(level));
        if (slot == null || template == null || slotIndex >= Game.MinerPos.Length) return null;

        Game.MinerPos[slotIndex] = level;
        SetSlotCollider(slot, false);
        var miner = NewMinerIn(slot, template, level);
        LabelOf(slot)?.SetMinerNumber();
        return miner;
    }

    /// <summary>A miner object of the level from its template, as the slot's occupant (its first child) at the level's offset.</summary>
    private GameObject NewMinerIn(Transform slot, Template template, int level)
    {
        var miner = template.Instantiate();
        miner.Name = BoardNames.Number(level);
        miner.Transform.SetParent(slot);
        miner.Transform.SetAsFirstSibling();
        miner.Transform.LocalPosition = Game.MinerOffset(level);
        return miner;
    }

    private void PlaceBox(int slotIndex, string templatePath, string name)
    {
        if (slotIndex >= 0 && slotIndex < Game.MinerPos.Length) Game.MinerPos[slotIndex] = Game.iBoxNumber;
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
        var box = LiveBox(slot, boxName);
        if (slot == null || box == null || slotNumber < 1 || slotNumber > Game.MinerPos.Length) return;
        SetSlotCollider(slot, true);
        Game.MinerPos[slotNumber - 1] = 0;
        GameObject.Destroy(box.GameObject);
        BoxOpened?.Invoke();
    }

    /// <summary>Plays the burst at the slot's centre with the next entry of the pool, which then stays under the slot.</summary>
    private void PlayPlacementBurst(Transform slot)
    {
        if (PlayBurst(slot, Vector3.Zero)) Game.MinerGetParticlePoolIndex++;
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
        var pool = Game.GetMinerParticlePool;
        if (pool.Count == 0) return null;
        if (Game.MinerGetParticlePoolIndex < 0 || Game.MinerGetParticlePoolIndex > pool.Count - 1) Game.MinerGetParticlePoolIndex = 0;
        return pool[Game.MinerGetParticlePoolIndex].Transform;
    }

    /// <summary>The slot's box of that name, unless it is already on its way out: a box is opened or removed once.</summary>
    private static Transform? LiveBox(Transform? slot, string boxName)
        => slot?.Find(boxName) is { } box && GameObject.IsAlive(box.GameObject) ? box : null;

    private Transform? SlotOf(int slotNumber) => Game.Position?.Transform.Find(BoardNames.Number(slotNumber));

    private static DropParent? LabelOf(Transform? slot) => slot?.GameObject.GetComponent<DropParent>();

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
