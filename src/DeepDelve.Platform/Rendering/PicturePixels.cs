namespace DeepDelve.Platform.Rendering;

/// <summary>A picture's pixels as a screen takes them: premultiplied RGBA, top row first.</summary>
public sealed record PicturePixels(int Width, int Height, byte[] Premultiplied)
{
    /// <summary>Every pixel fully covered: such a picture can be drawn without blending.</summary>
    public bool IsOpaque()
    {
        var span = Premultiplied.AsSpan();
        for (int i = 3; i < span.Length; i += 4)
            if (span[i] != 255) return false;
        return true;
    }

    /// <summary>Premultiplies straight RGBA pixels.</summary>
    public static PicturePixels Premultiply(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return new PicturePixels(width, height, result);
    }
}
