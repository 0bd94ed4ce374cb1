namespace DeepDelve.Platform.Scene;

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
