using System.Numerics;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Where a picture sits in the atlas: its page's texture, its texture coordinates (top left, bottom right), its
/// size in pixels as drawn, and whether every pixel of it is covered (then it may be drawn without blending).
/// </summary>
internal readonly record struct AtlasEntry(int Page, Vector2 UvTopLeft, Vector2 UvBottomRight, int Width, int Height, bool Opaque)
{
    public uint Texture { get; init; }
}
