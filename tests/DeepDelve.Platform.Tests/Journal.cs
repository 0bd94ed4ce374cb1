namespace DeepDelve.Platform.Tests;

/// <summary>Calls written down in the order they happened, as "Object.Call".</summary>
public sealed class Journal
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    /// <summary>The entries so far, leaving the journal empty.</summary>
    public List<string> Take()
    {
        var taken = _entries.ToList();
        _entries.Clear();
        return taken;
    }

    /// <summary>The calls of one object, without its name.</summary>
    public List<string> Of(string objectName)
        => _entries.Where(e => e.StartsWith(objectName + ".", StringComparison.Ordinal)).Select(e => e[(objectName.Length + 1)..]).ToList();

    /// <summary>The calls of one object that begin with the prefix, such as "Trigger" or "Mouse".</summary>
    public List<string> Of(string objectName, string callPrefix)
        => Of(objectName).Where(c => c.StartsWith(callPrefix, StringComparison.Ordinal)).ToList();

    public int Count(string entry) => _entries.Count(e => e == entry);
}
