using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>The board's operations under the game's own names; the board model carries them out.</summary>
public sealed partial class GameManager
{
    /// <summary>The board model, set when the scene is built.</summary>
    public IBoard? Board;

    public void AddMiner(int minerNumber) => Board?.AddMiner(minerNumber);

    public void AddMiner(int minerNumber, int pPos, bool isParticle) => Board?.AddMiner(minerNumber, pPos, isParticle);

    public GameObject? AddMinerObj(int minerNumber, int pPos) => Board?.AddMinerObj(minerNumber, pPos);

    public bool CheckFullMiner() => Board?.CheckFullMiner() ?? false;

    public void AddBox(int minerPos) => Board?.AddBox(minerPos);

    public void AddMinerBox(int minerPos) => Board?.AddMinerBox(minerPos);

    public void DestroyBox(int boxindex) => Board?.DestroyBox(boxindex);

    public void DestroyMinerBox(string boxindex) => Board?.DestroyMinerBox(boxindex);

    public void AddMinerByBox(int pPos, int boxtype) => Board?.AddMinerByBox(pPos, boxtype);

    public void SetCollider(int index) => Board?.SetCollider(index);

    public void SetMInerCollider(bool flag) => Board?.SetMInerCollider(flag);

    public void ColliderChange(bool flag, int index) => Board?.ColliderChange(flag, index);

    public void TrashObj(string NowPos, string MinerCount) => Board?.TrashObj(NowPos, MinerCount);

    public void ChangePos(string NowPos, string NextPos, string MinerCount) => Board?.ChangePos(NowPos, NextPos, MinerCount);

    public GameObject? SetGold(GameObject myObj) => Board?.SetGold(myObj);

    public bool SetMerge(string name) => Board?.SetMerge(name) ?? false;

    public void GetMIner() => Board?.GetMIner();

    public void UpgradeMinerGetLevel() => Board?.UpgradeMinerGetLevel();

    public void MinerLevevlDown() => Board?.MinerLevevlDown();

    /// <summary>The tutorial's step for the first merge (<c>TutorialManager.SetMergeTutorial</c>), carried out in <c>GameManager.Tutorial.cs</c>.</summary>
    partial void MergeTutorial();

    /// <summary>The tutorial's step for the first miner put on the map (<c>TutorialManager.SetMoveMinerTutorial</c>).</summary>
    partial void MoveMinerTutorial();

    internal void MergedTutorial() => MergeTutorial();

    internal void MinerMovedToMapTutorial() => MoveMinerTutorial();
}
