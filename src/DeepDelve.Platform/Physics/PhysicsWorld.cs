using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>
/// Moves rigid bodies, then finds trigger overlaps, once per fixed step, so overlaps are seen where the
/// objects stand after moving. The pairs of live colliders (enabled, on an active object, of different
/// objects) whose reach (the box, or for a swept collider the box along its whole path) meets on both axes are
/// found by sorting the reaches by their left edge and sweeping across; those pairs are then tested in the order
/// of the colliders, as testing every pair would. A pair that starts to overlap gets begin, then continue
/// every fixed step while it lasts, then end once when it stops: because the boxes parted, or a collider
/// was switched off, or its object was deactivated or destroyed. Events go to the active, enabled
/// behaviours of both objects that implement <see cref="ITriggerHandler"/>, naming the other collider;
/// a side that is inactive or gone hears nothing. A collider that does not overlap
/// (<see cref="Collider2D.Overlaps"/> off) is never part of a pair.
/// <para>
/// A <see cref="Collider2D.Continuous"/> collider is swept along the straight path it moved since the world last
/// looked at it, against the others where they stand: a pair whose boxes met anywhere on that path begins (and, if
/// they parted again, ends) in this step, and the events of a swept collider come in the order its path met them.
/// Of two swept colliders the first found sweeps against the other. <see cref="UpdateOverlaps"/> does the same for
/// one collider between fixed steps.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private readonly SceneRuntime _runtime;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly HashSet<long> _overlaps = new();
    private readonly HashSet<long> _current = new();
    private readonly List<long> _ended = new();
    private readonly Dictionary<int, Collider2D> _byId = new();
    private readonly List<ITriggerHandler> _handlers = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<(Vector2 Min, Vector2 Max)> _bounds = new();
    private readonly List<int> _removedIds = new();
    private readonly List<SweptEvent> _swept = new();
    private readonly HashSet<long> _skipped = new();
    private (Vector2 Min, Vector2 Max)[] _reach = new (Vector2, Vector2)[64];
    private int[] _byLeft = new int[64];
    private readonly List<long> _candidates = new();

    internal PhysicsWorld(SceneRuntime runtime) => _runtime = runtime;

    public Vector2 Gravity { get; set; } = new(0, -1500);

    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Add(Collider2D collider)
    {
        _colliders.Add(collider);
        _byId[collider.Id] = collider;
    }

    internal void AddBody(Rigidbody2D body) => _bodies.Add(body);

    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Step(dt, Gravity);
        _bodies.RemoveAll(static b => b.IsRemoved);
        FindOverlaps();
    }

    /// <summary>
    /// Brings the overlaps of one collider up to date now, between fixed steps, where it stands (along its path
    /// since the last look, when it is swept): its begin and end events come at once, in the order its path met
    /// them, an overlap with a collider switched off or gone since ends first, and the next step goes on from there. For a decision that must go by where an object is now rather
    /// than where the last step saw it (a pointer's press or release). A collider that is not live is left to the
    /// next step. Not for trigger handlers: the step delivering their events owns the lists this uses.
    /// </summary>
    public void UpdateOverlaps(Collider2D collider)
    {
        if (!collider.Overlapping) return;
        _swept.Clear();
        var bounds = collider.WorldBounds;
        var from = collider.PathStart ?? Centre(bounds);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var other = _colliders[i];
            if (other == collider || other.GameObject == collider.GameObject) continue;
            if (other.Overlapping) Sweep(collider, bounds, from, other, other.WorldBounds);
            else if (_overlaps.Remove(Key(collider, other))) Queue(0, collider, other, Key(collider, other), Phase.Exit);
        }
        if (collider.Continuous) collider.PathStart = Centre(bounds);
        DeliverSwept();
    }

    private void FindOverlaps()
    {
        CollectLive();
        _current.Clear();
        _swept.Clear();
        FindCandidates();
        foreach (long pair in _candidates)
        {
            int i = (int)(pair >> 32), j = (int)pair;
            Collider2D a = _live[i], b = _live[j];
            if (a.GameObject == b.GameObject) continue;
            if (a.Continuous) Sweep(a, _bounds[i], a.PathStart ?? Centre(_bounds[i]), b, _bounds[j]);
            else if (b.Continuous) Sweep(b, _bounds[j], b.PathStart ?? Centre(_bounds[j]), a, _bounds[i]);
            else Touch(a, b, Overlap(_bounds[i], _bounds[j]));
        }
        for (int i = 0; i < _live.Count; i++)
            if (_live[i].Continuous) _live[i].PathStart = Centre(_bounds[i]);
        DeliverSwept();
        EndOverlapsNotSeen();
        if (_colliders.RemoveAll(static c => c.IsRemoved) > 0) ForgetRemoved();
    }

    /// <summary>
    /// The pairs of live colliders whose reaches meet (touching counts, so no pair that could overlap is missed), as
    /// indices into the live list, first one lower, in the order a walk over every pair would meet them.
    /// </summary>
    private void FindCandidates()
    {
        int count = _live.Count;
        if (_reach.Length < count)
        {
            _reach = new (Vector2 Min, Vector2 Max)[Math.Max(count, 2 * _reach.Length)];
            _byLeft = new int[_reach.Length];
        }
        for (int i = 0; i < count; i++)
        {
            _reach[i] = Reach(_live[i], _bounds[i]);
            _byLeft[i] = i;
        }
        SortByLeft(count);
        _candidates.Clear();
        for (int k = 0; k < count; k++)
        {
            int i = _byLeft[k];
            var a = _reach[i];
            for (int m = k + 1; m < count; m++)
            {
                int j = _byLeft[m];
                var b = _reach[j];
                if (b.Min.X > a.Max.X) break;
                if (b.Min.Y > a.Max.Y || a.Min.Y > b.Max.Y) continue;
                _candidates.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
            }
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_candidates).Sort();
    }

    /// <summary>Insertion sort of the first <paramref name="count"/> live indices by their reach's left edge: the lists are short.</summary>
    private void SortByLeft(int count)
    {
        for (int k = 1; k < count; k++)
        {
            int index = _byLeft[k];
            float left = _reach[index].Min.X;
            int m = k - 1;
            for (; m >= 0 && _reach[_byLeft[m]].Min.X > left; m--) _byLeft[m + 1] = _byLeft[m];
            _byLeft[m + 1] = index;
        }
    }

    /// <summary>Where a collider could meet another this step: its box, and for a swept one the box all along its path.</summary>
    private static (Vector2 Min, Vector2 Max) Reach(Collider2D collider, (Vector2 Min, Vector2 Max) bounds)
    {
        if (!collider.Continuous || collider.PathStart is not { } from) return bounds;
        var half = (bounds.Max - bounds.Min) / 2;
        return (Vector2.Min(bounds.Min, from - half), Vector2.Max(bounds.Max, from + half));
    }

    private void Touch(Collider2D a, Collider2D b, bool overlap)
    {
        // A handler earlier in this step may have switched either side off.
        if (!overlap || !a.Overlapping || !b.Overlapping) return;
        long key = Key(a, b);
        _current.Add(key);
        Notify(a, b, _overlaps.Add(key) ? Phase.Enter : Phase.Stay);
    }

    /// <summary>
    /// The events of a swept collider with another, timed along its path (0 where it started, 1 where it stands):
    /// begin where their boxes first meet, end where they part, continue at the end for a pair that still overlaps.
    /// </summary>
    private void Sweep(Collider2D mover, (Vector2 Min, Vector2 Max) bounds, Vector2 from, Collider2D other, (Vector2 Min, Vector2 Max) otherBounds)
    {
        long key = Key(mover, other);
        bool was = _overlaps.Contains(key);
        bool crossed = Crossing(from, bounds, otherBounds, out float enters, out float leaves);
        if (Overlap(bounds, otherBounds))
        {
            _current.Add(key);
            if (was) Queue(1, mover, other, key, Phase.Stay);
            else
            {
                _overlaps.Add(key);
                Queue(crossed ? enters : 1, mover, other, key, Phase.Enter);
            }
            return;
        }
        if (was)
        {
            _overlaps.Remove(key);
            Queue(crossed ? leaves : 0, mover, other, key, Phase.Exit);
        }
        else if (crossed)
        {
            Queue(enters, mover, other, key, Phase.Enter);
            Queue(leaves, mover, other, key, Phase.Exit);
        }
    }

    private void Queue(float time, Collider2D mover, Collider2D other, long key, Phase phase)
        => _swept.Add(new SweptEvent(time, _swept.Count, mover, other, key, phase));

    private void DeliverSwept()
    {
        if (_swept.Count == 0) return;
        _swept.Sort(SweptEvent.Order);
        _skipped.Clear();
        for (int i = 0; i < _swept.Count; i++)
        {
            var e = _swept[i];
            if (e.Phase == Phase.Exit)
            {
                if (!_skipped.Contains(e.Key)) Notify(e.Mover, e.Other, Phase.Exit);
                continue;
            }
            // A handler earlier on the path may have switched either side off: that overlap never began.
            if (!e.Mover.Overlapping || !e.Other.Overlapping)
            {
                if (e.Phase == Phase.Enter) Forget(e.Key);
                continue;
            }
            Notify(e.Mover, e.Other, e.Phase);
        }
        _swept.Clear();
    }

    private void Forget(long key)
    {
        _skipped.Add(key);
        _overlaps.Remove(key);
        _current.Remove(key);
    }

    /// <summary>
    /// Where along the straight path of a box's centre from <paramref name="from"/> to where it stands now the box
    /// overlaps the other one: the open stretch between <paramref name="enters"/> and <paramref name="leaves"/>, as
    /// fractions of the path. False when it never does.
    /// </summary>
    private static bool Crossing(Vector2 from, (Vector2 Min, Vector2 Max) bounds, (Vector2 Min, Vector2 Max) other, out float enters, out float leaves)
    {
        var to = Centre(bounds);
        var half = (bounds.Max - bounds.Min) / 2;
        enters = 0;
        leaves = 1;
        return Slab(from.X, to.X, other.Min.X - half.X, other.Max.X + half.X, ref enters, ref leaves)
            && Slab(from.Y, to.Y, other.Min.Y - half.Y, other.Max.Y + half.Y, ref enters, ref leaves)
            && enters < leaves;
    }

    /// <summary>Narrows the stretch to where the centre lies strictly between the two edges along one axis.</summary>
    private static bool Slab(float start, float end, float low, float high, ref float enters, ref float leaves)
    {
        float travel = end - start;
        if (travel == 0) return start > low && start < high;
        float t1 = (low - start) / travel, t2 = (high - start) / travel;
        enters = MathF.Max(enters, MathF.Min(t1, t2));
        leaves = MathF.Min(leaves, MathF.Max(t1, t2));
        return true;
    }

    private static Vector2 Centre((Vector2 Min, Vector2 Max) bounds) => (bounds.Min + bounds.Max) / 2;

    /// <summary>The live colliders with their bounds, taken once per step; a swept collider that is not live starts afresh.</summary>
    private void CollectLive()
    {
        _live.Clear();
        _bounds.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Overlapping)
            {
                c.PathStart = null;
                continue;
            }
            _live.Add(c);
            _bounds.Add(c.WorldBounds);
        }
    }

    private void EndOverlapsNotSeen()
    {
        _ended.Clear();
        foreach (var key in _overlaps)
            if (!_current.Contains(key)) _ended.Add(key);
        for (int i = 0; i < _ended.Count; i++)
        {
            long key = _ended[i];
            _overlaps.Remove(key);
            Notify(_byId[(int)(key >> 32)], _byId[(int)key], Phase.Exit);
        }
    }

    private void ForgetRemoved()
    {
        _removedIds.Clear();
        foreach (var (id, collider) in _byId)
            if (collider.IsRemoved) _removedIds.Add(id);
        for (int i = 0; i < _removedIds.Count; i++) _byId.Remove(_removedIds[i]);
    }

    /// <summary>Boxes given as min and max corners overlap; boxes that only touch do not.</summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static long Key(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private enum Phase { Enter, Stay, Exit }

    /// <summary>An event of a swept collider, waiting to be delivered in the order of its path (and of finding, on a tie).</summary>
    private readonly record struct SweptEvent(float Time, int Found, Collider2D Mover, Collider2D Other, long Key, Phase Phase)
    {
        public static readonly Comparison<SweptEvent> Order = static (a, b)
            => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Found.CompareTo(b.Found);
    }

    private void Notify(Collider2D a, Collider2D b, Phase phase)
    {
        Deliver(a, b, phase);
        Deliver(b, a, phase);
    }

    private void Deliver(Collider2D to, Collider2D other, Phase phase)
    {
        if (to.IsRemoved || to.GameObject.IsDestroyed || !to.GameObject.ActiveInHierarchy) return;
        _handlers.Clear();
        to.GameObject.GetComponents(_handlers);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            if (h is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: h.OnTriggerEnter2D(other); break;
                    case Phase.Stay: h.OnTriggerStay2D(other); break;
                    default: h.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e) { _runtime.Log.Error($"Trigger {phase} on {to.GameObject.Transform.Path} failed: {e}"); }
        }
    }
}
