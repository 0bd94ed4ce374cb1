using System.Numerics;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// A named object of the running scene. It has a tag, an active flag, a transform (parent, ordered
/// children, position, scale, rotation) and components. Objects are created active in the runtime of
/// the current thread (inactive, held aside, while a template builds them: see <see cref="Template"/>);
/// <see cref="Destroy"/> takes effect at the end of the frame, so a destroyed object can still be found,
/// is still its parent's child and still gets its calls until then.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _destroyed;

    // Whether the object is active in the hierarchy, as last worked out, and for which state of the hierarchy:
    // the runtime reads it for every behaviour, collider and widget every frame, and the hierarchy rarely changes.
    private bool _activeInHierarchy;
    private long _activeWorkedOutAt = -1;

    public GameObject(string name, Transform? parent = null) : this(SceneRuntime.Current, name, parent) { }

    public GameObject(SceneRuntime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        Transform.AttachInitial(parent ?? runtime.Objects.StagingParent);
        runtime.Objects.Register(this);
    }

    public SceneRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool Persistent { get; internal set; }

    /// <summary>Destroy was called; the object leaves the scene at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>The object has left the scene for good.</summary>
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            Runtime.Objects.HierarchyChanged();
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            long version = Runtime.Objects.HierarchyVersion;
            if (_activeWorkedOutAt != version)
            {
                _activeInHierarchy = !_destroyed && _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
                _activeWorkedOutAt = version;
            }
            return _activeInHierarchy;
        }
    }

    internal IReadOnlyList<Component> ComponentList => _components;

    /// <summary>True for an object that exists and has not been asked to go.</summary>
    public static bool IsAlive(GameObject? obj) => obj is { IsDestroyed: false, IsDestroyRequested: false };

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        Runtime.Objects.HierarchyChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Objects.OnHierarchyActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.Objects.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    /// <summary>Adds the object's components of the type to the list (which it does not clear).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) results.Add(t);
    }

    /// <summary>The first component of the type on the object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Asks for the object (and its children) to leave the scene at the end of this frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyRequested) return;
        obj.Runtime.Objects.RequestDestroy(obj);
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.Persistent = true;

    /// <summary>
    /// Copies a live object with its children, under the parent (keeping the original's local place) or as
    /// a root (keeping its place in the world). The copy's behaviours start with the public field values of
    /// the originals (references into the copied hierarchy point at the copies), run Awake and Start afresh
    /// and carry none of the originals' routines. See <see cref="ObjectCopier"/>.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
        => ObjectCopier.Copy(original, parent, position: null);

    /// <summary>A copy as above, standing at the world position before it wakes.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Transform? parent = null)
        => ObjectCopier.Copy(original, parent, position);

    public override string ToString() => Transform.Path;
}
