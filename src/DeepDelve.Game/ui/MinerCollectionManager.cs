/*
 * Matches each entry of a list to a miner level by its position and, on every enable or Redraw
 * call, shows either its miner or its lock.
 */
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>The collection of all miner levels: every level reached by merging is shown, the others are locked.</summary>
public sealed class MinerCollectionManager : Behaviour
{
    public const string LevelTextName = "CollectionMinerLevelText";
    public const string MinerName = "CollectionMiner";
    public const string LockName = "Lock";

    public List<GameObject> MinerList = new();

    protected override void OnEnable() => Redraw();

    public void Redraw()
    {
        // Without a GameManager this is 0, so every entry is locked.
        int reached = GameManager.Instance?.MaxMergetNumber ?? 0;
        for (int k = 0; k < MinerList.Count; k++)
        {
            var entry = MinerList[k].Transform;
            // List order sets the level: with 3 reached, indexes 0 to 2 show miners and index 3
            // onward locks.
            int level = k + 1;
            if (entry.Find(LevelTextName)?.GameObject.GetComponent<Text>() is { } label) label.Content = BoardNames.Number(level);
            entry.Find(MinerName)?.GameObject.SetActive(level <= reached);
            entry.Find(LockName)?.GameObject.SetActive(level > reached);
        }
    }
}
