using System.Numerics;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// A picture of the game: its size in world units, its pivot and how to get its pixels. A picture is either
/// made of fixed pixels (straight RGBA, top row first, at <see cref="PixelsPerUnit"/>) or drawn on demand at
/// whatever resolution the screen shows it, so a window draws it at the size it appears and a headless game
/// never draws it at all. <see cref="Pivot"/> is the point, in 0..1 of width and height from the bottom left,
/// that sits on the object's origin when the picture is drawn as a sprite.
/// </summary>
public sealed class Picture
{
    private readonly byte[]? _rgba;
    private readonly Func<float, PicturePixels>? _draw;
    private readonly Vector2? _size;

    /// <summary>A picture of fixed pixels.</summary>
    public Picture(string name, int width, int height, byte[] rgba, Vector2? pivot = null)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba.Length == width * height * 4 ? rgba : throw new ArgumentException($"Picture {name}: {rgba.Length} bytes for {width}x{height}.");
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// A picture of <paramref name="size"/> world units whose pixels <paramref name="draw"/> makes on demand, given
    /// the pixels per unit wanted; it may be called from any thread.
    /// </summary>
    public Picture(string name, Vector2 size, Func<float, PicturePixels> draw, Vector2? pivot = null)
    {
        Name = name;
        _size = size.X > 0 && size.Y > 0 ? size : throw new ArgumentException($"Picture {name}: size {size}.");
        _draw = draw;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public Vector2 Pivot { get; }

    /// <summary>Width of the fixed pixels (0 for a picture drawn on demand).</summary>
    public int Width { get; }

    /// <summary>Height of the fixed pixels (0 for a picture drawn on demand).</summary>
    public int Height { get; }

    /// <summary>The fixed pixels: straight RGBA, top row first. A picture drawn on demand has none.</summary>
    public byte[] Rgba => _rgba ?? throw new InvalidOperationException($"Picture {Name} is drawn on demand and keeps no pixels.");

    public bool DrawsOnDemand => _draw != null;

    /// <summary>Pixels per world unit of the fixed pixels: pictures made for the tests are drawn at twice the canvas resolution.</summary>
    public float PixelsPerUnit { get; init; } = 2f;

    /// <summary>
    /// The object scale the scene usually draws the picture at (a miner's figure stands at a scale of 100): a window
    /// makes the picture's pixels for that scale, so they match the screen where it mostly appears.
    /// </summary>
    public float TypicalScale { get; init; } = 1f;

    public Vector2 Size => _size ?? new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// The picture as premultiplied pixels at <paramref name="pixelsPerUnit"/> (pixels per unit of <see cref="Size"/>);
    /// fixed pixels come as they are, whatever was asked.
    /// </summary>
    public PicturePixels Draw(float pixelsPerUnit)
        => _draw != null ? _draw(pixelsPerUnit) : PicturePixels.Premultiply(Width, Height, Rgba);

    /// <summary>
    /// The size of the pixels <see cref="Draw"/> gives at <paramref name="pixelsPerUnit"/>, known before drawing: the
    /// fixed pixels' own, or the size in units times the pixels per unit, rounded, at least one.
    /// </summary>
    public (int Width, int Height) PixelSize(float pixelsPerUnit)
        => _draw != null ? (PixelsFor(Size.X, pixelsPerUnit), PixelsFor(Size.Y, pixelsPerUnit)) : (Width, Height);

    /// <summary>How many pixels <paramref name="units"/> take at <paramref name="pixelsPerUnit"/>: rounded, at least one.</summary>
    public static int PixelsFor(float units, float pixelsPerUnit) => Math.Max(1, (int)MathF.Round(units * pixelsPerUnit));

    public override string ToString() => Name;
}
