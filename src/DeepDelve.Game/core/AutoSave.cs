using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>
/// The game saves itself while it runs: every <see cref="PeriodSeconds"/> of play (game time, which stands still
/// while the game is minimised) and at the end of a frame in which something happened that a player would hate to
/// lose (<see cref="SaveSoon"/>: a new level reached, a reward taken). A crash then loses at most the last half
/// minute. What is written, and how, is <see cref="GameManager.SaveWhilePlaying"/>.
/// </summary>
public sealed class AutoSave : Behaviour
{
    public const float PeriodSeconds = 30;

    private float _sinceSave;
    private bool _soon;

    /// <summary>Something worth keeping happened: the game saves at the end of this frame.</summary>
    public void SaveSoon() => _soon = true;

    protected override void LateUpdate()
    {
        if (GameManager.Instance is not { } game) return;
        game.TakeBackgroundOutcomes();
        _sinceSave += Time.DeltaTime;
        if (!_soon && _sinceSave < PeriodSeconds) return;
        _soon = false;
        _sinceSave = 0;
        game.SaveWhilePlaying();
    }
}
