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
/// on worker threads; once frames are being drawn, a worker that prepares pictures returns only when the window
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
    private readonly ConcurrentQueue<Upload> _uploads = new();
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

    private sealed record Upload(Picture[] Pictures, AtlasEntry[] Entries, AtlasImage[] Pages, ManualResetEventSlim Done);

    public void Prepare(IReadOnlyList<Picture> pictures, Action<float> progress)
    {
        var upload = Build(pictures, _scale, progress);
        if (Environment.CurrentManagedThreadId == _windowThread && _framesStarted) Apply(upload);
        else
        {
            _uploads.Enqueue(upload);
            // The window uploads it before its next frame; before the first one there is nothing to wait for (and the
            // window's thread may be waiting on this very preparation). A closing window lets the worker go.
            try { if (_framesStarted) upload.Done.Wait(_closing.Token); }
            catch (OperationCanceledException) { }
        }
        progress(1);
    }

    /// <summary>
    /// Draws and packs the pictures at <paramref name="scale"/> (any thread). The pages are laid out from the
    /// pictures' sizes first and each picture is copied onto its page as soon as it is drawn, so no more than the
    /// pictures being drawn at the moment are held beside the pages.
    /// </summary>
    private Upload Build(IReadOnlyList<Picture> pictures, float scale, Action<float> progress)
    {
        progress(0);
        var sizes = pictures.Select(p => p.PixelSize(scale * p.TypicalScale)).ToArray();
        var (placements, pages) = AtlasPacker.Pack(sizes, MaxPageSize);
        var images = pages.Select(AtlasImage.Blank).ToArray();
        var opaque = new bool?[pictures.Count];
        var gate = new object();
        int done = 0;
        Parallel.For(0, pictures.Count, i =>
        {
            try
            {
                var pixels = pictures[i].Draw(scale * pictures[i].TypicalScale);
                images[placements[i].Page].Place(pixels, placements[i], sizes[i]);
                opaque[i] = pixels.IsOpaque();
            }
            catch (Exception e) { _log.Error($"Picture {pictures[i].Name} could not be drawn: {e}"); }
            lock (gate) progress(0.95f * ++done / pictures.Count);
        });
        Parallel.ForEach(images, image => image.FinishMipmaps());
        var kept = Enumerable.Range(0, pictures.Count).Where(i => opaque[i] != null).ToArray();
        var entries = kept.Select(i => Entry(sizes[i], opaque[i]!.Value, placements[i], pages[placements[i].Page])).ToArray();
        return new Upload(kept.Select(i => pictures[i]).ToArray(), entries, images, new ManualResetEventSlim());
    }

    private static AtlasEntry Entry((int Width, int Height) size, bool opaque, AtlasPacker.Placement at, AtlasPacker.Page page)
        => new(at.Page, new((float)at.X / page.Width, (float)at.Y / page.Height),
            new((float)(at.X + size.Width) / page.Width, (float)(at.Y + size.Height) / page.Height),
            size.Width, size.Height, opaque);

    /// <summary>On the window's thread, each frame before drawing: uploads what the workers have readied.</summary>
    public void UploadReady()
    {
        _framesStarted = true;
        while (_uploads.TryDequeue(out var upload)) Apply(upload);
        if (_uploadedSinceCollecting >= CollectAfterBytes) CollectUploaded();
    }

    /// <summary>
    /// Hands the memory of uploaded pages back to the system. Called once no frame of the uploads is on the stack: a
    /// page pinned for its upload stays reachable from the method that pinned it until that method returns. An
    /// aggressive collection gives the freed memory back at once; an ordinary one leaves it to later collections,
    /// which steady play, allocating next to nothing, never brings.
    /// </summary>
    private void CollectUploaded()
    {
        _uploadedSinceCollecting = 0;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void Apply(Upload upload)
    {
        var textures = new uint[upload.Pages.Length];
        for (int p = 0; p < upload.Pages.Length; p++)
        {
            var image = upload.Pages[p];
            textures[p] = UploadPage(image);
            _pageUsers[textures[p]] = 0;
            _pageSizes[textures[p]] = (image.Width, image.Height);
            _uploadedSinceCollecting += image.Levels.Length;
            // The GPU has the pixels now; the upload record itself is held a while longer (here, by the worker that made it).
            image.ReleaseLevels();
        }
        for (int i = 0; i < upload.Pictures.Length; i++)
        {
            var entry = upload.Entries[i] with { Texture = textures[upload.Entries[i].Page] };
            if (_entries.TryGetValue(upload.Pictures[i], out var old)) _pageUsers[old.Texture]--;
            _entries[upload.Pictures[i]] = entry;
            _pageUsers[entry.Texture]++;
        }
        UnloadUnusedPages();
        if (upload.Pictures.Length > 1)
            _log.Info($"Pictures: {upload.Pictures.Length} uploaded on {upload.Pages.Length} atlas page(s) ({string.Join(", ", upload.Pages.Select(page => $"{page.Width}x{page.Height}"))}).");
        upload.Done.Set();
    }

    private static unsafe uint UploadPage(AtlasImage image)
    {
        uint id;
        fixed (byte* data = image.Levels)
            id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, image.Mipmaps);
        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = image.Mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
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
        return Task.Run(() => _uploads.Enqueue(Build(pictures, scale, static _ => { })));
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= ScaleTolerance * b;

    public void Dispose()
    {
        _closing.Cancel();
        foreach (var texture in _pageUsers.Keys) Rlgl.UnloadTexture(texture);
        _pageUsers.Clear();
        _pageSizes.Clear();
        _entries.Clear();
    }
}
