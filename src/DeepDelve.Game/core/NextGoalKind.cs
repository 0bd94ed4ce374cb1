namespace DeepDelve.Game.Core;

public enum NextGoalKind
{
    /// <summary>A merge of <see cref="NextGoal.Target"/> unlocks the buy level <see cref="NextGoal.Level"/>.</summary>
    UnlockBuyLevel,

    /// <summary>The buy level <see cref="NextGoal.Level"/> is unlocked: the arrow raises it.</summary>
    RaiseBuyLevel,

    /// <summary>Every buy level is open; <see cref="NextGoal.Level"/> is the next level not yet merged.</summary>
    Discover,

    /// <summary>All sixty levels have been merged.</summary>
    AllFound,
}
