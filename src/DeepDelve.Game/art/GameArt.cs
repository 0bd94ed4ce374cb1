using DeepDelve.Platform.Rendering;

namespace DeepDelve.Game.Art;

/// <summary>Every picture of the game, drawn in code.</summary>
public static class GameArt
{
    /// <summary>
    /// Every picture, drawn on demand: nothing is drawn until a screen asks for a picture's pixels, at the resolution
    /// it shows it.
    /// </summary>
    public static IReadOnlyList<Picture> Catalogue() => ArtCatalog.Jobs().Select(OnDemand).ToArray();

    /// <summary>
    /// Loads the drawing library and readies its code by drawing a dot nobody sees: called on a worker at the start
    /// of the process, this takes that time off the loader's first pictures.
    /// </summary>
    public static void WarmUp() => ArtCanvas.RenderPremultiplied(new ArtJob("warm-up", 1, 1, canvas => canvas.DrawColor(SkiaSharp.SKColors.White)), 1);

    /// <summary>The names of the loader's own pictures.</summary>
    public static IReadOnlySet<string> LoaderPictureNames() => LoaderArt.Jobs().Select(job => job.Name).ToHashSet();

    private static Picture OnDemand(ArtJob job)
        => new(job.Name, new(job.Width, job.Height), pixelsPerUnit => ArtCanvas.RenderPremultiplied(job, pixelsPerUnit), job.Pivot);

    /// <summary>
    /// Draws all pictures as fixed pixels at twice the canvas resolution, spread over the machine's cores, and adds
    /// them to <paramref name="library"/> once all are done (for tools and tests that look at the pixels). May run on a
    /// worker thread; <paramref name="progress"/> is called with rising values from 0 to 1, one call at a time, from
    /// whichever thread finished a picture.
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
