using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The short toast that says an achievement was earned, in the player's language, one after another when several
/// come at once. It slides down from under the top bar and back up; with reduced motion it only appears and goes.
/// It rests in the mine, clear of the event row's controls, and while a panel is open it rests higher, in the event
/// row the panel covers anyway, clear of the panel's title and close button. A panel as tall as the canvas (the
/// settings, the collection) leaves no such room: the toasts wait until it closes.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    public const float ShowSeconds = 3f;
    private const float SlideSeconds = 0.25f, SlideDistance = 60;

    public Text? CaptionText;

    /// <summary>Where the toast rests while a panel is open; it rests where it was built otherwise.</summary>
    public Vector3 OverPanels;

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

    /// <summary>Shows the next toast waiting, if none shows and no panel stands where it would go; the watch asks every look.</summary>
    public void ShowWaiting()
    {
        if (Showing == null && _waiting.Count > 0) ShowNext();
    }

    private void ShowNext()
    {
        if (CoveredByAPanel() || !_waiting.TryDequeue(out var next) || GameManager.Instance is not { } game)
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
        var rest = AnyPanelOpen() ? OverPanels : _restingPlace;
        Transform.LocalPosition = rest + new Vector3(0, slide * SlideDistance, 0);
    }

    /// <summary>An open panel's frame reaches up into the place the toast takes over panels.</summary>
    private bool CoveredByAPanel()
    {
        if (UIManager.Instance is not { } ui || GetComponent<Image>() is not { } face) return false;
        float toastBottom = OverPanels.Y - face.Size.Y / 2;
        var panels = ui.Panels.BottomFirst;
        for (int i = 0; i < panels.Count; i++)
            if (panels[i].IsOpen && FrameTop(panels[i]) > toastBottom) return true;
        return false;
    }

    private static float FrameTop(PanelEntry panel)
        => panel.Panel.Transform.Find(PanelEntry.Frame)?.GameObject.GetComponent<Image>() is { } frame ? frame.Transform.Position.Y + frame.Size.Y / 2 : 0;

    private static bool AnyPanelOpen() => UIManager.Instance?.Panels.AnyOpen() == true;

    private static float SlideOffset(float seconds)
    {
        float fromEdge = MathF.Min(seconds, ShowSeconds - seconds);
        return fromEdge >= SlideSeconds ? 0 : 1 - fromEdge / SlideSeconds;
    }
}
