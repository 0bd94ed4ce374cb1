using DeepDelve.Game.Core;
using DeepDelve.Game.Scene;
using DeepDelve.Platform;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game;

/// <summary>
/// The game as the hosts see it: its scenes, templates, layers, pictures and sounds. It stands above every folder of
/// the game, which none of them uses: they take the scenes' names from core and the canvas from the scene's layout.
/// </summary>
public static class DeepDelveGame
{
    public const string LoaderScene = SceneNames.Loader;
    public const string GameScene = SceneNames.Game;

    /// <summary>Canvas size of the layout, in world units.</summary>
    public const float CanvasWidth = SceneLayout.Width, CanvasHeight = SceneLayout.Height;

    /// <summary>Registers everything the game needs with a fresh runtime. Call once, before loading a scene.</summary>
    public static void Register(GameRuntime runtime)
    {
        runtime.SortingLayers.Define([.. Layers.BottomFirst]);
        GameScenes.Register(runtime);
    }
}
