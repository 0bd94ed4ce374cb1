using System.Collections.Concurrent;
using System.Runtime;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Services;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// The pictures as the window draws them: drawn at the size the screen shows them (the canvas scale times the
/// picture's typical scale), packed onto a few atlas pages with mipmaps for where they are shown smaller, and
/// uploaded on the window's thread, which owns the GL context, before it draws a frame. Drawing and packing run
/// on worker threads, and a page goes to the GPU a band of rows at a time as its pictures are drawn, so no page is
/// ever whole in memory; once frames are being drawn, a worker that prepares pictures returns only when the window
/// has uploaded them, so the frame that first shows them waits for nothing. No pixels are kept once uploaded.
/// When the canvas scale changes (a resize, fullscreen) and then holds still a moment, every picture is drawn
/// again at the new size in the background.
/// </summary>
internal sealed class PictureAtlas : IPicturePreparer, IDisposable
{
    private const int MaxPageSize = 4096;
    private const double RedrawAfterStillSeconds = 0.3;
    private const float ScaleTolerance = 0.01f;
    private const long CollectAfterBytes = 8 << 20;

    private readonly IRuntimeLog _log;
    private readonly int _windowThread = Environment.CurrentManagedThreadId;
    private readonly Dictionary<Picture, AtlasEntry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<uint, int> _pageUsers = new();
    private readonly Dictionary<uint, (int Width, int Height)> _pageSizes = new();
    private readonly ConcurrentQueue<AtlasUpload> _started = new();
    private readonly List<AtlasUpload> _uploading = new();
    private readonly HashSet<Picture> _triedLate = new(ReferenceEqualityComparer.Instance);
    private readonly CancellationTokenSource _closing = new();
    private volatile float _scale;
    private float _preparedScale;
    private double _scaleChangedAt;
    private Task? _redrawing;
    private volatile bool _framesStarted;
    private long _uploadedSinceCollecting;

    public PictureAtlas(float scale, IRuntimeLog log)
    {
        _scale = _preparedScale = scale;
        _log = log;
    }

    /// <summary>Whether the window has begun drawing frames (before that, nothing waits for an upload).</summary>
    public bool FramesStarted => _framesStarted;

    /// <summary>The atlas pages on the GPU, with their sizes.</summary>
    public IEnumerable<(uint Id, int Width, int Height)> Pages => _pageSizes.Select(page => (page.Key, page.Value.Width, page.Value.Height));

    /// <summary>Pixels per canvas unit the pictures are drawn at.</summary>
    public float Scale => _scale;

    public void Prepare(IReadOnlyList<Picture> pictures, Action<float> progress)
    {
        var upload = new AtlasUpload(pictures);
        try
        {
            if (Environment.CurrentManagedThreadId == _windowThread && _framesStarted)
            {
                Build(upload, _scale, progress, rows => _uploadedSinceCollecting += upload.Write(rows));
                Apply(upload);
            }
            else
            {
                _started.Enqueue(upload);
                Build(upload, _scale, progress, upload.Send);
                // The window uploads the rest before its next frame; before the first one there is nothing to wait
                // for (and the window's thread may be waiting on this very preparation).
                if (_framesStarted) upload.Done.Wait(_closing.Token);
            }
        }
        // A closing window lets the worker go.
        catch (OperationCanceledException) { }
        progress(1);
    }

    /// <summary>
    /// Draws and packs the pictures at <paramref name="scale"/> (any thread), sending their pages' rows band by band
    /// as they are drawn. The pages are laid out from the pictures' sizes first.
    /// </summary>
    private void Build(AtlasUpload upload, float scale, Action<float> progress, Action<PageRows> send)
    {
        progress(0);
        var pictures = upload.Pictures;
        var sizes = pictures.Select(p => p.PixelSize(scale * p.TypicalScale)).ToArray();
        var (placements, pages) = AtlasPacker.Pack(sizes, MaxPageSize);
        upload.Begin(pages);
        var bands = new BandPool(pages[0].Width, () => _framesStarted);
        var opaque = new AtlasBuild(pictures, scale, sizes, placements, pages, _log, progress, _closing.Token).Run(bands, send);
        upload.Finish([.. Enumerable.Range(0, pictures.Count).Where(i => opaque[i] != null)
            .Select(i => (pictures[i], Entry(sizes[i], opaque[i]!.Value, placements[i], pages[placements[i].Page])))]);
    }

    private static AtlasEntry Entry((int Width, int Height) size, bool opaque, AtlasPacker.Placement at, AtlasPacker.Page page)
        => new(at.Page, new((float)at.X / page.Width, (float)at.Y / page.Height),
            new((float)(at.X + size.Width) / page.Width, (float)(at.Y + size.Height) / page.Height),
            size.Width, size.Height, opaque);

