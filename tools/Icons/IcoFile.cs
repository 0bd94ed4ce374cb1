
namespace DeepDelve.Tools.Icons;

/// <summary>A Windows icon file whose images are PNGs, as Windows has read them since Vista.</summary>
internal static class IcoFile
{
    private const int HeaderBytes = 6, EntryBytes = 16;

    public static byte[] Of(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)list.Count);
        int offset = HeaderBytes + EntryBytes * list.Count;
        foreach (var (size, png) in list)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            writer.Write((byte)(size % 256)); // 256 is written as 0
            writer.Write((byte)(size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list) writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }
}
