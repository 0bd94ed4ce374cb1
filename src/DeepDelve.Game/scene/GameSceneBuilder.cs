using DeepDelve.Game.Core;
using DeepDelve.Platform;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

public static class GameSceneBuilder
{
    /// <summary>The slow part of the load: pictures and sounds, made without scene objects.</summary>
    public static void Prepare(GameRuntime runtime, Action<float> progress) => progress(1);

    public static void Build(GameRuntime runtime)
    {
        new GameObject(runtime, "GameManager").AddComponent<GameManager>();
    }
}
