namespace DeepDelve.Platform.Rendering;

/// <summary>
/// The pictures of the game by name. The window sets <see cref="Preparer"/>, which turns them into textures
/// while the loader shows; headless, preparing does nothing.
/// </summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Picture> _pictures = new();
    private readonly object _gate = new();

    public IPicturePreparer? Preparer { get; set; }

    public void Add(Picture picture)
    {
        lock (_gate) _pictures[picture.Name] = picture;
    }

    public Picture Get(string name) => TryGet(name, out var p) ? p : throw new KeyNotFoundException($"No picture named \"{name}\".");

    public bool TryGet(string name, out Picture picture)
    {
        lock (_gate) return _pictures.TryGetValue(name, out picture!);
    }

    public IEnumerable<Picture> All
    {
        get
        {
            lock (_gate) return _pictures.Values.ToArray();
        }
    }

    /// <summary>Adds the pictures and has the screen ready them, reporting progress from 0 to 1.</summary>
    public void AddAndPrepare(IReadOnlyList<Picture> pictures, Action<float> progress)
    {
        foreach (var picture in pictures) Add(picture);
        if (Preparer is { } preparer) preparer.Prepare(pictures, progress);
        else progress(1);
    }
}
