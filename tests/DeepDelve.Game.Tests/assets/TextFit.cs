using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Assets;

/// <summary>The labels under an object that the game's font draws wider or taller than their boxes.</summary>
internal static class TextFit
{
    private static readonly TextWidths Widths = TextWidths.Load(AssetPaths.Font);

    /// <summary>One line per label too large for its box, naming it, its text and the room it needs.</summary>
    public static IEnumerable<string> Faults(GameObject root) => Texts(root).Select(Fault).OfType<string>();

    private static IEnumerable<(GameObject Obj, Text Text)> Texts(GameObject root)
    {
        var stack = new Stack<Transform>([root.Transform]);
        while (stack.Count > 0)
        {
            var transform = stack.Pop();
            if (transform.GameObject.GetComponent<Text>() is { Content.Length: > 0 } text) yield return (transform.GameObject, text);
            foreach (var child in transform.Children) stack.Push(child);
        }
    }

    private static string? Fault((GameObject Obj, Text Text) label)
    {
        var text = label.Text;
        float width = Widths.Line(text.Content, text.FontSize);
        if (width <= text.Size.X && text.FontSize <= text.Size.Y) return null;
        return $"{label.Obj.Transform.Path}: \"{text.Content}\" at {text.FontSize} needs {width:0}, has {text.Size.X:0} × {text.Size.Y:0}";
    }
}
