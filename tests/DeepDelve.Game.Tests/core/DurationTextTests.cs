/*
 * Checks how DurationText.Of cuts seconds to a short text, first its rounding and choice of units
 * in English, then the same three forms in other languages.
 */
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

public class DurationTextTests
{
    /// <summary>
    /// Time is cut, not rounded: 11579 is 3 h 12 min 59 s and shows "3 h 12 min". A zero minute
    /// part is left out, hours do not roll over into days, and negative or NaN input gives "0 s".
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(-5, "0 s")]
    [InlineData(double.NaN, "0 s")]
    [InlineData(59.9, "59 s")]
    [InlineData(60, "1 min")]
    [InlineData(121, "2 min")]
    [InlineData(3599.9, "59 min")]
    [InlineData(3600, "1 h")]
    [InlineData(10800, "3 h")]
    [InlineData(11520, "3 h 12 min")]
    [InlineData(11579, "3 h 12 min")]
    [InlineData(432900, "120 h 15 min")]
    public void A_time_is_cut_to_whole_hours_and_minutes_and_shows_seconds_only_below_a_minute(double seconds, string expected)
        => Assert.Equal(expected, DurationText.Of(seconds, GameTexts.In("en")));

    [Theory]
    [InlineData("ko", "3시간 12분", "45분", "30초")]
    [InlineData("ja", "3時間12分", "45分", "30秒")]
    [InlineData("zh_TW", "3小時12分鐘", "45分鐘", "30秒")]
    [InlineData("zh_CN", "3小时12分钟", "45分钟", "30秒")]
    [InlineData("vi", "3 giờ 12 phút", "45 phút", "30 giây")]
    public void Each_language_writes_its_own_units(string code, string hoursAndMinutes, string minutes, string seconds)
    {
        // 11520 s gives hours with minutes, 2700 s minutes alone, 30 s seconds alone.
        var texts = GameTexts.In(code);
        Assert.Equal((hoursAndMinutes, minutes, seconds), (DurationText.Of(11520, texts), DurationText.Of(2700, texts), DurationText.Of(30, texts)));
    }
}
