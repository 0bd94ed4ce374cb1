using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// The objects of a runtime and their lifecycle calls. Lists are never changed while they are walked:
/// behaviours added during a pass wait for the next one, destroyed objects are removed after the frame.
/// </summary>
public sealed class SceneObjects
{
    private readonly GameRuntime _runtime;
    private readonly List<Transform> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Animator> _animators = new();
    private Behaviour[] _snapshot = new Behaviour[64];
    private bool _behavioursRemoved;

    internal SceneObjects(GameRuntime runtime) => _runtime = runtime;

    public IReadOnlyList<Transform> Roots => _roots;
    internal IReadOnlyList<Animator> Animators => _animators;

    internal void Register(GameObject obj)
    {
        if (obj.Transform.Parent == null) _roots.Add(obj.Transform);
    }

    internal void AddRoot(Transform t) => _roots.Add(t);
    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal int RootIndex(Transform t) => _roots.IndexOf(t);

    /// <summary>Every live object whose name (or "/"-joined path tail) matches, in hierarchy order.</summary>
    public GameObject? Find(string path)
    {
        foreach (var root in _roots)
        {
            var found = FindUnder(root, path);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    private static Transform? FindUnder(Transform t, string path)
    {
        if (!t.GameObject.IsDestroyed && Matches(t, path)) return t;
        foreach (var c in t.Children)
        {
            var found = FindUnder(c, path);
            if (found != null) return found;
        }
        return null;
    }

    private static bool Matches(Transform t, string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0) return t.Name == path;
        return t.Name == path[(slash + 1)..] && t.Parent != null && Matches(t.Parent, path[..slash]);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Animator animator) _animators.Add(animator);
        if (component is Collider2D collider) _runtime.Physics.Add(collider);
        if (component is Rigidbody2D body) _runtime.Physics.AddBody(body);
        if (component is not Behaviour behaviour) return;
        _behaviours.Add(behaviour);
        if (behaviour.GameObject.ActiveInHierarchy) Activate(behaviour);
    }

    internal void OnHierarchyActiveChanged(GameObject obj, bool isActive) => Walk(obj.Transform, isActive, top: true);

    private void Walk(Transform t, bool isActive, bool top)
    {
        var obj = t.GameObject;
        if (!top && !obj.ActiveSelf) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsRemoved) continue;
            if (isActive) Activate(b);
            else Deactivate(b, stopRoutines: true);
        }
        if (isActive) obj.Transform.GameObject.GetComponent<Animator>()?.Restart();
        for (int i = 0; i < t.ChildCount; i++) Walk(t.Children[i], isActive, top: false);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b, stopRoutines: false);
    }

    private void Activate(Behaviour b)
    {
        if (!b.AwakeCalled)
        {
            b.AwakeCalled = true;
            Invoke(b, static x => x.Awake(), "Awake");
            if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) return;
        }
        if (!b.Enabled || b.EnabledCallbackActive) return;
        b.EnabledCallbackActive = true;
        Invoke(b, static x => x.OnEnable(), "OnEnable");
        if (!b.StartCalled) _pendingStart.Add(b);
    }

    private void Deactivate(Behaviour b, bool stopRoutines)
    {
        if (stopRoutines) _runtime.Routines.StopAll(b);
        if (!b.EnabledCallbackActive) return;
        b.EnabledCallbackActive = false;
        Invoke(b, static x => x.OnDisable(), "OnDisable");
    }

    internal void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            if (b.StartCalled || !b.IsActiveAndEnabled) continue;
            b.StartCalled = true;
            Invoke(b, static x => x.Start(), "Start");
        }
        _pendingStart.Clear();
    }

    internal void RunUpdate() => ForEachActive(static b => b.Update(), "Update");
    internal void RunFixedUpdate() => ForEachActive(static b => b.FixedUpdate(), "FixedUpdate");
    internal void RunLateUpdate() => ForEachActive(static b => b.LateUpdate(), "LateUpdate");

    /// <summary>Calls the handler on every active, enabled behaviour of the scene, pause and quit notices.</summary>
    internal void ForEachActive<T>(Action<T> call, string what) where T : class
    {
        int n = TakeSnapshot();
        for (int i = 0; i < n; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            if (b is T t && b.IsActiveAndEnabled) Invoke(b, x => call((T)(object)x), what);
        }
    }

    private void ForEachActive(Action<Behaviour> call, string what)
    {
        int n = TakeSnapshot();
        for (int i = 0; i < n; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            if (b.IsActiveAndEnabled) Invoke(b, call, what);
        }
    }

    private int TakeSnapshot()
    {
        int n = _behaviours.Count;
        if (_snapshot.Length < n) _snapshot = new Behaviour[Math.Max(n, _snapshot.Length * 2)];
        _behaviours.CopyTo(_snapshot);
        return n;
    }

    internal void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { _runtime.Log.Error($"{what} of {b.GetType().Name} on {b.GameObject.Transform.Path} failed: {e}"); }
    }

    internal void RequestDestroy(GameObject obj)
    {
        obj.IsDestroyRequested = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Removes the objects destroyed during the frame. Objects destroyed by OnDestroy go too.</summary>
    internal void FlushDestroys()
    {
        for (int i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        if (_behavioursRemoved) Compact();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.Children[i].GameObject);
        bool wasActive = obj.ActiveInHierarchy;
        foreach (var c in obj.ComponentList)
        {
            if (c is not Behaviour b || b.IsRemoved) continue;
            if (wasActive) Deactivate(b, stopRoutines: true);
            else _runtime.Routines.StopAll(b);
            if (b.AwakeCalled) Invoke(b, static x => x.OnDestroy(), "OnDestroy");
        }
        foreach (var c in obj.ComponentList) c.IsRemoved = true;
        _behavioursRemoved = true;
        if (obj.Transform.Parent == null) _roots.Remove(obj.Transform);
        obj.Transform.DetachForDestroy();
        obj.IsDestroyed = true;
    }

    /// <summary>Destroys every object that is not kept across scene loads, at once.</summary>
    internal void DestroyAllButPersistent()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count && !_roots[i].GameObject.Persistent) DestroyNow(_roots[i].GameObject);
        Compact();
    }

    private void Compact()
    {
        _behaviours.RemoveAll(static b => b.IsRemoved);
        _animators.RemoveAll(static a => a.IsRemoved);
        _behavioursRemoved = false;
    }
}
