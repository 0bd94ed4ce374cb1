using System.Runtime.InteropServices;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// What is on screen, bottom first: every enabled renderer of an active object, and every enabled button
/// without an image (a pointer target of the interface). The order is the sorting layer, then the order
/// within the layer, then the place in the hierarchy (parents before children, earlier siblings and
/// earlier components first). It stands as of the end of the last frame (after the destroys) and is built only
/// when someone reads it: the window that draws it, or the next frame's pointer, so a headless game that draws
/// nothing and has no pointer never builds it. A collider takes the drawing rank of the topmost picture of its object, or,
/// when the object draws nothing itself, of the topmost one among its children (below everything when
/// there is none): the pointer lands on the collider of what is drawn on top.
/// </summary>
public sealed class DrawList
{
    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();
    private bool _stale = true;
    private static readonly Comparison<Entry> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

    internal DrawList(GameRuntime runtime) => _runtime = runtime;

    public readonly record struct Entry(Component Item, long Key)
    {
        /// <summary>Rank of the entry's sorting layer, bottom first.</summary>
        public int LayerRank => (int)(Key >> 48);
    }

    public IReadOnlyList<Entry> Entries
    {
        get
        {
            if (_stale) Build();
            return _entries;
        }
    }

    /// <summary>Renderers in drawing order, for tests and tools; a per-frame drawer walks <see cref="Entries"/>, which allocates nothing.</summary>
    public IEnumerable<Renderer> Renderers
    {
        get
        {
            foreach (var e in Entries)
                if (e.Item is Renderer r) yield return r;
        }
    }

    /// <summary>The frame is over: what it left is what the list shows, built when next read.</summary>
    internal void FrameEnded() => _stale = true;

    private void Build()
    {
        _stale = false;
        _entries.Clear();
        var roots = _runtime.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        CollectionsMarshal.AsSpan(_entries).Sort(ByKey);
    }

    /// <summary>Adds the object's entries and its children's; returns the key of the topmost of them (long.MinValue for none).</summary>
    private long Visit(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return long.MinValue;
        long ownTop = long.MinValue;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case { IsRemoved: true }:
                    break;
                case Renderer { Enabled: true } r:
                    long key = Key(r.SortingLayer, r.SortingOrder, _entries.Count);
                    ownTop = Math.Max(ownTop, key);
                    _entries.Add(new Entry(r, key));
                    break;
                case Button { Enabled: true } b when b.GetComponent<Image>() == null:
                    _entries.Add(new Entry(b, Key("UI", 0, _entries.Count)));
                    break;
            }
        }
        long lowest = Key("", int.MinValue / 2, _entries.Count);
        long childrenTop = long.MinValue;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) childrenTop = Math.Max(childrenTop, Visit(children[i]));
        long rank = ownTop != long.MinValue ? ownTop : childrenTop != long.MinValue ? childrenTop : lowest;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D col) col.PointerRank = rank;
        return Math.Max(ownTop, childrenTop);
    }

    private long Key(string layer, int order, int seq)
    {
        long rank = _runtime.SortingLayers.Rank(layer);
        long o = Math.Clamp(order, -32768, 32767) + 32768;
        return (rank << 48) | (o << 32) | (uint)seq;
    }
}
