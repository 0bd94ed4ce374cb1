namespace DeepDelve.Platform.Scene;

/// <summary>App pause (true when paused, false when resumed) for behaviours that care.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
