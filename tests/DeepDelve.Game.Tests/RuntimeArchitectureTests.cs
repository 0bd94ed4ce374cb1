using System.Text.RegularExpressions;
using DeepDelve.Platform;
using NetArchTest.Rules;

namespace DeepDelve.Game.Tests;

/// <summary>
/// The runtime's namespaces, lowest first: time, the services and the stores, the routines, the scene, then the kinds
/// of component, drawing first and the pointer, which reads them all, last, and on top the root's
/// <see cref="GameRuntime"/>, which puts them all together. Each uses only those below it, so none goes round in a
/// circle: the scene knows no kind of component but its behaviours, since each kind tells the runtime itself what to
/// do when one is added, activated, copied or removed, and the draw list asks a component whether it takes the
/// pointer; a component reaches its runtime as the scene's <see cref="DeepDelve.Platform.Scene.SceneRuntime"/>, where
/// the kinds above the scene find their own parts.
/// </summary>
public class RuntimeArchitectureTests
{
    private const string Platform = "DeepDelve.Platform";

    private static readonly string[] LowestFirst =
        ["Timing", "Services", "Storage", "Routines", "Scene", "Rendering", "Physics", "Animation", "Audio", "UI", "Effects", "Input"];

    private static readonly Type[] RuntimeTypes = typeof(GameRuntime).Assembly.GetTypes();

    public static TheoryData<string> Layers() => [.. LowestFirst];

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_namespace_of_the_runtime_uses_none_above_it(string layer)
    {
        var above = LowestFirst.SkipWhile(l => l != layer).Skip(1).Select(l => Platform + "." + l).Concat(RootTypes());

        var result = Types.InAssembly(typeof(GameRuntime).Assembly)
            .That().ResideInNamespaceMatching($"^{Regex.Escape(Platform + "." + layer)}$")
            .ShouldNot().HaveDependencyOnAny([.. above])
            .GetResult();

        Assert.True(result.IsSuccessful, $"{layer} uses a namespace above it in: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    [Fact]
    public void Every_namespace_of_the_runtime_is_placed()
    {
        var placed = LowestFirst.Select(l => Platform + "." + l).Append(Platform).ToHashSet();
        Assert.Empty(RuntimeTypes.Select(t => t.Namespace).Where(n => n?.StartsWith(Platform, StringComparison.Ordinal) == true && !placed.Contains(n)).Distinct());
    }

    /// <summary>The root's own types: its name alone would take in every namespace under it.</summary>
    private static IEnumerable<string> RootTypes()
        => RuntimeTypes.Where(t => t.Namespace == Platform && !t.Name.StartsWith('<')).Select(t => t.FullName!);
}
