namespace DeepDelve.Platform.Scene;

/// <summary>
/// The registered instances of the game's managers, one set per runtime. <see cref="Get{T}"/> goes
/// through the runtime of the current thread, so several games can run side by side.
/// </summary>
public sealed class Singletons
{
    private readonly Dictionary<Type, object> _instances = new();

    internal Singletons() { }

    /// <summary>
    /// Registers the behaviour as the instance of its type. If one is already registered, destroys the
    /// behaviour's own object instead and returns false.
    /// </summary>
    public bool Register<T>(T instance) where T : Behaviour
    {
        if (_instances.TryGetValue(typeof(T), out var existing) && existing != instance && !((Behaviour)existing).IsRemoved)
        {
            GameObject.Destroy(instance.GameObject);
            return false;
        }
        _instances[typeof(T)] = instance;
        return true;
    }

    public void Unregister<T>(T instance) where T : Behaviour
    {
        if (_instances.TryGetValue(typeof(T), out var existing) && existing == instance) _instances.Remove(typeof(T));
    }

    public T? Find<T>() where T : Behaviour
        => _instances.TryGetValue(typeof(T), out var v) && !((Behaviour)v).IsRemoved ? (T)v : null;

    /// <summary>The instance on the current thread's runtime, or null with the line "cSingleton T == null" logged.</summary>
    public static T? Get<T>() where T : Behaviour
    {
        var runtime = SceneRuntime.CurrentOrNull;
        var found = runtime?.Singletons.Find<T>();
        if (found == null) runtime?.Log.Error($"cSingleton {typeof(T).Name} == null");
        return found;
    }
}
