using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// Finding what a tutorial step points at: a control where it stands on the canvas now (a panel that pops in
/// carries its controls along), and on the board the miners a step asks the player to move.
/// </summary>
public static class TutorialAims
{
    /// <summary>The lit rectangle reaches this far past the control, so that its rim shows whole.</summary>
    public const float Margin = 10;

    /// <summary>The lit way from a slot up to the mine is this much wider than the slot and reaches this far above the drop.</summary>
    private const float MapWayWiden = 10, MapWayAbove = 90;

    /// <summary>A tap on the control, while it is on screen.</summary>
    public static TutorialAim? Tap(GameObject? control, string captionKey)
    {
        if (control is not { ActiveInHierarchy: true } || !Bounds(control, out var min, out var max)) return null;
        return TutorialAim.Tap(min - new Vector2(Margin), max + new Vector2(Margin), captionKey);
    }

    /// <summary>
    /// The rectangle the control covers on the canvas: its own picture (or, without one, its button's area) and the
    /// pictures of the children right under it, as they are drawn now. False when none of them draws anything.
    /// </summary>
    public static bool Bounds(GameObject control, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var t = control.Transform;
        if (control.GetComponent<Image>() is { Enabled: true } own) Cover(t, own.Size, ref min, ref max);
        else if (control.GetComponent<Button>() is { Enabled: true } button) Cover(t, button.HitSize, ref min, ref max);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i)!;
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Image>() is { Enabled: true } image) Cover(child, image.Size, ref min, ref max);
        }
        return min.X <= max.X;
    }

    private static void Cover(Transform t, Vector2 size, ref Vector2 min, ref Vector2 max)
    {
        var world = t.WorldMatrix;
        var half = size / 2;
        for (int corner = 0; corner < 4; corner++)
        {
            var local = new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
            var p = Vector2.Transform(local, world);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>
    /// Two miners of one level on the board, neither at work on the map: the hand carries the later one onto the
    /// earlier. False when no two match.
    /// </summary>
    public static bool FindPair(IReadOnlyList<int> minerPos, IReadOnlyList<bool> onMap, out int from, out int to)
    {
        for (to = 0; to < minerPos.Count; to++)
        {
            if (!CanMerge(minerPos[to]) || onMap[to]) continue;
            for (from = to + 1; from < minerPos.Count; from++)
                if (minerPos[from] == minerPos[to] && !onMap[from]) return true;
        }
        from = to = -1;
        return false;
    }

    /// <summary>The miner to send to work: the best one waiting on the board, the first of them on a tie; −1 for none.</summary>
    public static int FindIdleMiner(IReadOnlyList<int> minerPos, IReadOnlyList<bool> onMap) => FindIdle(minerPos, onMap, strongest: true);

    /// <summary>The miner to throw away for room: the weakest one waiting on the board, the first of them on a tie; −1 for none.</summary>
    public static int FindWeakestIdleMiner(IReadOnlyList<int> minerPos, IReadOnlyList<bool> onMap) => FindIdle(minerPos, onMap, strongest: false);

    private static int FindIdle(IReadOnlyList<int> minerPos, IReadOnlyList<bool> onMap, bool strongest)
    {
        int pick = -1;
        for (int i = 0; i < minerPos.Count; i++)
        {
            if (!IsMiner(minerPos[i]) || onMap[i]) continue;
            if (pick < 0 || (strongest ? minerPos[i] > minerPos[pick] : minerPos[i] < minerPos[pick])) pick = i;
        }
        return pick;
    }

    private static bool IsMiner(int occupant) => occupant is >= 1 and <= EconomyTables.LevelCount;

    /// <summary>The last level has none above it to merge into.</summary>
    private static bool CanMerge(int occupant) => occupant is >= 1 and < EconomyTables.LevelCount;

    /// <summary>The drag of the miner in <paramref name="fromSlot"/> onto the one in <paramref name="toSlot"/>, both slots lit.</summary>
    public static TutorialAim? Merge(GameObject fromSlot, GameObject toSlot, string captionKey)
    {
        if (!Bounds(fromSlot, out var fromMin, out var fromMax) || !Bounds(toSlot, out var toMin, out var toMax)) return null;
        var from = (fromMin + fromMax) / 2;
        var to = (toMin + toMax) / 2;
        return TutorialAim.Drag(Vector2.Min(fromMin, toMin), Vector2.Max(fromMax, toMax), from, to, captionKey);
    }

    /// <summary>The drag of the slot's miner straight up to the mine, to <paramref name="mapY"/>, the way there lit.</summary>
    public static TutorialAim? ToMap(GameObject slot, float mapY, string captionKey)
    {
        if (!Bounds(slot, out var min, out var max)) return null;
        var from = (min + max) / 2;
        var to = new Vector2(from.X, mapY);
        return TutorialAim.Drag(new Vector2(min.X - MapWayWiden, min.Y), new Vector2(max.X + MapWayWiden, mapY + MapWayAbove), from, to, captionKey);
    }

    /// <summary>The drag of the slot's miner down onto the trash can, both lit.</summary>
    public static TutorialAim? ToTrash(GameObject slot, GameObject? trashCan, string captionKey)
    {
        if (trashCan == null || !Bounds(slot, out var slotMin, out var slotMax) || !Bounds(trashCan, out var canMin, out var canMax)) return null;
        return TutorialAim.Drag(Vector2.Min(slotMin, canMin), Vector2.Max(slotMax, canMax), (slotMin + slotMax) / 2, (canMin + canMax) / 2, captionKey);
    }

    /// <summary>A tap on the first random box that waits on the board.</summary>
    public static TutorialAim? WaitingBox(IReadOnlyList<GameObject> slots, string captionKey) => FirstHolding(slots, BoardNames.RandomBox, captionKey);

    /// <summary>A tap on the first miner crate on the board.</summary>
    public static TutorialAim? Crate(IReadOnlyList<GameObject> slots, string captionKey) => FirstHolding(slots, BoardNames.MinerBox, captionKey);

    private static TutorialAim? FirstHolding(IReadOnlyList<GameObject> slots, string boxName, string captionKey)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var box = slots[i].Transform.Find(boxName)?.GameObject;
            if (GameObject.IsAlive(box) && box!.ActiveInHierarchy) return Tap(slots[i], captionKey);
        }
        return null;
    }
}
