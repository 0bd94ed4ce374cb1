using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>
/// Moves rigid bodies, then finds trigger overlaps, once per fixed step, so overlaps are seen where the
/// objects stand after moving. Every pair of live colliders (enabled, on an active object, of different
/// objects) is tested; the game has a few dozen. A pair that starts to overlap gets begin, then continue
/// every fixed step while it lasts, then end once when it stops: because the boxes parted, or a collider
/// was switched off, or its object was deactivated or destroyed. Events go to the active, enabled
/// behaviours of both objects that implement <see cref="ITriggerHandler"/>, naming the other collider;
/// a side that is inactive or gone hears nothing. A collider that does not overlap
/// (<see cref="Collider2D.Overlaps"/> off) is never part of a pair.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime _runtime;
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

    internal PhysicsWorld(GameRuntime runtime) => _runtime = runtime;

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

    private void FindOverlaps()
    {
        CollectLive();
        _current.Clear();
        for (int i = 0; i < _live.Count; i++)
        {
            var a = _live[i];
            for (int j = i + 1; j < _live.Count; j++)
            {
                var b = _live[j];
                bool overlap = Overlap(_bounds[i], _bounds[j]);
                // A handler earlier in this step may have switched either side off.
                if (!overlap || a.GameObject == b.GameObject || !a.IsLive || !b.IsLive) continue;
                long key = Key(a, b);
                _current.Add(key);
                Notify(a, b, _overlaps.Add(key) ? Phase.Enter : Phase.Stay);
            }
        }
        EndOverlapsNotSeen();
        if (_colliders.RemoveAll(static c => c.IsRemoved) > 0) ForgetRemoved();
    }

    /// <summary>The live colliders with their bounds, taken once per step.</summary>
    private void CollectLive()
    {
        _live.Clear();
        _bounds.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive || !c.Overlaps) continue;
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
