namespace DeepDelve.Platform.Rendering;

/// <summary>The pictures of the game by name; the window backend turns each into a texture once.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Picture> _pictures = new();

    public void Add(Picture picture) => _pictures[picture.Name] = picture;

    public Picture Get(string name) => _pictures.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"No picture named \"{name}\".");

    public bool TryGet(string name, out Picture picture) => _pictures.TryGetValue(name, out picture!);

    public IEnumerable<Picture> All => _pictures.Values;
}
