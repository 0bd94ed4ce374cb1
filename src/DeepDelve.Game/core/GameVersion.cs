using System.Reflection;

namespace DeepDelve.Game.Core;

/// <summary>The game's version, as the build stamped it from the one number the whole game shares.</summary>
public static class GameVersion
{
    /// <summary>"1.0.0": major, minor and patch.</summary>
    public static string Number { get; } = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>How the game names itself with its version: "DeepDelve 1.0.0".</summary>
    public static string Title => $"DeepDelve {Number}";
}
