using System.Runtime.InteropServices;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Rendering;

/// <summary>
/// What is on screen, bottom first: every enabled renderer of an active object, and every enabled button
/// without an image (a pointer target of the interface). The order is the sorting layer, then the order
/// within the layer, then the place in the hierarchy (parents before children, earlier siblings and
/// earlier components first). It is the scene as a frame left it (after the destroys), worked out when it is
/// first read after that frame: the window draws it and the next frame's pointer reads it, and a headless
/// game whose pointer is lifted never needs it. A collider takes the drawing rank of the topmost picture of its object, or,
/// when the object draws nothing itself, of the topmost one among its children (below everything when
/// there is none): the pointer lands on the collider of what is drawn on top.
/// </summary>
public sealed class DrawList
{
    private readonly SceneRuntime _runtime;
    private readonly SortingLayers _layers;
    private readonly List<Entry> _entries = new();

    // The visit collects the items in hierarchy order and their keys apart; a key's low bits are the item's
    // place in that order, so sorting the bare keys (which moves no references) gives the drawing order.
    private readonly List<Component> _visited = new();
    private readonly List<long> _keys = new();
    private bool _stale = true;

    internal DrawList(SceneRuntime runtime, SortingLayers layers)
    {
        _runtime = runtime;
        _layers = layers;
    }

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

    /// <summary>A frame has ended: the list is worked out afresh when next read.</summary>
    internal void FrameEnded() => _stale = true;

    private void Build()
    {
        _stale = false;
        _visited.Clear();
        _keys.Clear();
        var roots = _runtime.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        var keys = CollectionsMarshal.AsSpan(_keys);
        keys.Sort();
        _entries.Clear();
        foreach (long key in keys) _entries.Add(new Entry(_visited[(int)(uint)key], key));
    }

    private void Add(Component item, long key)
    {
        _visited.Add(item);
        _keys.Add(key);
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
                    long key = Key(r.SortingLayer, r.SortingOrder, _visited.Count);
                    ownTop = Math.Max(ownTop, key);
                    Add(r, key);
                    break;
                case { TakesPointerWithoutPicture: true } target:
                    Add(target, Key("UI", 0, _visited.Count));
                    break;
            }
        }
        int seq = _visited.Count;
        long childrenTop = long.MinValue;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) childrenTop = Math.Max(childrenTop, Visit(children[i]));
        long rank = ownTop != long.MinValue ? ownTop : childrenTop != long.MinValue ? childrenTop : Key("", int.MinValue / 2, seq);
        for (int i = 0; i < comps.Count; i++) comps[i].RankedForPointer(rank);
        return Math.Max(ownTop, childrenTop);
    }

    private long Key(string layer, int order, int seq)
    {
        long rank = _layers.Rank(layer);
        long o = Math.Clamp(order, -32768, 32767) + 32768;
        return (rank << 48) | (o << 32) | (uint)seq;
    }
}
