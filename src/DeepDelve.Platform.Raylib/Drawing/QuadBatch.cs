using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Collects a frame's shapes and sends them to the GPU as its <see cref="DrawPlan"/> says: all vertices of the
/// frame in one buffer, one draw call per run of state (texture, shader, blending on or off). The colours are
/// premultiplied, so they are blended as such: the source is added whole and covers the destination by its alpha.
/// Light (alpha 0) is then added, and a soft edge is weighted by its alpha once. Raylib's own blend, set back
/// afterwards, would weight the colours by alpha a second time and drop the light altogether.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private const int RlFloat = 0x1406, RlUnsignedByte = 0x1401;

    private readonly ShaderSet _shaders;
    private readonly DrawPlan _plan = new();
    private uint _vao, _vbo, _ebo;
    private int _vboCapacity, _eboCapacity;
    private Matrix4x4 _projection;

    public QuadBatch(ShaderSet shaders) => _shaders = shaders;

    /// <summary>What the last frame sent: draw calls, texture changes between them, and shapes.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>The texture of the shape added last (flat shapes borrow it, so they need no change of texture).</summary>
    public uint LastTexture => _plan.LastTexture;

    /// <summary>Starts a frame drawn into a target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        _plan.Clear();
        // Pixels, y down, as the window's own coordinates are.
        _projection = new Matrix4x4(2f / width, 0, 0, -1, 0, -2f / height, 0, 1, 0, 0, 1, 0, 0, 0, 0, 1);
    }

    /// <summary>A quad from four corners in pixels (top left, bottom left, bottom right, top right) with their texture coordinates.</summary>
    public void Quad(uint texture, ShaderKind shader, bool opaque, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, uint color, float param)
        => _plan.Quad(texture, shader, opaque, corners, uvs, color, param);

    /// <summary>A convex polygon in pixels, drawn as a fan from its first point.</summary>
    public void Fan(uint texture, ShaderKind shader, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, uint color, float param)
        => _plan.Fan(texture, shader, points, uvs, color, param);

    /// <summary>Ends the frame's shapes: culls hidden opaque parts and groups the shapes into draw calls.</summary>
    public void End()
    {
        _plan.Make();
        SameAsLastDrawn = _plan.Vertices.Length == _lastVertices.Count
            && MemoryMarshal.AsBytes(_plan.Vertices).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_lastVertices)))
            && SameBatches();
    }

    /// <summary>The frame just ended would draw exactly what the last one sent did: the same shapes, textures and calls.</summary>
    public bool SameAsLastDrawn { get; private set; }

    private readonly List<DrawPlan.Vertex> _lastVertices = new();
    private readonly List<DrawCall> _lastBatches = new();

    private bool SameBatches()
    {
        var batches = _plan.Batches;
        if (batches.Count != _lastBatches.Count) return false;
        for (int i = 0; i < batches.Count; i++)
            if (_lastBatches[i] != Call(batches[i])) return false;
        return true;
    }

    private void RememberDrawn()
    {
        _lastVertices.Clear();
        foreach (var v in _plan.Vertices) _lastVertices.Add(v);
        _lastBatches.Clear();
        foreach (var b in _plan.Batches) _lastBatches.Add(Call(b));
    }

    private static DrawCall Call(in DrawPlan.Batch b) => new(b.Texture, b.Shader, b.Opaque, b.IndexCount);

    /// <summary>What the frame drawn last sent, when it was also the last one planned: its vertices, indices and draw calls.</summary>
    public (DrawPlan.Vertex[] Vertices, ushort[] Indices, DrawCall[] Calls) LastSent()
        => ([.. _lastVertices], _plan.Indices.ToArray(), [.. _lastBatches]);

    /// <summary>Draws the frame ended last.</summary>
    public void Submit()
    {
        RememberDrawn();
        Send(_plan.Vertices, _plan.Indices, CollectionsMarshal.AsSpan(_lastBatches));
    }

    /// <summary>Draws a frame recorded before, as it was sent then (benchmarks).</summary>
    public void Replay(ReadOnlySpan<DrawPlan.Vertex> vertices, ReadOnlySpan<ushort> indices, ReadOnlySpan<DrawCall> calls) => Send(vertices, indices, calls);

    private void Send(ReadOnlySpan<DrawPlan.Vertex> vertices, ReadOnlySpan<ushort> indices, ReadOnlySpan<DrawCall> calls)
    {
        if (indices.IsEmpty)
        {
            LastFrame = default;
            return;
        }
        // Whatever Raylib has batched goes first, so the order on screen holds (changing the blend draws it, with
        // the blend it was batched for, and leaves no vertex array bound, so it comes before ours is).
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        EnsureBuffers(vertices.Length, indices.Length);
        Rlgl.EnableVertexArray(_vao);
        fixed (DrawPlan.Vertex* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * sizeof(DrawPlan.Vertex), 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(_ebo, i, indices.Length * sizeof(ushort), 0);

        int switches = 0, offset = 0;
        uint texture = 0;
        ShaderKind? shader = null;
        bool? opaque = null;
        Rlgl.ActiveTextureSlot(0);
        // Mirrored objects (negative scale, FlipX) turn their back to the screen; they still show.
        Rlgl.DisableBackfaceCulling();
        foreach (var call in calls)
        {
            if (opaque != call.Opaque)
            {
                if (call.Opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                opaque = call.Opaque;
            }
            if (shader != call.Shader)
            {
                var program = _shaders.Get(call.Shader);
                Rlgl.EnableShader(program.Id);
                Rlgl.SetUniformMatrix(program.MvpLocation, _projection);
                shader = call.Shader;
            }
            if (texture != call.Texture)
            {
                if (texture != 0) switches++;
                Rlgl.EnableTexture(call.Texture);
                texture = call.Texture;
            }
            Rlgl.DrawVertexArrayElements(offset, call.IndexCount, null);
            offset += call.IndexCount;
        }
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        LastFrame = new DrawStats(calls.Length, switches, indices.Length / 3, _plan.ShadedPixels);
    }

    /// <summary>Buffers for at least this many vertices and indices, made again larger when a frame outgrows them.</summary>
    private void EnsureBuffers(int vertexCount, int indexCount)
    {
        if (_vao == 0)
        {
            _vao = Rlgl.LoadVertexArray();
        }
        Rlgl.EnableVertexArray(_vao);
        int vertexBytes = Math.Max(4096, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)vertexCount)) * sizeof(DrawPlan.Vertex);
        if (_vbo == 0 || _vboCapacity < vertexBytes)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _vbo = Rlgl.LoadVertexBuffer(null, vertexBytes, true);
            _vboCapacity = vertexBytes;
            var layout = _shaders.Layout;
            Attribute(layout.Position, 2, RlFloat, false, 0);
            Attribute(layout.TexCoord, 2, RlFloat, false, 8);
            Attribute(layout.Color, 4, RlUnsignedByte, true, 16);
            Attribute(layout.Param, 1, RlFloat, false, 20);
        }
        int indexBytes = Math.Max(6144, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)indexCount)) * sizeof(ushort);
        if (_ebo == 0 || _eboCapacity < indexBytes)
        {
            if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
            _ebo = Rlgl.LoadVertexBufferElement(null, indexBytes, true);
            _eboCapacity = indexBytes;
        }
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, sizeof(DrawPlan.Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }
}
