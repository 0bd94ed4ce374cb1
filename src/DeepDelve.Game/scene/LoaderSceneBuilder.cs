using DeepDelve.Platform;

namespace DeepDelve.Game.Scene;

public static class LoaderSceneBuilder
{
    public static void Build(GameRuntime runtime) { }
}
