namespace DeepDelve.Platform.Storage;

/// <summary>
/// Runs the writes of saves one after another, in the order they were handed in. In the background (the desktop) a
/// worker thread does them, so that a disk slow to flush never holds up a frame; otherwise they run at once on the
/// caller's thread (the headless host, whose tests read the files right after the frame). A write must catch what it
/// throws itself: the writer only runs it.
/// </summary>
public sealed class SaveWriter(bool background)
{
    private readonly object _gate = new();
    private Task _last = Task.CompletedTask;

    public bool Background { get; } = background;

    public void Run(Action write)
    {
        if (!Background)
        {
            write();
            return;
        }
        lock (_gate) _last = _last.ContinueWith(_ => write(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until every write handed in so far is done: a save that must land after them waits first.</summary>
    public void WaitUntilDone()
    {
        Task last;
        lock (_gate) last = _last;
        last.Wait();
    }
}
