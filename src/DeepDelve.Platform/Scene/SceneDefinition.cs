namespace DeepDelve.Platform.Scene;

/// <summary>
/// A scene built in code. <see cref="Prepare"/>, when given, does the slow work that needs no scene
/// objects (drawing pictures, making sounds) and may run on a worker thread during a background load;
/// it reports its progress from 0 to 1 and runs at most once per runtime. <see cref="Build"/> creates
/// the objects on the main thread.
/// </summary>
public sealed record SceneDefinition(string Name, Action<SceneRuntime> Build, Action<SceneRuntime, Action<float>>? Prepare = null);
