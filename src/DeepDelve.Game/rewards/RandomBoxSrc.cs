/*
 * Passes the tapped box's parent slot name to the spawner, which later finds the box to remove by
 * it.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Rewards;

/// <summary>On a random box: a tap opens its reward panel.</summary>
public sealed class RandomBoxSrc : Behaviour, IPointerHandler
{
    void IPointerHandler.OnMouseDown() => ClickRandomBox();

    public void ClickRandomBox()
    {
        // With no spawner or no parent slot the tap does nothing, sound included.
        if (GameManager.Instance?.myRandomBox is not RandomBoxManager boxes || Transform.Parent is not { } slot) return;
        boxes.OpenBox(slot.Name);
        SoundsManager.Instance?.BoxSound();
    }
}
