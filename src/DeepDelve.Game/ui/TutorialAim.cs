using System.Numerics;

namespace DeepDelve.Game.UI;

/// <summary>
/// Where a tutorial step points, in canvas units: the rectangle left lit in the dim, the hand's way (one point
/// for a tap, start and end for a drag) and the key of the one line that says what to do.
/// </summary>
public readonly record struct TutorialAim(Vector2 LitMin, Vector2 LitMax, Vector2 HandFrom, Vector2 HandTo, TutorialGesture Gesture, string CaptionKey)
{
    public Vector2 LitCentre => (LitMin + LitMax) / 2;

    public static TutorialAim Tap(Vector2 min, Vector2 max, string captionKey)
        => new(min, max, (min + max) / 2, (min + max) / 2, TutorialGesture.Tap, captionKey);

    public static TutorialAim Drag(Vector2 min, Vector2 max, Vector2 from, Vector2 to, string captionKey)
        => new(min, max, from, to, TutorialGesture.Drag, captionKey);

    /// <summary>The same aim saying something else.</summary>
    public TutorialAim Saying(string captionKey) => this with { CaptionKey = captionKey };
}
