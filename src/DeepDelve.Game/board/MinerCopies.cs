using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>
/// Copies of miners that only show: the merge halves and the popup's miners, which the animations move and
/// pop, and the placeholder a miner leaves in its slot while it works on the map.
/// </summary>
internal static class MinerCopies
{
    public const string MinerObjNullLog = "Coroutine MinerObj Null";

    /// <summary>Takes the touch, the drag and the work out of a miner copy.</summary>
    public static void MakeLifeless(GameObject copy)
    {
        if (copy.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        if (copy.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
        if (copy.GetComponent<MinerGoldSrc>() is { } gold) gold.Enabled = false;
    }

    public static void MoveX(GameObject obj, float dx)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = p with { X = p.X + dx };
    }

    /// <summary>Grows the miner in x and y; false, with the log line, once it has gone.</summary>
    public static bool Grow(GameObject miner, float amount)
    {
        if (!GameObject.IsAlive(miner))
        {
            miner.Runtime.Log.Info(MinerObjNullLog);
            return false;
        }
        var s = miner.Transform.LocalScale;
        miner.Transform.LocalScale = new Vector3(s.X + amount, s.Y + amount, s.Z);
        return true;
    }
}
