namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>A band's rows of one level: where they lie on the page, how wide and how many, and their pixels, top row first.</summary>
internal readonly ref struct BandLevel(int y, int width, int count, Span<byte> pixels)
{
    public int Y { get; } = y;
    public int Width { get; } = width;
    public int Count { get; } = count;
    public Span<byte> Pixels { get; } = pixels;
}
