using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// Draws pictures onto their atlas pages a band of rows at a time, top to bottom, and hands each band on as soon as it
/// is whole, so that no page is ever in memory at once: only the bands on their way and the pictures drawn for the
/// bands at hand. The pictures are drawn on every core in the order of their rows; a worker that has drawn far enough
/// ahead (<see cref="AheadBytes"/> by default) waits for the bands to catch up, unless the band at hand wants its picture.
/// </summary>
internal sealed class AtlasBuild
{
    /// <summary>Pictures drawn ahead of the band at hand, at most, in bytes of pixels.</summary>
    public const long AheadBytes = 24 << 20;

    private readonly IReadOnlyList<Picture> _pictures;
    private readonly float _scale;
    private readonly (int Width, int Height)[] _sizes;
    private readonly AtlasPacker.Placement[] _placements;
    private readonly IReadOnlyList<AtlasPacker.Page> _pages;
    private readonly IRuntimeLog _log;
    private readonly Action<float> _progress;
    private readonly CancellationToken _cancel;
    private readonly long _aheadLimit;

    // Pictures in the order of their rows, page after page; those drawn, and how far the band at hand needs them.
    private readonly int[] _order;
    private readonly PicturePixels?[] _drawn;
    private readonly bool[] _finished;
    private readonly bool?[] _opaque;
    private readonly object _gate = new();
    private int _nextToDraw = -1;
    private int _needed;
    private long _aheadBytes;
    private int _done;

    public AtlasBuild(IReadOnlyList<Picture> pictures, float scale, (int Width, int Height)[] sizes, AtlasPacker.Placement[] placements,
        IReadOnlyList<AtlasPacker.Page> pages, IRuntimeLog log, Action<float> progress, CancellationToken cancel, long aheadBytes = AheadBytes)
    {
        (_pictures, _scale, _sizes, _placements, _pages, _log, _progress, _cancel) = (pictures, scale, sizes, placements, pages, log, progress, cancel);
        _aheadLimit = aheadBytes;
        _order = [.. Enumerable.Range(0, pictures.Count).OrderBy(i => placements[i].Page).ThenBy(i => placements[i].Y)];
        _drawn = new PicturePixels?[pictures.Count];
        _finished = new bool[pictures.Count];
        _opaque = new bool?[pictures.Count];
    }

