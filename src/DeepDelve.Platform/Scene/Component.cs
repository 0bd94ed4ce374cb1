using System.Diagnostics.CodeAnalysis;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// A part of a scene object: a behaviour, a collider, a renderer, a widget. Copying an object makes each of its
/// components anew and carries over their public fields and properties (see <see cref="ObjectCopier"/>), so every kind
/// keeps those, and its parameterless constructor, in a trimmed build.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.PublicFields
    | DynamicallyAccessedMemberTypes.PublicProperties)]
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public SceneRuntime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;

    internal bool IsRemoved { get; set; }

    /// <summary>Added to an object; until then a component is plain data (set up in an initialiser).</summary>
    internal bool IsAttached => _gameObject != null;

    internal void Attach(GameObject owner)
    {
        if (_gameObject != null) throw new InvalidOperationException($"{GetType().Name} is already attached.");
        _gameObject = owner;
    }

    // What each kind of component has the runtime do for it: the scene calls these and knows no kind but behaviours,
    // so the kinds above it (colliders, bodies, animators, buttons, sound sources) keep their own rules.

    /// <summary>It joined its object, which joined the scene: a kind the runtime steps (colliders, bodies, animators) is listed here.</summary>
    internal virtual void OnAdded()
    {
    }

    /// <summary>Its object became active in the hierarchy (behaviours hear OnEnable instead).</summary>
    internal virtual void OnActivated()
    {
    }

    /// <summary>It leaves the scene with its object, at the end of the frame the object was destroyed in.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>
    /// A copy of an object takes over what its public properties do not carry (an animator's states, a button's
    /// actions); <paramref name="remap"/> turns a reference into the copied hierarchy into the copy's.
    /// </summary>
    internal virtual void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
    }

    /// <summary>A pointer target of its own in the draw list, with no picture to be found by (a button drawn by nothing).</summary>
    internal virtual bool TakesPointerWithoutPicture => false;

    /// <summary>The draw list's rank of its object (the topmost thing drawn there or under it): a collider is hit in that order.</summary>
    internal virtual void RankedForPointer(long rank)
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
}
