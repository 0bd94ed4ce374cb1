namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>What a frame sent to the GPU: its draw calls, the texture changes between them and its triangles.</summary>
public readonly record struct DrawStats(int DrawCalls, int TextureSwitches, int Triangles);
