using System.Numerics;
using System.Runtime.InteropServices;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// A frame's shapes in pixels, each naming its texture, its shader and whether it is opaque, and the plan to draw
/// them in as few draw calls as the picture allows. Opaque shapes lose the rows that later opaque shapes spanning
/// their width cover (one covered whole is dropped), and a shape joins an earlier call of the same state when
/// nothing drawn in between overlaps it, so the picture is the same as drawing every shape in order.
/// </summary>
internal sealed class DrawPlan
{
    private const int MaxVertices = ushort.MaxValue + 1;

    private Vertex[] _vertices = new Vertex[4096];
    private int _vertexCount;
    private ushort[] _indices = new ushort[6144];
    private readonly List<Shape> _shapes = new();
    private readonly List<Batch> _batches = new();
    private int[] _nextInBatch = new int[256];

    /// <summary>The texture of the shape added last (flat shapes borrow it, so they need no change of texture).</summary>
    public uint LastTexture { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The draw calls of the plan, in order, after <see cref="Make"/>.</summary>
    public IReadOnlyList<Batch> Batches => _batches;

    /// <summary>The indices of the plan, batch after batch, after <see cref="Make"/>.</summary>
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);

    private int _indexCount;

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _shapes.Clear();
        _batches.Clear();
        LastTexture = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public Vector2 Position;
        public Vector2 Uv;
        public uint Color;
        public float Param;
    }

    private struct Shape
    {
        public uint Texture;
        public ShaderKind Shader;
        public bool Opaque;
        public bool Fan;
        public int FirstVertex, VertexCount;
        public Vector2 Min, Max;
    }

    public struct Batch
    {
        public uint Texture;
        public ShaderKind Shader;
        public bool Opaque;
        public Vector2 Min, Max;
        public int Head, Tail, IndexCount;
    }

    /// <summary>A quad from four corners in pixels (top left, bottom left, bottom right, top right) with their texture coordinates.</summary>
    public void Quad(uint texture, ShaderKind shader, bool opaque, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, uint color, float param)
    {
        if (_vertexCount + 4 > MaxVertices) return;
        int first = Reserve(4);
        var min = corners[0];
        var max = corners[0];
        for (int i = 0; i < 4; i++)
        {
            _vertices[first + i] = new Vertex { Position = corners[i], Uv = uvs[i], Color = color, Param = param };
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        Add(new Shape { Texture = texture, Shader = shader, Opaque = opaque, FirstVertex = first, VertexCount = 4, Min = min, Max = max });
    }

    /// <summary>A convex polygon in pixels, drawn as a fan from its first point.</summary>
    public void Fan(uint texture, ShaderKind shader, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, uint color, float param)
    {
        if (points.Length < 3 || _vertexCount + points.Length > MaxVertices) return;
        int first = Reserve(points.Length);
        var min = points[0];
        var max = points[0];
        for (int i = 0; i < points.Length; i++)
        {
            _vertices[first + i] = new Vertex { Position = points[i], Uv = uvs[i], Color = color, Param = param };
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        Add(new Shape { Texture = texture, Shader = shader, Fan = true, FirstVertex = first, VertexCount = points.Length, Min = min, Max = max });
    }

    private void Add(in Shape shape)
    {
        _shapes.Add(shape);
        LastTexture = shape.Texture;
    }

    private int Reserve(int count)
    {
        if (_vertexCount + count > _vertices.Length) Array.Resize(ref _vertices, Math.Min(MaxVertices, _vertices.Length * 2));
        int first = _vertexCount;
        _vertexCount += count;
        return first;
    }

    /// <summary>Culls the hidden opaque parts and groups the shapes into draw calls.</summary>
    public void Make()
    {
        CullCoveredOpaque();
        Group();
        _indexCount = WriteIndices();
    }

    /// <summary>
    /// An opaque axis-aligned shape under a later opaque one that spans its whole width keeps only the rows that
    /// are not covered; one covered whole is dropped. The backgrounds lie in bands, so each pixel is shaded once.
    /// </summary>
    private void CullCoveredOpaque()
    {
        Span<float> cut = stackalloc float[2];
        for (int i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            if (!shape.Opaque) continue;
            float top = shape.Min.Y, bottom = shape.Max.Y;
            for (int j = i + 1; j < _shapes.Count && top < bottom; j++)
            {
                var cover = _shapes[j];
                if (!cover.Opaque || cover.Min.X > shape.Min.X || cover.Max.X < shape.Max.X) continue;
                if (cover.Min.Y <= top && cover.Max.Y > top) top = MathF.Min(cover.Max.Y, bottom);
                if (cover.Max.Y >= bottom && cover.Min.Y < bottom) bottom = MathF.Max(cover.Min.Y, top);
            }
            if (top >= bottom) shape.VertexCount = 0;
            else if (top > shape.Min.Y || bottom < shape.Max.Y) TrimRows(ref shape, top, bottom);
            _shapes[i] = shape;
        }
    }

    /// <summary>Keeps the rows from <paramref name="top"/> to <paramref name="bottom"/> of an axis-aligned quad, its texture following.</summary>
    private void TrimRows(ref Shape shape, float top, float bottom)
    {
        var v = _vertices.AsSpan(shape.FirstVertex, 4);
        float height = shape.Max.Y - shape.Min.Y;
        for (int k = 0; k < 4; k++)
        {
            // Corners 0 and 3 are the top ones, 1 and 2 the bottom ones.
            bool isTop = k == 0 || k == 3;
            int partner = k switch { 0 => 1, 1 => 0, 2 => 3, _ => 2 };
            float y = isTop ? top : bottom;
            float t = (y - v[k].Position.Y) / (isTop ? height : -height);
            var uvAcross = _vertices[shape.FirstVertex + partner].Uv - v[k].Uv;
            v[k].Uv += uvAcross * t;
            v[k].Position.Y = y;
        }
        shape.Min.Y = top;
        shape.Max.Y = bottom;
    }

    /// <summary>
    /// Puts each shape into the latest draw call of its state that nothing drawn after it overlaps; otherwise it
    /// opens a new one. Order within a call and between overlapping shapes stays as given.
    /// </summary>
    private void Group()
    {
        _batches.Clear();
        if (_nextInBatch.Length < _shapes.Count) _nextInBatch = new int[Math.Max(_shapes.Count, 2 * _nextInBatch.Length)];
        for (int s = 0; s < _shapes.Count; s++)
        {
            var shape = _shapes[s];
            if (shape.VertexCount == 0) continue;
            _nextInBatch[s] = -1;
            int target = -1;
            for (int b = _batches.Count - 1; b >= 0; b--)
            {
                var batch = _batches[b];
                if (batch.Texture == shape.Texture && batch.Shader == shape.Shader && batch.Opaque == shape.Opaque)
                {
                    target = b;
                    break;
                }
                if (Overlaps(batch.Min, batch.Max, shape) && BatchOverlaps(batch, shape)) break;
            }
            if (target < 0)
            {
                _batches.Add(new Batch { Texture = shape.Texture, Shader = shape.Shader, Opaque = shape.Opaque, Min = shape.Min, Max = shape.Max, Head = s, Tail = s });
                continue;
            }
            var joined = _batches[target];
            _nextInBatch[joined.Tail] = s;
            joined.Tail = s;
            joined.Min = Vector2.Min(joined.Min, shape.Min);
            joined.Max = Vector2.Max(joined.Max, shape.Max);
            _batches[target] = joined;
        }
    }

    private bool BatchOverlaps(in Batch batch, in Shape shape)
    {
        for (int s = batch.Head; s >= 0; s = _nextInBatch[s])
            if (Overlaps(_shapes[s].Min, _shapes[s].Max, shape)) return true;
        return false;
    }

    private static bool Overlaps(Vector2 min, Vector2 max, in Shape shape)
        => min.X < shape.Max.X && shape.Min.X < max.X && min.Y < shape.Max.Y && shape.Min.Y < max.Y;

    /// <summary>Writes the indices batch after batch, noting each batch's count; returns how many in all.</summary>
    private int WriteIndices()
    {
        int count = 0;
        for (int b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            int start = count;
            for (int s = batch.Head; s >= 0; s = _nextInBatch[s])
            {
                var shape = _shapes[s];
                int needed = 3 * (shape.VertexCount - 2);
                if (count + needed > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, count + needed));
                for (int k = 1; k < shape.VertexCount - 1; k++)
                {
                    _indices[count++] = (ushort)shape.FirstVertex;
                    _indices[count++] = (ushort)(shape.FirstVertex + k);
                    _indices[count++] = (ushort)(shape.FirstVertex + k + 1);
                }
            }
            batch.IndexCount = count - start;
            _batches[b] = batch;
        }
        return count;
    }
}
