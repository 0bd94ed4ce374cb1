using System.Numerics;
using DeepDelve.Game.Sound;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// Small helpers that keep the scene builders readable: an object with a place, and the pictures, labels and
/// buttons on it, written as nested calls that read like the hierarchy they make.
/// </summary>
internal static class SceneKit
{
    /// <summary>A root object, inactive until the whole scene stands, so that no behaviour wakes before it is wired.</summary>
    public static GameObject Root(SceneRuntime runtime, string name)
    {
        var root = new GameObject(runtime, name);
        root.SetActive(false);
        return root;
    }

    public static GameObject Node(this GameObject parent, string name, float x = 0, float y = 0)
    {
        var node = new GameObject(parent.Runtime, name, parent.Transform);
        node.Transform.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>Builds the object's children and components inline and hands the object back.</summary>
    public static GameObject With(this GameObject obj, Action<GameObject> build)
    {
        build(obj);
        return obj;
    }

    public static GameObject Hidden(this GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    public static GameObject Tagged(this GameObject obj, string tag)
    {
        obj.Tag = tag;
        return obj;
    }

    /// <summary>A square box of the side given, for round icons and square pictures.</summary>
    public static Vector2 Square(float side) => new(side, side);

    /// <summary>
    /// The picture stretched over a box of <paramref name="size"/>; without it, a flat rectangle of the
    /// <paramref name="fallback"/> colour with corners of <paramref name="corner"/>. Write the call with named
    /// arguments: the builders read as the data they lay out.
    /// </summary>
    public static Image Picture(this GameObject obj, Picture? picture, Vector2 size, Color fallback, string layer = Layers.UI, float corner = 0)
        => obj.AddComponent(new Image
        {
            Sprite = picture,
            Size = size,
            Color = picture == null ? fallback : Color.White,
            CornerRadius = picture == null ? corner : 0,
            SortingLayer = layer,
        });

    /// <summary>A flat rectangle of <paramref name="color"/>, its corners rounded by <paramref name="corner"/>.</summary>
    public static Image Flat(this GameObject obj, Vector2 size, Color color, string layer = Layers.UI, float corner = 0)
        => obj.Picture(null, size, color, layer, corner);

    /// <summary>A label of <paramref name="fontSize"/> laid out in a box of <paramref name="size"/>, with a dark rim of <paramref name="outline"/>.</summary>
    public static Text Label(this GameObject obj, string content, float fontSize, Vector2 size, string layer = Layers.UI,
        Color? color = null, TextAlign align = TextAlign.Center, float outline = 3)
        => obj.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Size = size,
            SortingLayer = layer,
            Color = color ?? Color.White,
            Align = align,
            OutlineWidth = outline,
        });

    /// <summary>A label that shows the text of <paramref name="key"/> in the player's language.</summary>
    public static Text Localized(this GameObject obj, string key, float fontSize, Vector2 size, string layer = Layers.UI,
        Color? color = null, TextAlign align = TextAlign.Center, float outline = 3)
    {
        var text = obj.Label(key, fontSize, size, layer, color, align, outline);
        obj.AddComponent(new LocalizedLabel { Key = key });
        return text;
    }

    public static Button Clicks(this GameObject obj, Action action)
    {
        var button = obj.AddComponent(new Button());
        button.AddListener(static () => SoundsManager.Instance?.ButtonClick());
        button.AddListener(action);
        return button;
    }
}
