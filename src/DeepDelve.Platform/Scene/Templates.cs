namespace DeepDelve.Platform.Scene;

/// <summary>
/// Object templates by resource path ("Prefabs/Miner1", "Box/RandomBox"). A template is a function that
/// builds a fresh object, as loading and instantiating a prefab would.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Template> _templates = new();

    public void Register(string path, Func<GameRuntime, GameObject> build) => _templates[path] = new Template(path, build);

    /// <summary>The template at the path, or null when there is none.</summary>
    public Template? Load(string path) => _templates.GetValueOrDefault(path);
}

public sealed class Template(string path, Func<GameRuntime, GameObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a new object from the template, under the parent when one is given.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var obj = build(GameRuntime.Current);
        if (parent != null) obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }
}
