using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Core;

/// <summary>A length of time as a player reads it, in their language: "3 h 12 min", "3 h", "45 min", "59 s".</summary>
public static class DurationText
{
    public const string HoursAndMinutesKey = "duration_hm";
    public const string HoursKey = "duration_h";
    public const string MinutesKey = "duration_m";
    public const string SecondsKey = "duration_s";

    /// <summary>
    /// Whole hours and minutes, cut rather than rounded so that a time is never shown longer than it was; seconds
    /// only for less than a minute. Nothing, or less than nothing, is "0 s".
    /// </summary>
    public static string Of(double seconds, ILocalization texts)
    {
        long whole = double.IsFinite(seconds) && seconds > 0 ? (long)Math.Floor(seconds) : 0;
        long hours = whole / 3600, minutes = whole % 3600 / 60;
        if (hours > 0 && minutes > 0) return TextFill.Fill(texts.Get(HoursAndMinutesKey), BoardNames.Number(hours), BoardNames.Number(minutes));
        if (hours > 0) return TextFill.Fill(texts.Get(HoursKey), BoardNames.Number(hours));
        if (minutes > 0) return TextFill.Fill(texts.Get(MinutesKey), BoardNames.Number(minutes));
        return TextFill.Fill(texts.Get(SecondsKey), BoardNames.Number(whole));
    }
}
