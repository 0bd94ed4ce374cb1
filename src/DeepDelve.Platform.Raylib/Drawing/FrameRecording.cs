/*
 * Holds one drawn frame in memory and carries it to and from a binary file. Save and Load are
 * mirror images: the file has no field names or header, so both must handle the same values in the
 * same order and with the same types. Arrays go through one pair of helpers that store a length
 * and then raw memory. FrameReplay takes a recording, uploads its textures and draws its calls
 * again.
 */
using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// A frame as the window sent it to the GPU: its vertices, indices and draw calls, the canvas's place in the window
/// and the pixels of every texture it drew from. A benchmark replays it with nothing of the game around it.
/// </summary>
internal sealed class FrameRecording
{
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required (int X, int Y, int Width, int Height) CanvasArea { get; init; }
    public required DrawPlan.Vertex[] Vertices { get; init; }
    public required ushort[] Indices { get; init; }
    /// <summary>
    /// A call holds a count of indices but no start, so the order of the calls must match that of
    /// the indices.
    /// </summary>
    public required DrawCall[] Calls { get; init; }
    /// <summary>
    /// Needs an entry for each texture id the calls name: FrameReplay looks the ids up in a
    /// dictionary to swap in those of its own uploads.
    /// </summary>
    public required RecordedTexture[] Textures { get; init; }

    /// <summary>A texture as it was uploaded: its first level's pixels, and whether the window gave it a mip chain.</summary>
    public sealed record RecordedTexture(uint Id, int Width, int Height, bool Grey, bool Mipmapped, byte[] Pixels);

    /// <summary>The area of every triangle, in pixels.</summary>
    public double ShadedPixels()
    {
        double area = 0;
        // Stops before an incomplete last triangle; with no indices the area is 0.
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            var a = Vertices[Indices[i]].Position;
            var ab = Vertices[Indices[i + 1]].Position - a;
            var ac = Vertices[Indices[i + 2]].Position - a;
            // Half the cross product of two edges, made positive for either winding: edges (10, 0)
            // and (0, 4) give 40 / 2 = 20 pixels.
            area += Math.Abs((double)ab.X * ac.Y - (double)ab.Y * ac.X) / 2;
        }
        return area;
    }

    public void Save(string path)
    {
        // Replaces a file already at the path.
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(CanvasArea.X);
        writer.Write(CanvasArea.Y);
        writer.Write(CanvasArea.Width);
        writer.Write(CanvasArea.Height);
        WriteArray(writer, Vertices);
        WriteArray(writer, Indices);
        writer.Write(Calls.Length);
        foreach (var call in Calls)
        {
            writer.Write(call.Texture);
            // Stored as a number, so renumbering ShaderKind changes what existing recordings mean.
            writer.Write((int)call.Shader);
            writer.Write(call.Opaque);
            writer.Write(call.IndexCount);
        }
        writer.Write(Textures.Length);
        foreach (var texture in Textures)
        {
            writer.Write(texture.Id);
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write(texture.Grey);
            writer.Write(texture.Mipmapped);
            WriteArray(writer, texture.Pixels);
        }
    }

    public static FrameRecording Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        int width = reader.ReadInt32(), height = reader.ReadInt32();
        // The tuple's reads run left to right, matching X, Y, Width, Height as saved.
        var area = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        var vertices = ReadArray<DrawPlan.Vertex>(reader);
        var indices = ReadArray<ushort>(reader);
        var calls = new DrawCall[reader.ReadInt32()];
        for (int i = 0; i < calls.Length; i++)
            calls[i] = new DrawCall(reader.ReadUInt32(), (ShaderKind)reader.ReadInt32(), reader.ReadBoolean(), reader.ReadInt32());
        var textures = new RecordedTexture[reader.ReadInt32()];
        for (int i = 0; i < textures.Length; i++)
            textures[i] = new RecordedTexture(reader.ReadUInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean(), reader.ReadBoolean(), ReadArray<byte>(reader));
        return new FrameRecording { Width = width, Height = height, CanvasArea = area, Vertices = vertices, Indices = indices, Calls = calls, Textures = textures };
    }

    private static void WriteArray<T>(BinaryWriter writer, T[] items) where T : unmanaged
    {
        // Counts items, not bytes: two vertices of 24 bytes write a 2 and then 48 bytes. Changing
        // the fields of Vertex therefore changes the file format.
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    private static T[] ReadArray<T>(BinaryReader reader) where T : unmanaged
    {
        var items = new T[reader.ReadInt32()];
        // Fills the new array's own memory, and throws if the file ends early instead of leaving
        // the rest zero.
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
