using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>
/// The board: its operations on the slots, their occupants and the buy level, as the game reaches them. The board
/// model owns the board's arrays (<see cref="GameManager.MinerPos"/>, <see cref="GameManager.MinerPosMap"/>,
/// <see cref="GameManager.MinerMapVector"/>): every change to them goes through here, the box marker included, but
/// for the start-up, which makes them whole (a test of the compiled game holds this). Slot references come in three forms; each operation says which it takes.
/// </summary>
public interface IBoard
{
    /// <summary>A new miner in the lowest empty slot; nothing when the board is full.</summary>
    void AddMiner(int minerNumber);

    /// <summary>A new miner in the slot with index <paramref name="pPos"/>, with the placement burst if asked.</summary>
    void AddMiner(int minerNumber, int pPos, bool isParticle);

    /// <summary>A new miner in the slot with index <paramref name="pPos"/>, returned.</summary>
    GameObject? AddMinerObj(int minerNumber, int pPos);

    /// <summary>Start-up: the loaded miner of the slot with index <paramref name="slotIndex"/> stands again, back at work on the map if it was.</summary>
    void RebuildMiner(int level, int slotIndex);

    /// <summary>
    /// Start-up: every miner a failed restore put on the board leaves it at once (the next record is rebuilt in the
    /// same frame), and every slot stands empty again.
    /// </summary>
    void ClearRebuiltMiners();

    /// <summary>True when at least one slot is empty (a box fills its slot).</summary>
    bool CheckFullMiner();

    /// <summary>A random box in the empty slot with index <paramref name="minerPos"/>, whose entry becomes the box marker.</summary>
    void AddBox(int minerPos);

    /// <summary>A miner box in the empty slot with index <paramref name="minerPos"/>, whose entry becomes the box marker.</summary>
    void AddMinerBox(int minerPos);

    /// <summary>Removes the random box of the slot numbered <paramref name="boxindex"/> and empties the slot.</summary>
    void DestroyBox(int boxindex);

    /// <summary>Removes the miner box of the slot named <paramref name="boxindex"/> and empties the slot.</summary>
    void DestroyMinerBox(string boxindex);

    /// <summary>Opens the random box of the slot numbered <paramref name="pPos"/> into a miner: 1 the plain reward, 2 after an ad.</summary>
    void AddMinerByBox(int pPos, int boxtype);

    /// <summary>The slot numbered <paramref name="index"/> takes a dropped miner again.</summary>
    void SetCollider(int index);

    /// <summary>The miners in every slot can be touched (true) or not (false, while a panel is open).</summary>
    void SetMInerCollider(bool flag);

    /// <summary>During a drag only miners of the level <paramref name="index"/> can be hit (false); afterwards all can (true).</summary>
    void ColliderChange(bool flag, int index);

    /// <summary>Empties the slot named <paramref name="NowPos"/> in the arrays; the caller clears the scene.</summary>
    void TrashObj(string NowPos, string MinerCount);

    /// <summary>Moves the miner of the slot named <paramref name="NowPos"/> to the empty slot named <paramref name="NextPos"/>.</summary>
    void ChangePos(string NowPos, string NextPos, string MinerCount);

    /// <summary>Hands out the next gold piece of the pool at <paramref name="myObj"/>.</summary>
    GameObject? SetGold(GameObject myObj);

    /// <summary>Turns the miner of the slot named <paramref name="name"/> into the next level; false when nothing changed.</summary>
    bool SetMerge(string name);

    /// <summary>Buys one miner of the buy level into the lowest empty slot, when there is room and gold enough.</summary>
    void GetMIner();

    /// <summary>The buy level one up, to the last level at most.</summary>
    void UpgradeMinerGetLevel();

    /// <summary>The buy level one down, to 1 at least.</summary>
    void MinerLevevlDown();
}
