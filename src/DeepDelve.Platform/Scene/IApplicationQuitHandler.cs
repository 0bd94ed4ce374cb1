namespace DeepDelve.Platform.Scene;

/// <summary>The app is about to quit.</summary>
public interface IApplicationQuitHandler
{
    void OnApplicationQuit();
}
