namespace DeepDelve.Platform.Scene;

/// <summary>
/// A registered way to build an object, as a prefab is in other engines. The build function makes the
/// object with its children and components; nothing wakes while it runs (objects made without a parent
/// are held inactive), so Awake and OnEnable run once the object stands under its parent, and see it.
/// </summary>
public sealed class Template(string path, Func<SceneRuntime, GameObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a new object from the template, under the parent when one is given, else as a root.</summary>
    public GameObject Instantiate(Transform? parent = null) => SceneRuntime.Current.Objects.BuildFromTemplate(build, parent);
}