    /// <summary>On the window's thread, each frame before drawing: uploads the rows the workers have readied.</summary>
    public void UploadReady()
    {
        _framesStarted = true;
        while (_started.TryDequeue(out var started)) _uploading.Add(started);
        bool applied = false;
        for (int i = 0; i < _uploading.Count; i++)
        {
            var upload = _uploading[i];
            if (!upload.WriteArrived(ref _uploadedSinceCollecting)) continue;
            _uploading.RemoveAt(i--);
            Apply(upload);
            applied = true;
        }
        if (applied && _uploadedSinceCollecting >= CollectAfterBytes) CollectUploaded();
    }

    /// <summary>
    /// Hands the memory of the pictures drawn for the pages back to the system once the pages are on the GPU. An
    /// aggressive collection gives the freed memory back at once; an ordinary one leaves it to later collections,
    /// which steady play, allocating next to nothing, never brings.
    /// </summary>
    private void CollectUploaded()
    {
        _uploadedSinceCollecting = 0;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Once every row of an upload is written: its pictures take their places, and pages no one uses go.</summary>
    private void Apply(AtlasUpload upload)
    {
        for (int p = 0; p < upload.Pages.Count; p++)
        {
            _pageUsers[upload.Textures[p]] = 0;
            _pageSizes[upload.Textures[p]] = (upload.Pages[p].Width, upload.Pages[p].Height);
        }
        foreach (var (picture, placed) in upload.Placed)
        {
            var entry = placed with { Texture = upload.Textures[placed.Page] };
            if (_entries.TryGetValue(picture, out var old)) _pageUsers[old.Texture]--;
            _entries[picture] = entry;
            _pageUsers[entry.Texture]++;
        }
        UnloadUnusedPages();
        if (upload.Placed.Length > 1)
            _log.Info($"Pictures: {upload.Placed.Length} uploaded on {upload.Pages.Count} atlas page(s) ({string.Join(", ", upload.Pages.Select(page => $"{page.Width}x{page.Height}"))}).");
        upload.Done.Set();
    }

    private void UnloadUnusedPages()
    {
        foreach (var (texture, users) in _pageUsers.ToArray())
        {
            if (users > 0) continue;
            Rlgl.UnloadTexture(texture);
            _pageUsers.Remove(texture);
            _pageSizes.Remove(texture);
        }
    }

    /// <summary>
    /// Where the picture is. A picture no one prepared (made while the game runs) is drawn and uploaded now, on its
    /// own page; false, with a line in the log, when it cannot be drawn.
    /// </summary>
    public bool TryGet(Picture picture, out AtlasEntry entry)
    {
        if (_entries.TryGetValue(picture, out entry)) return true;
        if (!_triedLate.Add(picture)) return false;
        Prepare([picture], static _ => { });
        return _entries.TryGetValue(picture, out entry);
    }

    /// <summary>A white texel's place for flat shapes: on <paramref name="preferred"/> when that is a page, so no texture changes.</summary>
    public (uint Texture, System.Numerics.Vector2 Uv) White(uint preferred)
    {
        if (!_pageSizes.TryGetValue(preferred, out var size))
        {
            foreach (var (texture, pageSize) in _pageSizes)
            {
                preferred = texture;
                size = pageSize;
                break;
            }
            if (size.Width == 0) return (Rlgl.GetTextureIdDefault(), new(0.5f, 0.5f));
        }
        float half = AtlasPacker.WhiteSize / 2f;
        return (preferred, new(half / size.Width, half / size.Height));
    }

    /// <summary>
    /// The canvas is now shown at <paramref name="scale"/> pixels per unit. Once it has held a new scale for a moment,
    /// every picture is drawn again at it in the background.
    /// </summary>
    public void FollowScale(float scale, double now)
    {
        if (!Near(scale, _scale))
        {
            _scale = scale;
            _scaleChangedAt = now;
        }
        if (Near(_scale, _preparedScale) || now - _scaleChangedAt < RedrawAfterStillSeconds || _redrawing is { IsCompleted: false }) return;
        _preparedScale = _scale;
        _redrawing = RedrawAll(_scale);
    }

    // Its own method: the worker's captures would otherwise be made on every frame's call above.
    private Task RedrawAll(float scale)
    {
        var pictures = _entries.Keys.ToArray();
        _log.Info($"Pictures: drawn again at {scale:0.###} pixels per unit for the new window size.");
        var upload = new AtlasUpload(pictures);
        _started.Enqueue(upload);
        return Task.Run(() => Build(upload, scale, static _ => { }, upload.Send), _closing.Token);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= ScaleTolerance * b;

    public void Dispose()
    {
        _closing.Cancel();
        foreach (var texture in _pageUsers.Keys) Rlgl.UnloadTexture(texture);
        while (_started.TryDequeue(out var started)) _uploading.Add(started);
        foreach (var upload in _uploading) upload.Abandon();
        _uploading.Clear();
        _pageUsers.Clear();
        _pageSizes.Clear();
        _entries.Clear();
    }
}
