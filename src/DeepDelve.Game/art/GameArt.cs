using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Art;

/// <summary>Draws every picture of the game once, at start-up, and hands them to the picture library.</summary>
public static class GameArt
{
    /// <summary>
    /// Draws all pictures, spread over the machine's cores, and adds them to <paramref name="library"/> once all are done.
    /// May run on a worker thread; <paramref name="progress"/> is called with rising values from 0 to 1, one call at a time,
    /// from whichever thread finished a picture.
    /// </summary>
    public static void DrawAll(PictureLibrary library, Action<float> progress)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(progress);
        var jobs = ArtCatalog.Jobs().OrderByDescending(job => job.Width * job.Height).ToArray();
        var pictures = new Picture[jobs.Length];
        var gate = new object();
        int done = 0;
        progress(0);
        Parallel.For(0, jobs.Length, i =>
        {
            pictures[i] = ArtCanvas.Render(jobs[i]);
            lock (gate) progress(++done / (jobs.Length + 1f));
        });
        foreach (var picture in pictures) library.Add(picture);
        progress(1);
    }
}
