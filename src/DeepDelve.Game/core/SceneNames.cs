namespace DeepDelve.Game.Core;

/// <summary>The names the loader and the game scene are registered and loaded under.</summary>
public static class SceneNames
{
    public const string Loader = "Loader";
    public const string Game = "DeepDelve";
}
