using DeepDelve.Platform.Rendering;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// One texture per picture, uploaded the first time it is drawn (on the window's thread, which owns
/// the GL context): premultiplied, with mipmaps so pictures drawn at twice the canvas resolution stay
/// smooth when shown smaller. The greyed copy for disabled controls is made only when first needed.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> _normal = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, Texture2D> _grey = new(ReferenceEqualityComparer.Instance);

    public uint Get(Picture picture, bool greyed = false)
    {
        var cache = greyed ? _grey : _normal;
        if (!cache.TryGetValue(picture, out var texture))
        {
            texture = Upload(picture, greyed);
            cache[picture] = texture;
        }
        return texture.Id;
    }

    private static unsafe Texture2D Upload(Picture picture, bool greyed)
    {
        byte[] pixels = PixelPrep.Premultiply(picture.Rgba, greyed);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Clamped, so the bilinear filter never pulls in the opposite edge of the picture.
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _normal.Values) Raylib_cs.Raylib.UnloadTexture(t);
        foreach (var t in _grey.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _normal.Clear();
        _grey.Clear();
    }
}
