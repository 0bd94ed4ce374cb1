using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// An atlas page on the GPU, made empty at its full size with all its levels and then written a band of rows at a
/// time (on the window's thread, which owns the GL context). Raylib writes only a texture's first level, so this
/// goes through the GL functions Raylib itself loaded when the window opened.
/// </summary>
internal static unsafe class AtlasTexture
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, LinearMipmapLinear = 0x2703, MaxLevel = 0x813D;

    private static delegate* unmanaged<int, uint*, void> _genTextures;
    private static delegate* unmanaged<int, uint, void> _bindTexture;
    private static delegate* unmanaged<int, int, int, void> _texParameteri;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texSubImage2D;

    /// <summary>
    /// An empty page. It says it has every level before the first is given, so the driver sets the whole chain's
    /// memory aside at once instead of the first level's alone, then all of it again.
    /// </summary>
    public static uint Create(int width, int height, int levels)
    {
        Load();
        uint id;
        _genTextures(1, &id);
        if (id == 0) throw new InvalidOperationException($"No texture of {width}x{height} could be made for an atlas page.");
        _bindTexture(Texture2D, id);
        _texParameteri(Texture2D, MinFilter, LinearMipmapLinear);
        _texParameteri(Texture2D, MaxLevel, levels - 1);
        for (int level = 0; level < levels; level++)
            _texImage2D(Texture2D, level, Rgba8, AtlasBand.LevelSize(width, level), AtlasBand.LevelSize(height, level), 0, Rgba, UnsignedByte, null);
        _bindTexture(Texture2D, 0);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    /// <summary>Writes <paramref name="count"/> whole rows of <paramref name="level"/> from row <paramref name="y"/> on.</summary>
    public static void WriteRows(uint texture, int level, int y, int width, int count, ReadOnlySpan<byte> pixels)
    {
        if (count == 0) return;
        Load();
        _bindTexture(Texture2D, texture);
        fixed (byte* data = pixels) _texSubImage2D(Texture2D, level, 0, y, width, count, Rgba, UnsignedByte, data);
        _bindTexture(Texture2D, 0);
    }

    private static void Load()
    {
        if (_texSubImage2D != null) return;
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var raylib))
            throw new InvalidOperationException("Raylib's library could not be found again: the pictures cannot be uploaded.");
        _genTextures = (delegate* unmanaged<int, uint*, void>)Function(raylib, "glGenTextures");
        _bindTexture = (delegate* unmanaged<int, uint, void>)Function(raylib, "glBindTexture");
        _texParameteri = (delegate* unmanaged<int, int, int, void>)Function(raylib, "glTexParameteri");
        _texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Function(raylib, "glTexImage2D");
        _texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Function(raylib, "glTexSubImage2D");
    }

    /// <summary>A GL function as Raylib loaded it: Raylib keeps each in a pointer of its own, named after it.</summary>
    private static void* Function(IntPtr raylib, string name)
    {
        if (!NativeLibrary.TryGetExport(raylib, "glad_" + name, out var pointer) || *(void**)pointer == null)
            throw new InvalidOperationException($"Raylib's library gives no {name}: the pictures cannot be uploaded.");
        return *(void**)pointer;
    }
}