    /// <summary>
    /// Draws every picture and sends every page's rows, band by band, each page's smaller levels last. Gives, for each
    /// picture, whether it is opaque; null for one that could not be drawn (logged), whose cell stays blank.
    /// </summary>
    public bool?[] Run(BandPool bands, Action<PageRows> send)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(_cancel);
        var drawing = Task.Run(() => Parallel.For(0, Environment.ProcessorCount, _ => DrawInOrder(stop.Token)));
        try
        {
            int opened = 0;
            var open = new List<int>();
            for (int page = 0; page < _pages.Count; page++) opened = SendPage(page, bands, send, opened, open, stop.Token);
        }
        finally
        {
            stop.Cancel();
            lock (_gate) Monitor.PulseAll(_gate);
        }
        drawing.Wait();
        return _opaque;
    }

    /// <summary>
    /// One page, band by band from the top, then its levels below the bands' own. <paramref name="open"/> holds the
    /// pictures drawn for the bands at hand; gives how far along the drawing order they have been taken.
    /// </summary>
    private int SendPage(int page, BandPool bands, Action<PageRows> send, int opened, List<int> open, CancellationToken stop)
    {
        var (width, height) = (_pages[page].Width, _pages[page].Height);
        int levels = AtlasBand.LevelCount(width, height);
        int bandLevels = Math.Min(levels, AtlasBand.Levels);
        var tail = levels > bandLevels ? TailOf(width, height, levels) : null;
        for (int top = 0; top < height; top += AtlasBand.Rows)
        {
            int bottom = Math.Min(top + AtlasBand.Rows, height);
            opened = OpenUpTo(FirstAtOrBelow(page, bottom, opened), opened, open);
            var band = bands.Take(stop);
            band.Begin(height, bandLevels, top, bottom);
            if (top == 0) band.PaintWhiteCell();
            foreach (int i in open) band.Place(_drawn[i]!, _placements[i], _sizes[i]);
            CloseAbove(bottom, open);
            band.FinishLevels();
            tail?.Take(band);
            send(new PageRows(page, band, 0, 0, bands));
        }
        if (tail != null)
        {
            tail.FinishLevels();
            send(new PageRows(page, tail, 1, AtlasBand.Levels - 1, null));
        }
        return opened;
    }

    /// <summary>The page's levels below the bands' own, made from the last row of every band.</summary>
    private static AtlasBand TailOf(int width, int height, int levels)
    {
        const int shift = AtlasBand.Levels - 1;
        int tailWidth = AtlasBand.LevelSize(width, shift), tailHeight = AtlasBand.LevelSize(height, shift);
        var tail = new AtlasBand(tailWidth, tailHeight, levels - shift);
        tail.Begin(tailHeight, levels - shift, 0, tailHeight);
        return tail;
    }

    /// <summary>The place in the drawing order of the first picture whose cell begins at or below <paramref name="row"/> of <paramref name="page"/>.</summary>
    private int FirstAtOrBelow(int page, int row, int from)
    {
        int k = from;
        while (k < _order.Length && (_placements[_order[k]].Page < page || _placements[_order[k]].Page == page && CellTop(_order[k]) < row)) k++;
        return k;
    }

    /// <summary>Waits until every picture before <paramref name="end"/> in the drawing order is drawn, and opens those that were.</summary>
    private int OpenUpTo(int end, int opened, List<int> open)
    {
        lock (_gate)
        {
            _needed = end;
            Monitor.PulseAll(_gate);
            for (; opened < end; opened++)
            {
                while (!_finished[_order[opened]])
                {
                    _cancel.ThrowIfCancellationRequested();
                    Monitor.Wait(_gate);
                }
                if (_drawn[_order[opened]] != null) open.Add(_order[opened]);
            }
        }
        return opened;
    }

    /// <summary>Lets go of the pictures whose cells end above <paramref name="row"/>: no later band holds any of them.</summary>
    private void CloseAbove(int row, List<int> open)
    {
        lock (_gate)
        {
            open.RemoveAll(i =>
            {
                if (_placements[i].Y + _sizes[i].Height + AtlasPacker.Border > row) return false;
                _drawn[i] = null;
                _aheadBytes -= Bytes(i);
                return true;
            });
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>A worker: takes the next picture in the order of rows and draws it, when there is room ahead for it.</summary>
    private void DrawInOrder(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            int k = Interlocked.Increment(ref _nextToDraw);
            if (k >= _order.Length) return;
            int i = _order[k];
            if (!WaitForRoom(k, Bytes(i), stop)) return;
            PicturePixels? pixels = null;
            try
            {
                pixels = _pictures[i].Draw(_scale * _pictures[i].TypicalScale);
                _opaque[i] = pixels.IsOpaque();
            }
            catch (Exception e) { _log.Error($"Picture {_pictures[i].Name} could not be drawn: {e}"); }
            lock (_gate)
            {
                _drawn[i] = pixels;
                if (pixels == null) _aheadBytes -= Bytes(i);
                _finished[i] = true;
                Monitor.PulseAll(_gate);
                _progress(0.95f * ++_done / _order.Length);
            }
        }
    }

    /// <summary>Waits until the band at hand needs the picture, or the pictures drawn ahead leave room for it; false when stopped.</summary>
    private bool WaitForRoom(int k, long bytes, CancellationToken stop)
    {
        lock (_gate)
        {
            while (k >= _needed && _aheadBytes > 0 && _aheadBytes + bytes > _aheadLimit)
            {
                if (stop.IsCancellationRequested) return false;
                Monitor.Wait(_gate);
            }
            _aheadBytes += bytes;
        }
        return true;
    }

    private int CellTop(int i) => _placements[i].Y - AtlasPacker.Border;

    private long Bytes(int i) => (long)_sizes[i].Width * _sizes[i].Height * 4;
}
