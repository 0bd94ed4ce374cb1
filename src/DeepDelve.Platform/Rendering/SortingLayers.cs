namespace DeepDelve.Platform.Rendering;

/// <summary>The named sorting layers, bottom first. Unknown names draw with the first layer.</summary>
public sealed class SortingLayers
{
    private string[] _names = ["Background", "Default", "UI", "PopupEffect", "Overlay"];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layers with a copy of the names, bottom first.</summary>
    public void Define(params string[] names) => _names = [.. names];

    public int Rank(string name)
    {
        for (int i = 0; i < _names.Length; i++)
            if (_names[i] == name) return i;
        return 0;
    }

    public bool Exists(string name) => Array.IndexOf(_names, name) >= 0;
}
