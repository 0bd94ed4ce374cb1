/*
 * Sizes the whole icon file up front, then fills it front to back, with Header returning the
 * position where the next bytes go.
 */
using System.Buffers.Binary;
using System.Text;

namespace DeepDelve.Tools.Icons;

/// <summary>A macOS icon family: "icns" and its length, then each entry's type, length and PNG, all lengths big-endian.</summary>
internal static class IcnsFile
{
    private const int HeaderBytes = 8;

    public static byte[] Of(IEnumerable<(string Type, byte[] Png)> entries)
    {
        // Read twice below; a lazy sequence would otherwise make its PNGs again.
        var list = entries.ToList();
        var file = new byte[HeaderBytes + list.Sum(entry => HeaderBytes + entry.Png.Length)];
        int at = Header(file, 0, "icns", file.Length);
        foreach (var (type, png) in list)
        {
            // The length counts the entry's own header: a 100-byte PNG is recorded as 108.
            at = Header(file, at, type, HeaderBytes + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;
    }

    private static int Header(byte[] file, int at, string type, int length)
    {
        // A shorter type returns under 4; a longer one overflows the four-byte span, so GetBytes
        // itself throws.
        if (Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4)) != 4) throw new ArgumentException($"An icns type has four letters: \"{type}\".");
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4, 4), length);
        return at + HeaderBytes;
    }
}
