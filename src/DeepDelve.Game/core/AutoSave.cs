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

    private readonly List<Func<bool>> _holds = new();
    private float _sinceSave;
    private bool _soon;

    /// <summary>Something worth keeping happened: the game saves at the end of this frame.</summary>
    public void SaveSoon() => _soon = true;

    /// <summary>
    /// While <paramref name="underWay"/> holds (a reward being paid out over a few seconds), a save that falls due
    /// waits until it is over: half a reward on the disk would be lost to a crash, the whole one not yet earned.
    /// </summary>
    public void WaitWhile(Func<bool> underWay) => _holds.Add(underWay);

    protected override void LateUpdate()
    {
        if (GameManager.Instance is not { } game) return;
        game.TakeBackgroundOutcomes();
        _sinceSave += Time.DeltaTime;
        if (!_soon && _sinceSave < PeriodSeconds) return;
        if (Held()) return;
        _soon = false;
        _sinceSave = 0;
        game.SaveWhilePlaying();
    }

    private bool Held()
    {
        foreach (var underWay in _holds)
            if (underWay())
                return true;
        return false;
    }
}
