namespace DeepDelve.Game.UI;

/// <summary>What a key may do where it is bound.</summary>
public enum KeyReach
{
    /// <summary>Presses its button as a click on the button would: not while a panel or the tutorial's dim lies over it, nor while it is hidden or locked.</summary>
    AsClick,

    /// <summary>Runs its button's operation wherever the button is, like the window's own keys: the music and the sound.</summary>
    Anywhere,

    /// <summary>Another part reads the key (the HUD the back key, the window F11): the binding only names it.</summary>
    Elsewhere,
}
