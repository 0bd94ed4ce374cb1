using System.Text.RegularExpressions;
using DeepDelve.Platform.Raylib;
using NetArchTest.Rules;

namespace DeepDelve.Game.Tests;

/// <summary>
/// The window's namespaces stand in layers, lowest first, as the game's folders do: the window's own facts (its
/// place, the canvas view, the keys and the buttons), the sound, the font, the drawing, and the host on top, which
/// puts them together. A namespace uses only those below it, so none of them goes round in a circle.
/// </summary>
public class WindowArchitectureTests
{
    private const string Window = "DeepDelve.Platform.Raylib";

    private static readonly string[] LayersLowestFirst = ["Window", "Audio", "Text", "Drawing"];

    public static TheoryData<string> Layers() => [.. LayersLowestFirst];

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_namespace_of_the_window_uses_none_above_it(string layer)
    {
        var above = LayersLowestFirst.SkipWhile(l => l != layer).Skip(1).Select(l => Window + "." + l)
            .Concat(typeof(WindowHost).Assembly.GetTypes().Where(t => t.Namespace == Window).Select(t => t.FullName!)).ToArray();

        var result = Types.InAssembly(typeof(WindowHost).Assembly)
            .That().ResideInNamespaceMatching($"^{Regex.Escape(Window + "." + layer)}$")
            .ShouldNot().HaveDependencyOnAny(above)
            .GetResult();

        Assert.True(result.IsSuccessful, $"{layer} uses a namespace above it in: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    [Fact]
    public void Every_namespace_of_the_window_is_in_a_layer()
    {
        var known = LayersLowestFirst.Select(l => Window + "." + l).Append(Window).ToHashSet();
        Assert.Empty(typeof(WindowHost).Assembly.GetTypes().Select(t => t.Namespace).Where(n => n != null && n.StartsWith(Window, StringComparison.Ordinal) && !known.Contains(n)).Distinct());
    }
}
