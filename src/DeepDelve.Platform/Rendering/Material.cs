namespace DeepDelve.Platform.Rendering;

/// <summary>How a sprite is shaded. <see cref="MaterialLook.Glow"/> is the bright, pulsing look of a boosted object.</summary>
public sealed class Material(string name, MaterialLook look = MaterialLook.Normal)
{
    public string Name { get; } = name;
    public MaterialLook Look { get; } = look;

    /// <summary>The glow colour of <see cref="MaterialLook.Glow"/>.</summary>
    public Color GlowColor { get; init; } = new(1f, 0.85f, 0.3f);

    public Material Copy() => new(Name, Look) { GlowColor = GlowColor };

    public override string ToString() => Name;
}
