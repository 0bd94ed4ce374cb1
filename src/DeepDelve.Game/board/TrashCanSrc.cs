/*
 * Shows TrashCan2 in place of TrashCan1 while a collider tagged as a miner overlaps the can, and
 * swaps them back on exit.
 */
using DeepDelve.Game.Core;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>The trash can opens its lid while a miner hovers over it.</summary>
public sealed class TrashCanSrc : Behaviour, ITriggerHandler
{
    public GameObject? TrashCan1;
    public GameObject? TrashCan2;

    void ITriggerHandler.OnTriggerEnter2D(Collider2D other) { }

    /// <summary>
    /// Repeats during an overlap, so if one of two miners leaves, the other's next stay event
    /// reopens the lid.
    /// </summary>
    void ITriggerHandler.OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag(BoardNames.MinerTag)) ShowLid(open: true);
    }

    void ITriggerHandler.OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(BoardNames.MinerTag)) ShowLid(open: false);
    }

    private void ShowLid(bool open)
    {
        TrashCan1?.SetActive(!open);
        TrashCan2?.SetActive(open);
    }
}
