/*
 * Checks the kind, level, target and progress that NextGoal.For derives from the best level merged
 * and the buy level.
 */
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

/// <summary>The next goal, from the best level merged and the buy level, as the line over the board names it.</summary>
public sealed class NextGoalTests
{
    /// <summary>
    /// The next buy level unlocks at a best miner five levels above it: level 2 needs 7, level 55
    /// needs 60. Below the target the goal is to unlock, from it on to raise. Past buy level 55 the
    /// next undiscovered level is the goal.
    /// </summary>
    [Theory]
    [InlineData(1, 1, NextGoalKind.UnlockBuyLevel, 2, 7)]
    [InlineData(6, 1, NextGoalKind.UnlockBuyLevel, 2, 7)]
    [InlineData(7, 1, NextGoalKind.RaiseBuyLevel, 2, 7)]
    [InlineData(7, 2, NextGoalKind.UnlockBuyLevel, 3, 8)]
    [InlineData(30, 3, NextGoalKind.RaiseBuyLevel, 4, 9)]
    [InlineData(60, 54, NextGoalKind.RaiseBuyLevel, 55, 60)]
    [InlineData(58, 55, NextGoalKind.Discover, 59, 59)]
    [InlineData(60, 55, NextGoalKind.AllFound, 60, 60)]
    public void The_goal_follows_the_buy_panels_rule(int highest, int buyLevel, NextGoalKind kind, int level, int target)
    {
        var goal = NextGoal.For(highest, buyLevel, EconomyTables.LevelCount);

        Assert.Equal((kind, level, target), (goal.Kind, goal.Level, goal.Target));
        Assert.Equal(goal.Kind is NextGoalKind.UnlockBuyLevel or NextGoalKind.Discover, goal.Progress < 1);
    }

    [Fact]
    public void The_bar_shows_how_close_the_best_miner_is_to_the_unlocking_level()
    {
        // Buy level 1 aims at 2, unlocked at 7, so a best of 4 fills 4/7; buy level 4 aims at 5,
        // unlocked at 10, so 9 fills 9/10.
        Assert.Equal(4f / 7, NextGoal.For(4, 1, EconomyTables.LevelCount).Progress, 5);
        Assert.Equal(9f / 10, NextGoal.For(9, 4, EconomyTables.LevelCount).Progress, 5);
    }
}
