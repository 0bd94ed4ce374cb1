using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// What is on screen, bottom first: every enabled renderer of an active object, and every pointer
/// target of the interface (blocking images and texts, enabled buttons). Built once per frame after
/// the destroys; the window draws it and the next frame's pointer reads it.
/// </summary>
public sealed class DrawList
{
    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();
    private readonly List<Component> _scratch = new();
    private int _sequence;

    internal DrawList(GameRuntime runtime) => _runtime = runtime;

    public readonly record struct Entry(Component Item, long Key);

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Renderers in drawing order.</summary>
    public IEnumerable<Renderer> Renderers
    {
        get
        {
            foreach (var e in _entries)
                if (e.Item is Renderer r) yield return r;
        }
    }

    internal void Build()
    {
        _entries.Clear();
        _sequence = 0;
        var roots = _runtime.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        _entries.Sort(KeyComparer.Instance);
    }

    private void Visit(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        int seq = _sequence++;
        long firstKey = long.MinValue;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Renderer r when r.Enabled:
                    long key = Key(r.SortingLayer, r.SortingOrder, seq);
                    if (firstKey == long.MinValue) firstKey = key;
                    _entries.Add(new Entry(r, key));
                    break;
                case Button { Enabled: true } b when b.GetComponent<Image>() == null:
                    _entries.Add(new Entry(b, Key("UI", 0, seq)));
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D col) col.PointerRank = firstKey == long.MinValue ? Key("", int.MinValue / 2, seq) : firstKey;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private long Key(string layer, int order, int seq)
    {
        long rank = _runtime.SortingLayers.Rank(layer);
        long o = Math.Clamp(order, -32768, 32767) + 32768;
        return (rank << 48) | (o << 32) | (uint)seq;
    }

    private sealed class KeyComparer : IComparer<Entry>
    {
        public static readonly KeyComparer Instance = new();
        public int Compare(Entry a, Entry b) => a.Key.CompareTo(b.Key);
    }
}
