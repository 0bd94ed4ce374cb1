namespace DeepDelve.Game.Board;

/// <summary>What becomes of a miner let go after a drag.</summary>
public enum DropKind
{
    /// <summary>Back into its slot, idle.</summary>
    Home,

    /// <summary>Into the empty slot it was let go on.</summary>
    MoveTo,

    /// <summary>Onto the miner of its level it was let go on: the two become one of the next level there.</summary>
    MergeWith,

    /// <summary>Thrown away, its placeholder with it.</summary>
    Trash,

    /// <summary>Let go above "Map": it starts working there, a placeholder keeping its slot.</summary>
    PutToWork,

    /// <summary>A miner at work dragged about on the map: it goes on working where it was let go.</summary>
    MoveOnMap,

    /// <summary>A miner at work that touched the map's edge: it goes on working where it was pressed.</summary>
    CancelOnMap,
}
