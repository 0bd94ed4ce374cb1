using DeepDelve.Game.Core;
using NetArchTest.Rules;

namespace DeepDelve.Game.Tests;

/// <summary>
/// The game's folders stand in layers, lowest first: a folder uses only the folders below it. Core is the floor
/// and reaches the others only through its own interfaces and events; the pictures are drawn from core's names
/// alone; the scene, at the top, builds and wires everything.
/// </summary>
public class ArchitectureTests
{
    private const string Game = "DeepDelve.Game.";

    private static readonly string[] LayersLowestFirst = ["Core", "Art", "Sound", "Mining", "Board", "Rewards", "Events", "UI", "Scene"];

    public static TheoryData<string> Layers() => [.. LayersLowestFirst];

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_folder_uses_no_folder_above_it(string layer)
    {
        var above = LayersLowestFirst.SkipWhile(l => l != layer).Skip(1).Select(l => Game + l).ToArray();
        if (above.Length == 0) return;

        var result = Types.InAssembly(typeof(GameManager).Assembly)
            .That().ResideInNamespace(Game + layer)
            .ShouldNot().HaveDependencyOnAny(above)
            .GetResult();

        Assert.True(result.IsSuccessful, $"{layer} uses a folder above it in: " + string.Join(", ", result.FailingTypeNames ?? []));
    }
}
