namespace DeepDelve.Platform.Scene;

/// <summary>App pause (true when paused, false when resumed) for behaviours that care.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}

/// <summary>The app is about to quit.</summary>
public interface IApplicationQuitHandler
{
    void OnApplicationQuit();
}
