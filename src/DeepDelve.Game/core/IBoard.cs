using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>
/// The board: its operations on the slots, their occupants and the buy level, as the game reaches them. The board
/// model owns the board's arrays (<see cref="GameManager.MinerPos"/>, <see cref="GameManager.MinerPosMap"/>,
/// <see cref="GameManager.MinerMapVector"/>): every change to them goes through here, but for the load, which
/// replaces them whole. Slot references come in three forms; each operation says which it takes.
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

    /// <summary>True when at least one slot is empty (a box fills its slot).</summary>
    bool CheckFullMiner();

    void AddBox(int minerPos);
    void AddMinerBox(int minerPos);
    void DestroyBox(int boxindex);
    void DestroyMinerBox(string boxindex);
    void AddMinerByBox(int pPos, int boxtype);
    void SetCollider(int index);
    void SetMInerCollider(bool flag);
    void ColliderChange(bool flag, int index);
    void TrashObj(string NowPos, string MinerCount);
    void ChangePos(string NowPos, string NextPos, string MinerCount);
    GameObject? SetGold(GameObject myObj);

    /// <summary>Turns the miner of the slot named <paramref name="name"/> into the next level; false when nothing changed.</summary>
    bool SetMerge(string name);

    void GetMIner();
    void UpgradeMinerGetLevel();
    void MinerLevevlDown();
}
