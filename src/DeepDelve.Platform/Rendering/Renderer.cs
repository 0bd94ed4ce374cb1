using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// Something drawn. Drawing order: sorting layer, then order within the layer, then place in the
/// hierarchy (parents before children, earlier siblings first).
/// </summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
}
