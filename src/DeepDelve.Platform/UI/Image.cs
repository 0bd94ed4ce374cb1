using System.Numerics;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.UI;

/// <summary>
/// A rectangle of the interface, centred on its object: a picture stretched to <see cref="Size"/>, or a
/// flat colour without one. <see cref="FillAmount"/> shows only part of it (progress bars, countdowns).
/// With <see cref="RaycastTarget"/> it takes the pointer and keeps it from what lies below.
/// </summary>
public sealed class Image : Renderer
{
    public Image() => SortingLayer = "UI";

    public Picture? Sprite { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Corner radius of a flat-colour rectangle, in local units.</summary>
    public float CornerRadius { get; set; }

    public bool RaycastTarget { get; set; }
}
