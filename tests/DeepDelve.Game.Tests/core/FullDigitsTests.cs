using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

/// <summary>Amounts written out in full digits, grouped in threes as each language groups them.</summary>
public class FullDigitsTests
{
    [Theory]
    [InlineData(0, ",", "0")]
    [InlineData(0.4, ",", "0")]
    [InlineData(999, ",", "999")]
    [InlineData(999.5, ",", "1,000")]
    [InlineData(2000, ",", "2,000")]
    [InlineData(1234.5, ",", "1,235")]
    [InlineData(48_311_000_000, ",", "48,311,000,000")]
    [InlineData(48_311_234_567.8, ".", "48.311.234.568")]
    [InlineData(-2500, ",", "-2,500")]
    [InlineData(-0.2, ",", "0")]
    [InlineData(1.911977242208893e29, ",", "191,197,724,220,889,000,000,000,000,000")]
    [InlineData(double.PositiveInfinity, ",", "infinity")]
    public void An_amount_is_written_in_whole_digits_grouped_in_threes(double amount, string separator, string expected)
        => Assert.Equal(expected, FullDigits.Of(amount, separator));

    /// <summary>The digits are those of the short form: 1e81 (stored just below the power of ten) is a one and 81 zeros.</summary>
    [Fact]
    public void A_long_amount_goes_on_over_lines_of_twelve_groups_with_the_short_forms_digits()
    {
        string text = FullDigits.Of(1e81, ",");

        var lines = text.Split('\n');
        Assert.Equal([12, 12, 4], lines.Select(line => line.Split(',', StringSplitOptions.RemoveEmptyEntries).Length));
        Assert.Equal("1" + new string('0', 81), text.Replace(",", "").Replace("\n", ""));
    }

    [Theory]
    [InlineData("ko", ",")]
    [InlineData("en", ",")]
    [InlineData("ja", ",")]
    [InlineData("zh_TW", ",")]
    [InlineData("zh_CN", ",")]
    [InlineData("vi", ".")]
    public void Each_language_groups_digits_its_own_way(string code, string separator)
        => Assert.Equal(separator, FullDigits.SeparatorFor(code));
}
