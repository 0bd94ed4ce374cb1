namespace DeepDelve.Platform.Scene;

/// <summary>A part of a scene object: a behaviour, a collider, a renderer, a widget.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public GameRuntime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;

    internal bool IsRemoved { get; set; }

    /// <summary>Added to an object; until then a component is plain data (set up in an initialiser).</summary>
    internal bool IsAttached => _gameObject != null;

    internal void Attach(GameObject owner)
    {
        if (_gameObject != null) throw new InvalidOperationException($"{GetType().Name} is already attached.");
        _gameObject = owner;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
}
