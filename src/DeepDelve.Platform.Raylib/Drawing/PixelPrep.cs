namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>Turns straight RGBA pixels into the premultiplied form the painter draws, optionally greyed.</summary>
internal static class PixelPrep
{
    /// <summary>How far a disabled control's picture is darkened after losing its colour.</summary>
    public const float GreyBrightness = 0.8f;

    public static byte[] Premultiply(byte[] rgba, bool greyed)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            float a = rgba[i + 3] / 255f;
            float r = rgba[i], g = rgba[i + 1], b = rgba[i + 2];
            if (greyed) r = g = b = Luminance(r, g, b) * GreyBrightness;
            result[i] = (byte)MathF.Round(r * a);
            result[i + 1] = (byte)MathF.Round(g * a);
            result[i + 2] = (byte)MathF.Round(b * a);
            result[i + 3] = rgba[i + 3];
        }
        return result;
    }

    public static float Luminance(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;
}
