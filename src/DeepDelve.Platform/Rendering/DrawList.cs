using System.Runtime.InteropServices;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// What is on screen, bottom first: every enabled renderer of an active object, and every enabled button
/// without an image (a pointer target of the interface). The order is the sorting layer, then the order
/// within the layer, then the place in the hierarchy (parents before children, earlier siblings and
/// earlier components first). Built once per frame after the destroys; the window draws it and the next
/// frame's pointer reads it. A collider takes the drawing rank of its object's first renderer (below
/// everything drawn when it has none), so the pointer lands on the collider drawn on top.
/// </summary>
public sealed class DrawList
{
    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();
    private static readonly Comparison<Entry> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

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
        var roots = _runtime.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        CollectionsMarshal.AsSpan(_entries).Sort(ByKey);
    }

    private void Visit(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        long firstKey = long.MinValue;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Renderer r when r.Enabled:
                    long key = Key(r.SortingLayer, r.SortingOrder, _entries.Count);
                    if (firstKey == long.MinValue) firstKey = key;
                    _entries.Add(new Entry(r, key));
                    break;
                case Button { Enabled: true } b when b.GetComponent<Image>() == null:
                    _entries.Add(new Entry(b, Key("UI", 0, _entries.Count)));
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D col) col.PointerRank = firstKey == long.MinValue ? Key("", int.MinValue / 2, _entries.Count) : firstKey;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private long Key(string layer, int order, int seq)
    {
        long rank = _runtime.SortingLayers.Rank(layer);
        long o = Math.Clamp(order, -32768, 32767) + 32768;
        return (rank << 48) | (o << 32) | (uint)seq;
    }
}
