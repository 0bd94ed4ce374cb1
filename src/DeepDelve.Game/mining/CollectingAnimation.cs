using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Mining;

/// <summary>One coin's flight: a spread, then the collection into the counter, then a pulse.</summary>
public sealed class CollectingAnimation : Behaviour
{
    public float _moveUpFactor = 8;
    public float _moveHorizontalFactor = 3;
    public float _scaleDiminutionFactor = 2;
    public float _expansionDuration = 1;
    public float _animationSpeed = 2;
    public Image? _image;
    public Transform? _itemDisplayerTransform;
}
