using System.Numerics;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.UI;

/// <summary>A text label, laid out in a box of <see cref="Size"/> centred on its object.</summary>
public sealed class Text : Renderer
{
    public Text() => SortingLayer = "UI";

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 32;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Vector2 Size { get; set; } = new(200, 50);

    /// <summary>A dark rim around the letters so they read on any background; width 0 for none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = new(0.1f, 0.06f, 0.03f, 0.9f);

    public bool RaycastTarget { get; set; }

    public override string ToString() => Content;
}
