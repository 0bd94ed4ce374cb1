namespace DeepDelve.Game.Board;

/// <summary>What a dragged miner touches where it is let go, and the little the drag remembers of the way there.</summary>
public readonly record struct DropFacts
{
    /// <summary>It was at work on the map when it was pressed: its placeholder keeps its slot.</summary>
    public bool WorksOnMap { get; init; }

    /// <summary>At work on the map, it touched "Map" or "TopMenu": its drag was called off.</summary>
    public bool Cancelled { get; init; }

    /// <summary>It last left "Map" upwards, onto the map side.</summary>
    public bool AboveMap { get; init; }

    /// <summary>It is over the trash can.</summary>
    public bool OverTrash { get; init; }

    /// <summary>The name of the empty slot it would move to, if any.</summary>
    public string? EmptySlot { get; init; }

    /// <summary>The name of the slot whose miner of its level it would merge with, if any.</summary>
    public string? MergeTarget { get; init; }
}
