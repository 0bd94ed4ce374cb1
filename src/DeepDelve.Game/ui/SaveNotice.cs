using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The notice that the game could not be saved, and where it was to go: shown when a save fails, gone when a
/// later one succeeds or when the player taps it away. The game tries again at every save whatever it shows.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>Longer places are shown by their end, which names the file.</summary>
    public const int LongestPlaceShown = 56;

    public GameObject? Panel;
    public Text? Place;

    public void Show(string location)
    {
        if (Place != null) Place.Content = Shortened(location);
        Panel?.SetActive(true);
    }

    public void Hide() => Panel?.SetActive(false);

    public static string Shortened(string location)
        => location.Length <= LongestPlaceShown ? location : "…" + location[^(LongestPlaceShown - 1)..];
}
