using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.UI;

/// <summary>
/// A short note that shows on its object for a moment of game time, then hides: the HUD's answer to a press
/// that did nothing, saying why. Shown again while up, it stays up for the full time from then.
/// </summary>
public sealed class BriefNote : Behaviour
{
    public float Seconds = 1.6f;
    private float secondsLeft;

    public void Show()
    {
        secondsLeft = Seconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        secondsLeft -= Time.DeltaTime;
        if (secondsLeft <= 0) GameObject.SetActive(false);
    }
}
