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

    /// <summary>The area of every triangle of the plan, in pixels, after <see cref="Make"/>: the pixels it shades.</summary>
    public double ShadedPixels { get; private set; }

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        ShadedPixels = 0;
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
    /// An opaque axis-aligned shape under later opaque ones that span its whole width keeps only the bands of rows
    /// that none of them covers: a covered band in the middle splits it in two. One covered whole is dropped. The
    /// backgrounds lie in bands, so each pixel is shaded once.
    /// </summary>
    private void CullCoveredOpaque()
    {
        Span<(float Top, float Bottom)> bands = stackalloc (float, float)[MaxBands];
        for (int i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            if (!shape.Opaque) continue;
            int count = VisibleBands(i, bands);
            if (count == 0)
            {
                shape.VertexCount = 0;
                _shapes[i] = shape;
                continue;
            }
            if (count == 1 && bands[0].Top == shape.Min.Y && bands[0].Bottom == shape.Max.Y) continue;
            if (_vertexCount + 4 * (count - 1) > MaxVertices)
            {
                bands[0].Bottom = bands[count - 1].Bottom;
                count = 1;
            }
            // The later bands are copies of the shape inserted right after it, so they keep its place in the order.
            for (int k = count - 1; k >= 1; k--)
            {
                var piece = shape;
                piece.FirstVertex = Reserve(4);
                _vertices.AsSpan(shape.FirstVertex, 4).CopyTo(_vertices.AsSpan(piece.FirstVertex, 4));
                TrimRows(ref piece, bands[k].Top, bands[k].Bottom);
                _shapes.Insert(i + 1, piece);
            }
            TrimRows(ref shape, bands[0].Top, bands[0].Bottom);
            _shapes[i] = shape;
            i += count - 1;
        }
    }

    /// <summary>The most bands one shape is cut into; past that, the rest of it is drawn uncut.</summary>
    private const int MaxBands = 8;

    /// <summary>
    /// Writes the bands of rows of shape <paramref name="index"/> that no later opaque shape spanning its width
    /// covers, top first, and returns how many.
    /// </summary>
    private int VisibleBands(int index, Span<(float Top, float Bottom)> bands)
    {
        var shape = _shapes[index];
        bands[0] = (shape.Min.Y, shape.Max.Y);
        int count = 1;
        for (int j = index + 1; j < _shapes.Count && count > 0; j++)
        {
            var cover = _shapes[j];
            if (!cover.Opaque || cover.VertexCount == 0 || cover.Min.X > shape.Min.X || cover.Max.X < shape.Max.X) continue;
            count = CutBand(bands, count, cover.Min.Y, cover.Max.Y);
        }
        return count;
    }

    /// <summary>Takes the rows from <paramref name="top"/> to <paramref name="bottom"/> out of the bands; returns how many are left.</summary>
    private static int CutBand(Span<(float Top, float Bottom)> bands, int count, float top, float bottom)
    {
        for (int b = 0; b < count; b++)
        {
            var band = bands[b];
            if (top >= band.Bottom || bottom <= band.Top) continue;
            bool above = top > band.Top, below = bottom < band.Bottom;
            if (above && below)
            {
                if (count == bands.Length) continue;
                bands[(b + 1)..count].CopyTo(bands[(b + 2)..]);
                bands[b] = (band.Top, top);
                bands[b + 1] = (bottom, band.Bottom);
                count++;
                b++;
            }
            else if (above) bands[b] = (band.Top, top);
            else if (below) bands[b] = (bottom, band.Bottom);
            else
            {
                bands[(b + 1)..count].CopyTo(bands[b..]);
                count--;
                b--;
            }
        }
        return count;
    }

    /// <summary>Keeps the rows from <paramref name="top"/> to <paramref name="bottom"/> of an axis-aligned quad, its texture following.</summary>
    private void TrimRows(ref Shape shape, float top, float bottom)
    {
        var v = _vertices.AsSpan(shape.FirstVertex, 4);
        Span<Vertex> was = stackalloc Vertex[4];
        v.CopyTo(was);
        for (int k = 0; k < 4; k++)
        {
            // Corners 0 and 1 share the left edge, 2 and 3 the right one (whichever of each pair is on top).
            var other = was[k ^ 1];
            float y = was[k].Position.Y <= other.Position.Y ? top : bottom;
            float t = (y - was[k].Position.Y) / (other.Position.Y - was[k].Position.Y);
            v[k].Uv = was[k].Uv + (other.Uv - was[k].Uv) * t;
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
        double area = 0;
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
                    area += TriangleArea(shape.FirstVertex, shape.FirstVertex + k, shape.FirstVertex + k + 1);
                }
            }
            batch.IndexCount = count - start;
            _batches[b] = batch;
        }
        ShadedPixels = area;
        return count;
    }

    private double TriangleArea(int a, int b, int c)
    {
        var ab = _vertices[b].Position - _vertices[a].Position;
        var ac = _vertices[c].Position - _vertices[a].Position;
        return Math.Abs((double)ab.X * ac.Y - (double)ab.Y * ac.X) / 2;
    }
}
