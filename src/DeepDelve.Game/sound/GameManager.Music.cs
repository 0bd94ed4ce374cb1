/*
 * Implements the game manager's music hook through the sounds manager.
 */
using DeepDelve.Game.Sound;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// Does nothing while no SoundsManager instance exists.
    /// </summary>
    partial void PlayMusic() => SoundsManager.Instance?.MuteBGM();
}
