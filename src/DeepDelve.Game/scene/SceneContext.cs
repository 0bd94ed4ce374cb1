using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>What every builder of the game scene shares: the runtime, the pictures, the two looks of a miner and the roots made so far.</summary>
internal sealed class SceneContext(SceneRuntime runtime)
{
    private readonly List<GameObject> _roots = new();

    public SceneRuntime Runtime { get; } = runtime;
    public SceneArt Art { get; } = new(runtime.Pictures);
    public Material DefaultMat { get; } = new("Default");
    public Material EffectMat { get; } = new("SpeedUp", MaterialLook.Glow);

    /// <summary>A root of the scene, inactive until <see cref="WakeAll"/>.</summary>
    public GameObject Root(string name)
    {
        var root = SceneKit.Root(Runtime, name);
        _roots.Add(root);
        return root;
    }

    /// <summary>Activates every root in the order made: behaviours wake once everything they point at exists.</summary>
    public void WakeAll()
    {
        foreach (var root in _roots) root.SetActive(true);
    }
}
