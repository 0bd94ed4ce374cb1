/*
 * Checks the two lines of the away report as finished text, calling AwayReport directly with a
 * number of seconds and a language's texts, without a running game.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;

namespace DeepDelve.Game.Tests.Rewards;

public class AwayReportTests
{
    /// <summary>
    /// The cap is named only past 10800 s: exactly 3 h has no cap note, half a second more has one
    /// though the time still reads 3 h. Seconds are dropped, so 121 s reads 2 min, and hours do not
    /// turn into days.
    /// </summary>
    [Theory]
    [InlineData(121, "2 min away")]
    [InlineData(2700, "45 min away")]
    [InlineData(10800, "3 h away")]
    [InlineData(10800.5, "3 h away · capped at 3 h")]
    [InlineData(11520, "3 h 12 min away · capped at 3 h")]
    [InlineData(5 * 3600, "5 h away · capped at 3 h")]
    [InlineData(30 * 86400, "720 h away · capped at 3 h")]
    public void The_time_line_says_how_long_the_player_was_away_and_the_cap_where_it_was_reached(double away, string expected)
        => Assert.Equal(expected, AwayReport.TimeLine(away, GameManager.LongestTimeAway, GameTexts.In("en")));

    [Theory]
    [InlineData("ko", "3시간 12분 동안 자리 비움 · 최대 3시간까지 지급", "자리 비운 동안 모든 광부: 초당 36.3 A 골드")]
    [InlineData("ja", "3時間12分の留守 · 上限は3時間", "留守中の鉱夫全員：毎秒 36.3 A ゴールド")]
    [InlineData("zh_TW", "離開了 3小時12分鐘 · 上限為 3小時", "離開期間全部礦工：每秒 36.3 A 金幣")]
    [InlineData("vi", "Vắng mặt 3 giờ 12 phút · tối đa 3 giờ", "Mọi thợ mỏ khi vắng mặt: 36.3 A vàng/giây")]
    public void The_report_is_written_in_the_players_language(string code, string timeLine, string rateLine)
    {
        // 11520 s is 3 h 12 min, which puts hours, minutes and the cap into one line.
        var texts = GameTexts.In(code);
        Assert.Equal(timeLine, AwayReport.TimeLine(11520, GameManager.LongestTimeAway, texts));
        Assert.Equal(rateLine, AwayReport.RateLine("36.3 A", texts));
    }
}
