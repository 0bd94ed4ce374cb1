namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// What a frame sent to the GPU: its draw calls, the texture changes between them, its triangles and the pixels they
/// cover (a pixel under two shapes counts twice).
/// </summary>
public readonly record struct DrawStats(int DrawCalls, int TextureSwitches, int Triangles, double ShadedPixels);
