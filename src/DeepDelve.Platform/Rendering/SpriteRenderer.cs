namespace DeepDelve.Platform.Rendering;

/// <summary>A picture in the world, at its own size times the object's scale, its pivot on the object's origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Picture? Sprite { get; set; }
    public Material? Material { get; set; }
    public bool FlipX { get; set; }
}
