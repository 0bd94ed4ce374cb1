namespace DeepDelve.Platform.Scene;

/// <summary>
/// Object templates by resource path ("Prefabs/Miner1", "Box/RandomBox"). A template is a function that
/// builds a fresh object, as loading and instantiating a prefab would.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Template> _templates = new();

    public void Register(string path, Func<SceneRuntime, GameObject> build) => _templates[path] = new Template(path, build);

    /// <summary>The template at the path, or null when there is none.</summary>
    public Template? Load(string path) => _templates.GetValueOrDefault(path);
}
