using System.Buffers;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// The objects of a runtime and their lifecycle calls (the order is written on <see cref="Behaviour"/>).
/// Lists are never changed while they are walked: every pass walks a snapshot, so behaviours added during
/// a pass wait for the next one, and destroyed objects are removed after the frame. A pass may start
/// another (a behaviour's Update that quits the game): each has its own snapshot.
/// </summary>
public sealed class SceneObjects
{
    private readonly SceneRuntime _runtime;
    private readonly List<Transform> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    // The behaviours with a call in each per-frame phase, in the order they came: most behaviours have none, and a
    // phase walks only its own.
    private readonly List<Behaviour> _fixedUpdating = new(), _updating = new(), _lateUpdating = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _starting = new();
    private bool _behavioursRemoved;
    private GameObject? _staging;
    private int _stagingDepth;

    internal SceneObjects(SceneRuntime runtime) => _runtime = runtime;

    /// <summary>Moves on whenever an object's active flag, parent or existence changes: what was worked out from the hierarchy holds while it stands.</summary>
    internal long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    public IReadOnlyList<Transform> Roots => _roots;

    /// <summary>
    /// While a template builds, objects made without a parent wait under this inactive holder, which is
    /// not part of the scene, so that nothing wakes before the whole object stands under its parent.
    /// </summary>
    internal Transform? StagingParent => _stagingDepth > 0 ? _staging!.Transform : null;

    internal void Register(GameObject obj)
    {
        if (obj.Transform.Parent == null) _roots.Add(obj.Transform);
    }

    internal void AddRoot(Transform t) => _roots.Add(t);
    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal int RootIndex(Transform t) => _roots.IndexOf(t);

    internal void MoveRoot(Transform t, int index)
    {
        if (!_roots.Remove(t)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t);
    }

