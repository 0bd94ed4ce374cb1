using DeepDelve.Game.Core;
using DeepDelve.Platform.Physics;

namespace DeepDelve.Game.Board;

/// <summary>
/// What a dragged miner touches, kept from its trigger events: which side of "Map" it is on, the empty slot it
/// would move to, the miner of its level it would merge with, and the trash can. A pending merge outlives leaving
/// its target over open ground; it is dropped on leaving anything else the miner went over after finding it, and
/// on leaving "Map" when it was found inside "Map". Let go on a miner of its level while a merge is pending, it
/// merges with the one it is let go on.
/// </summary>
internal sealed class DropTracker
{
    // A dragged miner is wider than the gaps between slots, so it enters the next slot (or a target) before it has
    // left the last one. These keep the overlaps apart, so that leaving the slot behind it does not undo the slot or
    // the target it has just reached.
    private readonly List<Collider2D> _emptySlotsUnder = new();
    private readonly List<Collider2D> _enteredSinceTarget = new();
    private readonly List<Collider2D> _minersUnder = new();

    private string? _emptySlot;
    private string? _target;
    private bool _targetFoundInMap;
    private bool _insideMap;
    private bool _overTrash;

    /// <summary>On the map side of "Map": it last left "Map" upwards, or works on the map.</summary>
    public bool AboveMap { get; set; }

    /// <summary>A new drag begins: a merge left over from a miner of this level that passed over this one is forgotten.</summary>
    public void Press() => _target = null;

    /// <summary>The miner began to overlap <paramref name="other"/>; true when that is the map's edge, met from the map side.</summary>
    public bool Enter(Collider2D other, string level)
    {
        _enteredSinceTarget.Add(other);
        bool edge = other.Name is BoardNames.MapTrigger or BoardNames.TopMenuTrigger;
        if (IsMinerOfLevel(other, level)) _minersUnder.Add(other);
        if (other.Name == BoardNames.MapTrigger)
        {
            _insideMap = true;
            if (!AboveMap) ForgetBoardTargets();
        }
        if (!AboveMap) FindBoardTarget(other, level);
        if (other.CompareTag(BoardNames.TrashCanTag))
        {
            ForgetBoardTargets();
            _overTrash = true;
        }
        return edge && AboveMap;
    }

    /// <summary>The miner, now at height <paramref name="ownY"/>, stopped overlapping <paramref name="other"/>.</summary>
    public void Exit(Collider2D other, string level, float ownY)
    {
        _minersUnder.Remove(other);
        if (other.Name == BoardNames.MapTrigger) LeaveMap(other.Transform.Position.Y, ownY);
        // Leaving a miner of the same level keeps the merge pending: it is dropped on leaving something else that
        // the miner went over after it found its target.
        if (_enteredSinceTarget.Remove(other) && other.Name != level) _target = null;
        if (other.CompareTag(BoardNames.SlotTag)) LeaveSlot(other);
        if (other.CompareTag(BoardNames.TrashCanTag)) _overTrash = false;
    }

    public DropFacts Facts(bool worksOnMap, bool cancelled) => new()
    {
        WorksOnMap = worksOnMap,
        Cancelled = cancelled,
        AboveMap = AboveMap,
        OverTrash = _overTrash,
        EmptySlot = _emptySlot,
        MergeTarget = _target == null ? null : TouchedTarget() ?? _target,
    };

    /// <summary>
    /// Of the miners of its level that it still stands on, the one it reached last: where a merge is pending, that is the
    /// miner it is let go on, however many it grazed on the way.
    /// </summary>
    private string? TouchedTarget() => _minersUnder.Count > 0 ? SlotOf(_minersUnder[^1]) : null;

    private static string SlotOf(Collider2D miner) => miner.Transform.Parent?.Name ?? "";

    private static bool IsMinerOfLevel(Collider2D other, string level) => other.Name == level && !other.CompareTag(BoardNames.SlotTag);

    private void ForgetBoardTargets()
    {
        _emptySlot = null;
        _target = null;
    }

    /// <summary>A miner of the same level is a merge target, an empty slot a place to move to. A slot named like the level is neither a miner nor a target.</summary>
    private void FindBoardTarget(Collider2D other, string level)
    {
        if (IsMinerOfLevel(other, level)) TakeTarget(other);
        if (other.CompareTag(BoardNames.SlotTag))
        {
            _emptySlotsUnder.Add(other);
            _emptySlot = other.Name;
            _target = null;
        }
    }

    private void TakeTarget(Collider2D miner)
    {
        _emptySlot = null;
        _target = SlotOf(miner);
        _targetFoundInMap = _insideMap;
        _enteredSinceTarget.Clear();
    }

    /// <summary>
    /// Which side of "Map" the miner left it on decides whether it is on the board or on the map. On the map a miner
    /// takes no merge target; back on the board it keeps one found inside "Map" only while it still stands on it.
    /// </summary>
    private void LeaveMap(float edge, float own)
    {
        _insideMap = false;
        if (edge < own)
        {
            AboveMap = true;
            _target = null;
            return;
        }
        if (edge > own) AboveMap = false;
        if (_target == null || !_targetFoundInMap) return;
        _target = null;
        if (_minersUnder.Count > 0) TakeTarget(_minersUnder[^1]);
    }

    /// <summary>Leaving the slot it would move to, the miner falls back on an empty slot it still overlaps, if any.</summary>
    private void LeaveSlot(Collider2D slot)
    {
        _emptySlotsUnder.Remove(slot);
        if (_emptySlot == null || slot.Name != _emptySlot) return;
        _emptySlot = _emptySlotsUnder.Count > 0 ? _emptySlotsUnder[^1].Name : null;
    }
}
