using DeepDelve.Game.Core;
using DeepDelve.Platform;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>The loader scene and the game scene, built in code.</summary>
public static class GameScenes
{
    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(new SceneDefinition(SceneNames.Loader, LoaderSceneBuilder.Build, LoaderSceneBuilder.Prepare));
        runtime.Scenes.Register(new SceneDefinition(SceneNames.Game, GameSceneBuilder.Build, GameSceneBuilder.Prepare));
    }
}
