using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.UI;

/// <summary>
/// Every modal panel of the game scene, in the order they cover one another, the first at the bottom: listing a
/// panel puts it on top of the ones listed before it. The back key closes the open panel highest in the list that it
/// closes; the miners can be touched while no panel that holds them is open; a key reaches its button while no open
/// panel covers it. Built where the panels are built.
/// </summary>
public sealed class PanelList
{
    private readonly List<PanelEntry> _bottomFirst = new();

    public IReadOnlyList<PanelEntry> BottomFirst => _bottomFirst;

    /// <summary>The panels the back key closes, in the order it closes them: the top first.</summary>
    public IEnumerable<PanelEntry> BackOrder => _bottomFirst.AsEnumerable().Reverse().Where(p => p.BackCloses);

    /// <summary>Lists a panel over those listed before it; a panel listed twice is a scene built wrong.</summary>
    public PanelEntry Add(PanelEntry entry)
    {
        if (_bottomFirst.Exists(p => p.Panel == entry.Panel)) throw new InvalidOperationException($"The panel {entry.Name} is listed twice.");
        entry.Panel.Transform.SetAsLastSibling();
        _bottomFirst.Add(entry);
        return entry;
    }

    /// <summary>The entry of the panel named <paramref name="name"/>: how a button opens a panel that has no operation of its own.</summary>
    public PanelEntry Named(string name)
        => _bottomFirst.Find(p => p.Name == name) ?? throw new InvalidOperationException($"No panel named {name} is listed.");

    /// <summary>The open panel on top that the back key closes, or null.</summary>
    public PanelEntry? TopClosedByBack()
    {
        for (int i = _bottomFirst.Count - 1; i >= 0; i--)
            if (_bottomFirst[i] is { BackCloses: true, IsOpen: true } entry) return entry;
        return null;
    }

    /// <summary>True while any panel is open.</summary>
    public bool AnyOpen()
    {
        for (int i = 0; i < _bottomFirst.Count; i++)
            if (_bottomFirst[i].IsOpen) return true;
        return false;
    }

    /// <summary>
    /// True while an open panel lies over the object: for a part of a panel (its own small panels too, such as the
    /// settings' import question), an open panel listed above that panel; for anything outside every panel (the HUD,
    /// the board), any open panel, the quit question and the unlock news included, as each dims the whole screen.
    /// </summary>
    public bool Covers(Transform target)
    {
        for (int i = IndexOfPanelHolding(target) + 1; i < _bottomFirst.Count; i++)
            if (_bottomFirst[i].IsOpen) return true;
        return false;
    }

    /// <summary>The place in the list of the panel the object is part of; -1, below them all, for none.</summary>
    private int IndexOfPanelHolding(Transform target)
    {
        for (var t = target; t != null; t = t.Parent)
            for (int i = 0; i < _bottomFirst.Count; i++)
                if (_bottomFirst[i].Panel.Transform == t) return i;
        return -1;
    }

    /// <summary>True while an open panel keeps the miners out of reach.</summary>
    public bool HoldsMiners()
    {
        for (int i = 0; i < _bottomFirst.Count; i++)
            if (_bottomFirst[i] is { HoldsMiners: true, IsOpen: true }) return true;
        return false;
    }
}
