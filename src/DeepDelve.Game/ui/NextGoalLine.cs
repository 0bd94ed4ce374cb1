using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The line over the board that names the player's next goal (<see cref="NextGoal"/>) with a bar of how close the
/// best miner is. It shows once the tutorial has no step of its own on screen: after its boxes, while it waits for the
/// first unlock (the longest stretch of a new game, with nothing else that says where to go), and after its end. It
/// is written again as soon as a merge, the buy level or the language changes it.
/// </summary>
public sealed class NextGoalLine : Behaviour
{
    public GameObject? Line;
    public Text? GoalText;
    public Image? Bar;

    private NextGoal _shown;
    private bool _written;

    protected override void OnEnable() => Runtime.Services.Localization.LanguageChanged += Rewrite;

    protected override void OnDisable() => Runtime.Services.Localization.LanguageChanged -= Rewrite;

    protected override void Update()
    {
        if (GameManager.Instance is not { } game) return;
        bool visible = Shows(game);
        if (Line != null && Line.ActiveSelf != visible) Line.SetActive(visible);
        if (!visible) return;
        var goal = NextGoal.For(game.MaxMergetNumber, game.minerNumber, game.MaxMiner);
        if (_written && goal == _shown) return;
        _shown = goal;
        Write(goal);
    }

    /// <summary>
    /// Whether the line is on: with the tutorial over, or in its last step until the buy level may go up, when the
    /// step's own line asks for that.
    /// </summary>
    public static bool Shows(GameManager game)
        => game.Istutorial
           || game.TutorialIndex == TutorialSteps.LevelStep && !GetMinerManager.CanRaise(game.minerNumber, game.MaxMergetNumber);

    private void Rewrite() => _written = false;

    private void Write(NextGoal goal)
    {
        _written = true;
        if (GoalText != null) GoalText.Content = Words(goal, Runtime.Services.Localization);
        if (Bar != null) Bar.FillAmount = goal.Progress;
    }

    public static string Words(NextGoal goal, Platform.Services.ILocalization texts) => goal.Kind switch
    {
        NextGoalKind.UnlockBuyLevel => TextFill.Fill(texts.Get("goal_unlock"), BoardNames.Number(goal.Target), BoardNames.Number(goal.Level)),
        NextGoalKind.RaiseBuyLevel => TextFill.Fill(texts.Get("goal_raise"), BoardNames.Number(goal.Level)),
        NextGoalKind.Discover => TextFill.Fill(texts.Get("goal_discover"), BoardNames.Number(goal.Level)),
        _ => texts.Get("goal_all"),
    };
}
