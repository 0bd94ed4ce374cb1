namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// The few bands that carry an atlas's pages to the window: a band is drawn into on a worker, uploaded on the window's
/// thread and handed back for the next. When every band is on its way, the worker waits for one to come back, so no
/// more than <see cref="CapacityBytes"/> of bands (by default) are ever held; while the window draws no frames (before its first
/// one), nothing would hand one back, and another band is made instead.
/// </summary>
internal sealed class BandPool(int pageWidth, Func<bool> mayWait, int capacityBytes = BandPool.CapacityBytes)
{
    /// <summary>
    /// Bands a worker may have on their way at once, in bytes: about what the workers draw in a frame and a half, so
    /// that the window, which writes them once a frame, keeps up with the drawing.
    /// </summary>
    public const int CapacityBytes = 12 << 20;

    private readonly Stack<AtlasBand> _free = new();
    private readonly int _capacity = Math.Max(2, capacityBytes / AtlasBand.BytesFor(pageWidth, AtlasBand.Rows, AtlasBand.Levels));
    private int _made;

    public AtlasBand Take(CancellationToken cancel)
    {
        using var closing = cancel.Register(WakeAll);
        lock (_free)
        {
            while (_free.Count == 0 && _made >= _capacity && mayWait())
            {
                cancel.ThrowIfCancellationRequested();
                Monitor.Wait(_free);
            }
            if (_free.TryPop(out var band)) return band;
            _made++;
        }
        return new AtlasBand(pageWidth, AtlasBand.Rows, AtlasBand.Levels);
    }

    private void WakeAll()
    {
        lock (_free) Monitor.PulseAll(_free);
    }

    public void Return(AtlasBand band)
    {
        lock (_free)
        {
            _free.Push(band);
            Monitor.Pulse(_free);
        }
    }
}
