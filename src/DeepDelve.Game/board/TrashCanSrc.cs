using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Board;

/// <summary>The trash can opens its lid while a miner hovers over it.</summary>
public sealed class TrashCanSrc : Behaviour
{
    public GameObject? TrashCan1;
    public GameObject? TrashCan2;
}