    /// <summary>
    /// The first object, in hierarchy order, whose name matches, or whose path ends with the names joined
    /// by "/". Inactive objects are found too, and so are destroyed ones until the end of their frame.
    /// </summary>
    public GameObject? Find(string path)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindUnder(_roots[i], path);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    private static Transform? FindUnder(Transform t, string path)
    {
        if (!t.GameObject.IsDestroyed && Matches(t, path)) return t;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindUnder(children[i], path);
            if (found != null) return found;
        }
        return null;
    }

    private static bool Matches(Transform t, ReadOnlySpan<char> path)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0) return path.SequenceEqual(t.Name);
        return path[(slash + 1)..].SequenceEqual(t.Name) && t.Parent != null && Matches(t.Parent, path[..slash]);
    }

    internal void OnComponentAdded(Component component)
    {
        component.OnAdded();
        if (component is not Behaviour behaviour) return;
        _behaviours.Add(behaviour);
        if ((behaviour.Phases & FramePhases.FixedUpdate) != 0) _fixedUpdating.Add(behaviour);
        if ((behaviour.Phases & FramePhases.Update) != 0) _updating.Add(behaviour);
        if ((behaviour.Phases & FramePhases.LateUpdate) != 0) _lateUpdating.Add(behaviour);
        if (behaviour.GameObject.ActiveInHierarchy) Activate(behaviour);
    }

    /// <summary>
    /// The object (and with it the children whose own flag is on) became active or inactive. A callback
    /// that switches the object back stops the walk: what it switched is then already done.
    /// </summary>
    internal void OnHierarchyActiveChanged(GameObject obj, bool isActive)
    {
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (obj.ActiveInHierarchy != isActive) return;
            switch (comps[i])
            {
                case Behaviour { IsRemoved: false } b when isActive: Activate(b); break;
                case Behaviour { IsRemoved: false } b: Deactivate(b, stopRoutines: true); break;
                case not Behaviour when isActive: comps[i].OnActivated(); break;
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (obj.ActiveInHierarchy != isActive) return;
            var child = children[i].GameObject;
            if (child.ActiveSelf) OnHierarchyActiveChanged(child, isActive);
        }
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

    /// <summary>Start for every behaviour enabled since the last call, including those that their Starts wake.</summary>
    internal void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            (_starting, _pendingStart) = (_pendingStart, _starting);
            for (int i = 0; i < _starting.Count; i++)
            {
                var b = _starting[i];
                if (b.StartCalled || !b.IsActiveAndEnabled) continue;
                b.StartCalled = true;
                Invoke(b, static x => x.Start(), "Start");
            }
            _starting.Clear();
        }
    }

    internal void RunUpdate() => ForEachStarted(_updating, static b => b.Update(), "Update");
    internal void RunFixedUpdate() => ForEachStarted(_fixedUpdating, static b => b.FixedUpdate(), "FixedUpdate");
    internal void RunLateUpdate() => ForEachStarted(_lateUpdating, static b => b.LateUpdate(), "LateUpdate");

    private void ForEachStarted(List<Behaviour> behaviours, Action<Behaviour> call, string what)
    {
        int n = behaviours.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Behaviour>.Shared.Rent(n);
        behaviours.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            var b = snapshot[i];
            if (b.StartCalled && b.IsActiveAndEnabled) Invoke(b, call, what);
        }
        Array.Clear(snapshot, 0, n);
        ArrayPool<Behaviour>.Shared.Return(snapshot);
    }

    /// <summary>Calls the handler on every active, enabled behaviour of the scene: pause and quit notices.</summary>
    internal void ForEachActive<T>(Action<T> call, string what) where T : class
    {
        var handlers = new List<Behaviour>();
        foreach (var b in _behaviours)
            if (b is T && b.IsActiveAndEnabled) handlers.Add(b);
        foreach (var b in handlers)
            if (b.IsActiveAndEnabled) Invoke(b, x => call((T)(object)x), what);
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

    /// <summary>Removes the objects destroyed during the frame. Objects destroyed by OnDisable or OnDestroy go too.</summary>
    internal void FlushDestroys()
    {
        for (int i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        if (_behavioursRemoved) Compact();
    }

    /// <summary>
    /// The object and its children hear OnDisable and OnDestroy, the parent first, while the hierarchy
    /// still stands; then they leave it together.
    /// </summary>
    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyRequested = true;
        SayGoodbye(obj);
        Remove(obj);
    }

    private void SayGoodbye(GameObject obj)
    {
        bool wasActive = obj.ActiveInHierarchy;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour { IsRemoved: false } b) continue;
            if (wasActive) Deactivate(b, stopRoutines: true);
            else _runtime.Routines.StopAll(b);
            if (b.AwakeCalled) Invoke(b, static x => x.OnDestroy(), "OnDestroy");
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].GameObject.IsDestroyed) SayGoodbye(children[i].GameObject);
    }

    private void Remove(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) Remove(children[i].GameObject);
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++) OnComponentRemoved(comps[i]);
        _behavioursRemoved = true;
        if (obj.Transform.Parent == null) _roots.Remove(obj.Transform);
        obj.Transform.DetachForDestroy();
        obj.IsDestroyed = true;
    }

    /// <summary>A component leaves the scene with its object, and its kind does what it does then (a sound source stops).</summary>
    private static void OnComponentRemoved(Component component)
    {
        component.OnRemoved();
        component.IsRemoved = true;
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
        _fixedUpdating.RemoveAll(static b => b.IsRemoved);
        _updating.RemoveAll(static b => b.IsRemoved);
        _lateUpdating.RemoveAll(static b => b.IsRemoved);
        _behavioursRemoved = false;
    }

    /// <summary>
    /// Builds an object from a template with new objects held inactive, then puts it under its parent
    /// (a root when there is none), where it wakes. Objects the build left without a parent become roots.
    /// A template built inside another one's build stays held until the outer one is placed.
    /// </summary>
    internal GameObject BuildFromTemplate(Func<SceneRuntime, GameObject> build, Transform? parent)
    {
        _staging ??= CreateStagingHolder();
        _stagingDepth++;
        GameObject obj;
        try { obj = build(_runtime); }
        finally { _stagingDepth--; }
        if (parent == null && _stagingDepth > 0) return obj;

        var holder = _staging.Transform;
        obj.Transform.SetParent(parent, worldPositionStays: false);
        if (_stagingDepth == 0)
            while (holder.ChildCount > 0) holder.Children[0].SetParent((Transform?)null, worldPositionStays: false);
        return obj;
    }

    private GameObject CreateStagingHolder()
    {
        var holder = new GameObject(_runtime, "(template)");
        _roots.Remove(holder.Transform);
        holder.SetActive(false);
        return holder;
    }
}
