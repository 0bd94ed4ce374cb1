using System.Collections;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.UI;

/// <summary>
/// Looks at the player's figures a few times a second and marks every achievement they now meet, with a toast for
/// each one earned while playing. Its first look comes after the game's start-up has put the saved game back.
/// </summary>
public sealed class AchievementTracker : Behaviour
{
    private static readonly WaitForSeconds LookInterval = new(0.25f);

    public AchievementToast? Toast;

    private readonly List<Achievement> _newlyEarned = new();

    /// <summary>Said after a look that earned something.</summary>
    public event Action? Earned;

    protected override void Start() => StartCoroutine(Watch());

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return LookInterval;
            Look();
        }
    }

    public void Look()
    {
        if (GameManager.Instance is not { Extras: { } extras } game) return;
        int before = extras.Achievements.EarnedCount;
        extras.Achievements.Look(Facts(game, extras), Runtime.Services.Clock.Now, _newlyEarned);
        foreach (var achievement in _newlyEarned) Toast?.Announce(achievement);
        Toast?.ShowWaiting();
        _newlyEarned.Clear();
        if (extras.Achievements.EarnedCount != before) Earned?.Invoke();
    }

    public static AchievementFacts Facts(GameManager game, ExtrasManager extras)
        => AchievementFacts.Of(extras.Record, game.MaxMergetNumber, MinersAtWork(game));

    private static int MinersAtWork(GameManager game)
    {
        int working = 0;
        foreach (bool atWork in game.MinerPosMap)
            if (atWork) working++;
        return working;
    }
}
