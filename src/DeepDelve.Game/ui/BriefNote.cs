using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// A short note that shows on its object for a moment of game time, then hides: the game's answer to a press
/// that did nothing, or to a control pointed at that cannot act now, saying why. Shown again while up, it stays
/// up for the full time from then. A note with a <see cref="Label"/> can say a different thing each time.
/// </summary>
public sealed class BriefNote : Behaviour
{
    public float Seconds = 1.6f;

    /// <summary>Where the note's words go, for a note that says more than one thing.</summary>
    public Text? Label;

    private float secondsLeft;

    /// <summary>What the note says while it is up; null while it is hidden.</summary>
    public string? Saying => GameObject.ActiveSelf ? Label?.Content : null;

    public void Show()
    {
        secondsLeft = Seconds;
        GameObject.SetActive(true);
    }

    /// <summary>Shows the note with these words.</summary>
    public void Say(string text)
    {
        Show();
        if (Label != null) Label.Content = text;
    }

    /// <summary>Hides the note now: another note says the same in its place.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>Hides the note now, if it is still saying <paramref name="text"/>: something else may have taken it over.</summary>
    public void Unsay(string text)
    {
        if (Saying == text) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        secondsLeft -= Time.DeltaTime;
        if (secondsLeft <= 0) GameObject.SetActive(false);
    }

    /// <summary>
    /// A note's moment ends with its panel: hidden with the note still up, the panel would bring back words said of
    /// another amount, under a pointer that has long moved on.
    /// </summary>
    protected override void OnDisable() => GameObject.SetActive(false);
}
