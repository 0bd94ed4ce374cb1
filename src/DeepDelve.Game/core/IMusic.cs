namespace DeepDelve.Game.Core;

/// <summary>The music, as the start-up asks for it.</summary>
public interface IMusic
{
    /// <summary>Plays the music or keeps it silent, as the player's setting says.</summary>
    void MuteBGM();
}
