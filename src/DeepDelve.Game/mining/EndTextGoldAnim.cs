using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Mining;

/// <summary>End of a floating gold text's animation: the text goes back to rest under its parent.</summary>
public sealed class EndTextGoldAnim : Behaviour
{
    public GameObject? parent;

    /// <summary>Bound to the end of the text's clip.</summary>
    public void EndAnim()
    {
        GameObject.SetActive(false);
        Transform.SetParent(parent, worldPositionStays: true);
    }
}
