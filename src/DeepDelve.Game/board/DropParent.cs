using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Board;

/// <summary>
/// A slot of the board. Its occupant, when it has one, is its first child; its "TextMinerNumber" child shows
/// the occupant's level. The slot's button calls a miner working on the map back home.
/// </summary>
public sealed class DropParent : Behaviour
{
    public void Click()
    {
        if (Transform.ChildCount < 2) return;
        Transform.GetChild(0)!.GameObject.GetComponent<DragDrop>()?.OnResetMiner();
    }

    public void SetMinerNumber()
    {
        var label = Transform.Find(BoardNames.NumberLabel);
        if (label == null) return;
        label.GameObject.SetActive(true);
        if (Transform.ChildCount < 2) return;
        var occupant = Transform.GetChild(0)!;
        if (BoardNames.TryNumber(occupant.Name, out _) && label.GameObject.GetComponent<Text>() is { } text)
            text.Content = occupant.Name;
    }

    public void DisableNumber() => Transform.Find(BoardNames.NumberLabel)?.GameObject.SetActive(false);
}
