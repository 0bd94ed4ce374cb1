using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>Dragging a miner: merge, move, trash, put to work on the map, or back to its slot.</summary>
public sealed class DragDrop : Behaviour
{
    public void SetInitMap() { }
    public void OnResetMiner() { }
}
