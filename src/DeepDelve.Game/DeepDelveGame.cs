using DeepDelve.Platform;

namespace DeepDelve.Game;

/// <summary>The game as the hosts see it: its scenes, templates, layers, pictures and sounds.</summary>
public static class DeepDelveGame
{
    public const string LoaderScene = "Loader";
    public const string GameScene = "DeepDelve";

    /// <summary>Canvas size of the layout, in world units.</summary>
    public const float CanvasWidth = 720, CanvasHeight = 1280;

    /// <summary>Registers everything the game needs with a fresh runtime. Call once, before loading a scene.</summary>
    public static void Register(GameRuntime runtime)
    {
        runtime.SortingLayers.Define([.. Scene.Layers.BottomFirst]);
        Scene.GameScenes.Register(runtime);
    }
}
