using System.Collections.Concurrent;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Pictures on their way to the GPU: their pages' rows arrive band by band from the worker that draws them, and the
/// window writes them into the pages' textures as they come. Only once the last has arrived and been written do the
/// pictures take their places, so that no frame shows a page half written.
/// </summary>
internal sealed class AtlasUpload(IReadOnlyList<Picture> pictures)
{
    private readonly ConcurrentQueue<PageRows> _rows = new();
    private IReadOnlyList<AtlasPacker.Page> _pages = [];
    private uint[] _textures = [];
    private volatile bool _built;

    public IReadOnlyList<Picture> Pictures => pictures;

    /// <summary>Set once the window has put the pictures in their places.</summary>
    public ManualResetEventSlim Done { get; } = new();

    /// <summary>The pictures that could be drawn and where they are, known once the build has finished.</summary>
    public (Picture Picture, AtlasEntry Entry)[] Placed { get; private set; } = [];

    public IReadOnlyList<AtlasPacker.Page> Pages => _pages;

    /// <summary>The pages' textures, each made when its first rows are written.</summary>
    public IReadOnlyList<uint> Textures => _textures;

    /// <summary>The worker, before it sends any rows: the pages the pictures are packed on.</summary>
    public void Begin(IReadOnlyList<AtlasPacker.Page> pages)
    {
        _pages = pages;
        _textures = new uint[pages.Count];
    }

    /// <summary>The worker: rows of a page, for the window to write before its next frame.</summary>
    public void Send(PageRows rows) => _rows.Enqueue(rows);

    /// <summary>The worker, after its last rows: the pictures it drew and where.</summary>
    public void Finish((Picture Picture, AtlasEntry Entry)[] placed)
    {
        Placed = placed;
        _built = true;
    }

    /// <summary>On the window's thread: writes the rows that have arrived. True once every row is written.</summary>
    public bool WriteArrived(ref long bytes)
    {
        // Read before the rows: what was sent before the build finished is all in the queue by then.
        bool built = _built;
        while (_rows.TryDequeue(out var rows)) bytes += Write(rows);
        return built;
    }

    /// <summary>On the window's thread: writes rows into their page's texture, made first if it is not yet.</summary>
    public long Write(PageRows rows)
    {
        if (_textures[rows.Page] == 0)
        {
            var page = _pages[rows.Page];
            _textures[rows.Page] = AtlasTexture.Create(page.Width, page.Height, AtlasBand.LevelCount(page.Width, page.Height));
        }
        return rows.WriteTo(_textures[rows.Page]);
    }

    /// <summary>On the window's thread, for an upload that will never take its place: its textures go.</summary>
    public void Abandon()
    {
        foreach (uint texture in _textures)
            if (texture != 0) Raylib_cs.Rlgl.UnloadTexture(texture);
        _textures = [];
    }
}
