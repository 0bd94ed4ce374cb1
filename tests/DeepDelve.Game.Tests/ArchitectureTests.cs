using System.Runtime.CompilerServices;
using DeepDelve.Game.Core;
using NetArchTest.Rules;

namespace DeepDelve.Game.Tests;

/// <summary>
/// The game's folders stand in layers, lowest first: a folder uses only the folders below it. Core is the floor
/// and reaches the others only through its own interfaces and events; the pictures need nothing but core; the
/// scene builds and wires everything; the game's root, what the hosts call, stands on top and nothing uses it.
/// Read from the compiled game, so a constant, which the compiler copies into its user, is not seen as a use.
/// </summary>
public class ArchitectureTests
{
    private const string Game = "DeepDelve.Game";

    /// <summary>The layers, lowest first: the folders by their namespaces, and the root namespace last.</summary>
    private static readonly string[] LayersLowestFirst = ["Core", "Art", "Sound", "Mining", "Board", "Rewards", "Events", "UI", "Scene", Root];

    private const string Root = "(root)";

    private static readonly Type[] GameTypes = typeof(GameManager).Assembly.GetTypes();

    /// <summary>Every layer but the top one, which may use them all.</summary>
    public static TheoryData<string> Layers() => [.. LayersLowestFirst[..^1]];

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_folder_uses_no_folder_above_it(string layer)
    {
        var above = LayersLowestFirst.SkipWhile(l => l != layer).Skip(1).SelectMany(Names).ToArray();

        var result = Types.InAssembly(typeof(GameManager).Assembly)
            .That().ResideInNamespace(Game + "." + layer)
            .ShouldNot().HaveDependencyOnAny(above)
            .GetResult();

        Assert.True(result.IsSuccessful, $"{layer} uses a folder above it in: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    [Fact]
    public void Every_type_of_the_game_is_in_a_layer()
    {
        var placed = LayersLowestFirst[..^1].Select(l => Game + "." + l).ToArray();
        var strays = GameTypes.Where(t => !IsMadeByTheCompiler(t) && t.Namespace != Game
            && !placed.Any(p => t.Namespace == p || t.Namespace?.StartsWith(p + ".", StringComparison.Ordinal) == true));
        Assert.Empty(strays.Select(t => t.FullName));
    }

    private static bool IsMadeByTheCompiler(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
    }

    /// <summary>What another layer would name to use this one: a folder's namespace, or the root's own types (its name alone would take in every folder).</summary>
    private static IEnumerable<string> Names(string layer)
        => layer == Root
            ? GameTypes.Where(t => t.Namespace == Game && !IsMadeByTheCompiler(t)).Select(t => t.FullName!)
            : [Game + "." + layer];
}
