using System.Numerics;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// A picture drawn once at start-up: straight (not premultiplied) RGBA pixels, top row first.
/// <see cref="Pivot"/> is the point, in 0..1 of width and height from the bottom left, that sits on the
/// object's origin when the picture is drawn as a sprite.
/// </summary>
public sealed class Picture(string name, int width, int height, byte[] rgba, Vector2? pivot = null)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba.Length == width * height * 4 ? rgba : throw new ArgumentException($"Picture {name}: {rgba.Length} bytes for {width}x{height}.");
    public Vector2 Pivot { get; } = pivot ?? new Vector2(0.5f, 0.5f);

    /// <summary>Pixels per world unit: pictures are drawn at twice the canvas resolution so they stay sharp when enlarged.</summary>
    public float PixelsPerUnit { get; init; } = 2f;

    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
