using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The short toast that says an achievement was earned, in the player's language, one after another when several
/// come at once. It slides down from under the top bar and back up; with reduced motion it only appears and goes.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    public const float ShowSeconds = 3f;
    private const float SlideSeconds = 0.25f, SlideDistance = 60;

    public Text? CaptionText;

    private readonly Queue<Achievement> _waiting = new();
    private Vector3 _restingPlace;
    private float _secondsShown;

    /// <summary>The achievement the toast shows now; null while it is hidden.</summary>
    public Achievement? Showing { get; private set; }

    protected override void Awake() => _restingPlace = Transform.LocalPosition;

    public void Announce(Achievement achievement)
    {
        _waiting.Enqueue(achievement);
        if (Showing == null) ShowNext();
    }

    protected override void Update()
    {
        _secondsShown += Time.DeltaTime;
        if (_secondsShown >= ShowSeconds) ShowNext();
        else Place();
    }

    private void ShowNext()
    {
        if (!_waiting.TryDequeue(out var next) || GameManager.Instance is not { } game)
        {
            Showing = null;
            GameObject.SetActive(false);
            return;
        }
        Showing = next;
        _secondsShown = 0;
        if (CaptionText != null) CaptionText.Content = AchievementTexts.Caption(next, Runtime.Services.Localization, game);
        GameObject.SetActive(true);
        Place();
    }

    /// <summary>Above its resting place while it slides in and out; at rest in between, or always with reduced motion.</summary>
    private void Place()
    {
        float slide = GameManager.Instance?.ReducedMotion == true ? 0 : SlideOffset(_secondsShown);
        Transform.LocalPosition = _restingPlace + new Vector3(0, slide * SlideDistance, 0);
    }

    private static float SlideOffset(float seconds)
    {
        float fromEdge = MathF.Min(seconds, ShowSeconds - seconds);
        return fromEdge >= SlideSeconds ? 0 : 1 - fromEdge / SlideSeconds;
    }
}
