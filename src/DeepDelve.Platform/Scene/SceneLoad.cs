namespace DeepDelve.Platform.Scene;

/// <summary>A scene being loaded in the background: its progress from 0 to 1 and whether it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 to 0.9 while the scene is prepared, 1 once it has replaced the old one.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal Task? Preparing;
    internal float PreparedFraction;
}
