/*
 * Pins the text forms of large amounts: the short letter form, the demo form with fixed decimals,
 * the bare suffixes, and the scientific and engineering notations. Where a form can be written
 * both as a string and into a caller's buffer, the same expected text is compared with both, so
 * the two paths can't drift apart. Loops over the powers of ten cover the range between the
 * hand-picked rows.
 */
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

public class LargeNumberFormatTests
{
    /// <summary>
    /// Rounding to a whole number comes first, with halves going up (2.5 gives 3), and only then is
    /// the suffix chosen: 999.5 becomes 1000 and so "1 A". After that, decimals are cut at three
    /// and trailing zeros dropped, so 1234999 is "1.234 B" and 2000500 is "2 B".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.4, "0")]
    [InlineData(0.5, "1")]
    [InlineData(2.5, "3")]
    [InlineData(999, "999")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1 A")]
    [InlineData(1000, "1 A")]
    [InlineData(1001, "1.001 A")]
    [InlineData(1010, "1.01 A")]
    [InlineData(1234, "1.234 A")]
    [InlineData(1500, "1.5 A")]
    [InlineData(123456, "123.456 A")]
    [InlineData(999999, "999.999 A")]
    [InlineData(1000000, "1 B")]
    [InlineData(1234567, "1.234 B")]
    [InlineData(1234999, "1.234 B")]
    [InlineData(2000000, "2 B")]
    [InlineData(2000500, "2 B")]
    [InlineData(2050000, "2.05 B")]
    [InlineData(2502466053.5135074, "2.502 C")]
    [InlineData(6.714332680887916e23, "671.433 G")]
    [InlineData(1.911977242208893e29, "191.197 I")]
    [InlineData(1e78, "1 Z")]
    [InlineData(1e81, "1 Aa")]
    [InlineData(999999999999999.9, "1 E")]
    [InlineData(double.MaxValue, "179.769 Cx")]
    [InlineData(double.PositiveInfinity, "infinity")]
    [InlineData(double.NegativeInfinity, "infinity")]
    public void Amounts_are_shown_in_the_short_form(double amount, string expected)
    {
        Assert.Equal(expected, LargeNumberFormat.Short(amount));
        // The counter's form, written into its own buffer without a string, reads the same.
        Span<char> written = stackalloc char[LargeNumberFormat.MaxLength];
        // Write returns how many characters it used. Only that part of the buffer is compared, as
        // the rest is not text.
        Assert.Equal(expected, new string(written[..LargeNumberFormat.Write(NumberNotation.Letters, amount, written)]));
    }

    /// <summary>
    /// An amount that rounds to zero loses its sign, so -0.4 shows "0" and not "-0".
    /// </summary>
    [Theory]
    [InlineData(-0.4, "0")]
    [InlineData(-999, "-999")]
    [InlineData(-1234, "-1.234 A")]
    [InlineData(-2050000, "-2.05 B")]
    [InlineData(double.NaN, "0")]
    [InlineData(-0.0, "0")]
    public void Negative_amounts_mirror_the_positive_form_and_NaN_shows_zero(double amount, string expected)
    {
        Assert.Equal(expected, LargeNumberFormat.Short(amount));
        // Negative zero equals 0 and NaN equals nothing, so of these rows only -0.0 reaches the
        // check of the demo form.
        if (amount == 0) Assert.Equal("0", LargeNumberFormat.ThreeDecimals(amount));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000 A")]
    [InlineData(1500, "1.500 A")]
    [InlineData(1234, "1.234 A")]
    [InlineData(2050000, "2.050 B")]
    [InlineData(1e81, "1.000 Aa")]
    [InlineData(double.MaxValue, "179.769 Cx")]
    [InlineData(double.PositiveInfinity, "infinity")]
    public void The_demo_form_always_has_three_decimals(double amount, string expected)
        => Assert.Equal(expected, LargeNumberFormat.ThreeDecimals(amount));

    /// <summary>
    /// Groups 1 to 26 are single letters. From 27 on, groups - 27 is split by 26 into a capital and
    /// a small letter: 102 gives 75, which is 2 × 26 + 23, so "C" and "x". Zero groups have no
    /// suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "A")]
    [InlineData(26, "Z")]
    [InlineData(27, "Aa")]
    [InlineData(52, "Az")]
    [InlineData(53, "Ba")]
    [InlineData(102, "Cx")]
    [InlineData(131, "Ea")]
    [InlineData(156, "Ez")]
    public void Suffixes_count_groups_of_three_digits(int groups, string expected)
        => Assert.Equal(expected, LargeNumberFormat.Suffix(groups));

    /// <summary>
    /// 308 is the highest power of ten that a double can hold. Some powers have no exact double:
    /// 1e23 is stored slightly below its value, and plain cutting would show "99.999 G" where "100
    /// G" is expected.
    /// </summary>
    [Fact]
    public void Every_power_of_ten_a_double_holds_shows_as_a_one_with_its_suffix()
    {
        for (int power = 3; power <= 308; power++)
        {
            string shown = LargeNumberFormat.Short(double.Parse($"1e{power}"));
            string expectedTop = (power % 3) switch { 0 => "1", 1 => "10", _ => "100" };
            Assert.Equal($"{expectedTop} {LargeNumberFormat.Suffix(power / 3)}", shown);
        }
    }

    /// <summary>
    /// Letters keep up to three decimals, while the other two keep three significant digits, cut
    /// and not rounded: 12399e12 is "1.23e16" and "12.3e15". Rounding to a whole number still comes
    /// first, so 999.5 is "1e3".
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(999.4, "999", "999", "999")]
    [InlineData(999.5, "1 A", "1e3", "1e3")]
    [InlineData(1000, "1 A", "1e3", "1e3")]
    [InlineData(1500, "1.5 A", "1.5e3", "1.5e3")]
    [InlineData(1239, "1.239 A", "1.23e3", "1.23e3")]
    [InlineData(12345, "12.345 A", "1.23e4", "12.3e3")]
    [InlineData(123456, "123.456 A", "1.23e5", "123e3")]
    [InlineData(1000000, "1 B", "1e6", "1e6")]
    [InlineData(12345678, "12.345 B", "1.23e7", "12.3e6")]
    [InlineData(1.2399e16, "12.399 E", "1.23e16", "12.3e15")]
    [InlineData(2502466053.5135074, "2.502 C", "2.5e9", "2.5e9")]
    [InlineData(999999999999999.9, "1 E", "1e15", "1e15")]
    [InlineData(1e81, "1 Aa", "1e81", "1e81")]
    [InlineData(double.MaxValue, "179.769 Cx", "1.79e308", "179e306")]
    [InlineData(-12345, "-12.345 A", "-1.23e4", "-12.3e3")]
    [InlineData(-0.0, "0", "0", "0")]
    [InlineData(double.PositiveInfinity, "infinity", "infinity", "infinity")]
    public void Each_notation_writes_amounts_its_way_and_below_1000_all_show_the_whole_number(
        double amount, string letters, string scientific, string engineering)
    {
        Assert.Equal(
            (letters, scientific, engineering),
            (LargeNumberFormat.In(NumberNotation.Letters, amount), LargeNumberFormat.In(NumberNotation.Scientific, amount),
                LargeNumberFormat.In(NumberNotation.Engineering, amount)));
        Assert.Equal((letters, scientific, engineering), (Written(NumberNotation.Letters), Written(NumberNotation.Scientific), Written(NumberNotation.Engineering)));

        // The counter's form, written into its own buffer without a string.
        string Written(NumberNotation notation)
        {
            // MaxLength has to cover the longest text of every notation, since this one size
            // serves all three.
            Span<char> text = stackalloc char[LargeNumberFormat.MaxLength];
            return new string(text[..LargeNumberFormat.Write(notation, amount, text)]);
        }
    }

    [Fact]
    public void An_engineering_exponent_is_always_a_multiple_of_three_with_one_to_three_digits_before_the_point()
    {
        for (int power = 3; power <= 308; power++)
        {
            string shown = LargeNumberFormat.In(NumberNotation.Engineering, double.Parse($"1e{power}"));
            string expectedWhole = (power % 3) switch { 0 => "1", 1 => "10", _ => "100" };
            // Integer division brings the power down to a multiple of three, and the remainder
            // sets the digits: 308 gives 306 with 2 left over, so "100e306".
            Assert.Equal($"{expectedWhole}e{power / 3 * 3}", shown);
        }
    }
}
