using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Physics;

/// <summary>
/// Moves rigid bodies and finds trigger overlaps once per fixed step. Every pair of live colliders is
/// tested (the game has a few dozen); events go to the behaviours of both objects that implement
/// <see cref="ITriggerHandler"/>, and to neither side that is inactive or gone.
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
        _current.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!a.IsLive) continue;
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!b.IsLive || a.GameObject == b.GameObject || !a.Overlaps(b)) continue;
                long key = Key(a, b);
                _current.Add(key);
                if (_overlaps.Add(key)) Notify(a, b, Phase.Enter);
                else Notify(a, b, Phase.Stay);
            }
        }
        _ended.Clear();
        foreach (var key in _overlaps)
            if (!_current.Contains(key)) _ended.Add(key);
        foreach (var key in _ended)
        {
            _overlaps.Remove(key);
            Notify(_byId[(int)(key >> 32)], _byId[(int)key], Phase.Exit);
        }
        if (_colliders.RemoveAll(static c => c.IsRemoved) > 0)
            foreach (var id in _byId.Where(static kv => kv.Value.IsRemoved).Select(static kv => kv.Key).ToList())
                _byId.Remove(id);
    }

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
        foreach (var h in _handlers)
        {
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
