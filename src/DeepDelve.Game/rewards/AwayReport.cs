using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// The lines of the time-reward panel that say what the reward is made of: how long the player was away, whether
/// that was more than a reward pays for, and the rate the board earned at.
/// </summary>
public static class AwayReport
{
    public const string AwayKey = "away_for";
    public const string CappedKey = "away_capped";
    public const string RateKey = "away_rate";

    /// <summary>Between the time away and the cap; a sign rather than a word, so it stands in every language.</summary>
    public const string Separator = " · ";

    /// <summary>"3 h 12 min away · capped at 3 h", or "45 min away" when all of the time was paid for.</summary>
    public static string TimeLine(double secondsAway, double longestPaid, ILocalization texts)
    {
        string away = TextFill.Fill(texts.Get(AwayKey), DurationText.Of(secondsAway, texts));
        if (!(secondsAway > longestPaid)) return away;
        return away + Separator + TextFill.Fill(texts.Get(CappedKey), DurationText.Of(longestPaid, texts));
    }

    /// <summary>"300 gold per second", the rate as the game writes amounts.</summary>
    public static string RateLine(string goldPerSecond, ILocalization texts) => TextFill.Fill(texts.Get(RateKey), goldPerSecond);
}
