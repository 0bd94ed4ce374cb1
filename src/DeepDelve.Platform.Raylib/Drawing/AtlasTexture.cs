using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// An atlas page on the GPU, made empty at its full size with all its levels and then written a band of rows at a
/// time (on the window's thread, which owns the GL context). Raylib writes only a texture's first level, so the rows
/// of every level go through the GL function Raylib itself loaded.
/// </summary>
internal static unsafe class AtlasTexture
{
    private const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;

    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;

    public static uint Create(int width, int height, int levels)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        if (id == 0) throw new InvalidOperationException($"No texture of {width}x{height} could be made for an atlas page.");
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    /// <summary>Writes <paramref name="count"/> whole rows of <paramref name="level"/> from row <paramref name="y"/> on.</summary>
    public static void WriteRows(uint texture, int level, int y, int width, int count, ReadOnlySpan<byte> pixels)
    {
        if (count == 0) return;
        var write = TexSubImage2D();
        Rlgl.EnableTexture(texture);
        fixed (byte* data = pixels) write(Texture2D, level, 0, y, width, count, Rgba, UnsignedByte, data);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D()
    {
        if (_texSubImage2D != null) return _texSubImage2D;
        // Raylib keeps the GL functions it loaded when the window opened in pointers of its own, one of them this.
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "glad_glTexSubImage2D", out var pointer)
            || *(void**)pointer == null)
            throw new InvalidOperationException("Raylib's library gives no glTexSubImage2D: the pictures cannot be uploaded.");
        return _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)*(void**)pointer;
    }
}
