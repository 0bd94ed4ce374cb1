using System.Globalization;

namespace DeepDelve.Game.Core;

/// <summary>
/// The short form of gold amounts: a whole number below 1000, above that the leading group of digits,
/// at most three decimals cut (not rounded) from the group below, and a suffix counting the groups of
/// three digits cut off ("1.234 A", "2.5 C", "179.769 Cx"). The player may choose to see amounts from 1000 up
/// with an exponent instead, cut to three significant digits the same way ("1.23e16", or "12.3e15" in steps of three).
/// </summary>
public static class LargeNumberFormat
{
    public const string Infinity = "infinity";

    private const int SignificantDigits = 15;

    /// <summary>The digits an amount with an exponent keeps, before and after its point together.</summary>
    private const int ExponentFormDigits = 3;

    /// <summary>Trailing zeros of the fraction dropped: "1 A", "1.01 A", "1.234 A".</summary>
    public static string Short(double amount) => Format(amount, NumberNotation.Letters, fixedDecimals: false);

    /// <summary>Always three decimals: "1.000 A", "1.500 A", "1.234 A".</summary>
    public static string ThreeDecimals(double amount) => Format(amount, NumberNotation.Letters, fixedDecimals: true);

    /// <summary>The amount in the chosen notation, trailing zeros of the fraction dropped: "1.5 A", "1.5e3".</summary>
    public static string In(NumberNotation notation, double amount) => Format(amount, notation, fixedDecimals: false);

    /// <summary>
    /// The suffix of <paramref name="groups"/> groups of three digits: "" for none, "A" to "Z", then
    /// "Aa" to "Ez" (capital j and small k for 27 + 26 j + k). A finite double needs no more than "Cx".
    /// </summary>
    public static string Suffix(int groups)
    {
        if (groups <= 0) return "";
        if (groups <= 26) return ((char)('A' + groups - 1)).ToString();
        int pair = groups - 27;
        return string.Concat((char)('A' + pair / 26), (char)('a' + pair % 26));
    }

    private static string Format(double amount, NumberNotation notation, bool fixedDecimals)
    {
        if (double.IsInfinity(amount)) return Infinity;
        // Negative zero is zero: its sign would otherwise reach the digits below.
        if (double.IsNaN(amount) || amount == 0) return "0";
        // Mirrors the positive form rather than cutting groups through the minus sign.
        if (amount < 0)
        {
            string magnitude = Format(-amount, notation, fixedDecimals);
            return magnitude == "0" ? magnitude : "-" + magnitude;
        }

        string digits = WholeNumberDigits(amount);
        if (digits.Length <= 3) return digits;
        return notation switch
        {
            NumberNotation.Scientific => WithExponent(digits, step: 1),
            NumberNotation.Engineering => WithExponent(digits, step: 3),
            _ => WithSuffix(digits, fixedDecimals),
        };
    }

    /// <summary>The leading group, the cut group below it and the suffix of the groups cut off: "1.234 A".</summary>
    private static string WithSuffix(string digits, bool fixedDecimals)
    {
        int groups = (digits.Length - 1) / 3;
        int topLength = digits.Length - 3 * groups;
        string top = digits[..topLength];
        string low = digits.Substring(topLength, 3);
        if (!fixedDecimals) low = low.TrimEnd('0');
        string number = low.Length == 0 ? top : $"{top}.{low}";
        return $"{number} {Suffix(groups)}";
    }

    /// <summary>
    /// Three significant digits, cut, with the power of ten as a multiple of <paramref name="step"/>: one digit
    /// before the point for step 1 ("1.23e4"), one to three for step 3 ("12.3e3", "123e3"). Trailing zeros go: "1e3".
    /// </summary>
    private static string WithExponent(string digits, int step)
    {
        int exponent = (digits.Length - 1) / step * step;
        int wholeLength = digits.Length - exponent;
        string fraction = digits.Substring(wholeLength, Math.Max(0, ExponentFormDigits - wholeLength)).TrimEnd('0');
        string whole = digits[..wholeLength];
        string number = fraction.Length == 0 ? whole : $"{whole}.{fraction}";
        return string.Create(CultureInfo.InvariantCulture, $"{number}e{exponent}");
    }

    /// <summary>
    /// The amount brought to 15 significant digits, then to a whole number with halves away from zero,
    /// as decimal digits; the digits past the 15th significant one are zeros. Keeps 1e81 (stored just
    /// below the power of ten) at "1" and 81 zeros, and 999999999999999.9 at 10^15.
    /// </summary>
    internal static string WholeNumberDigits(double magnitude)
    {
        // "d.ddddddddddddddE+xxx": the 15 significant digits and the power of ten of the first one.
        string scientific = magnitude.ToString("E" + (SignificantDigits - 1), CultureInfo.InvariantCulture);
        string significant = string.Concat(scientific.AsSpan(0, 1), scientific.AsSpan(2, SignificantDigits - 1));
        int exponent = int.Parse(scientific.AsSpan(SignificantDigits + 2), CultureInfo.InvariantCulture);

        if (exponent >= SignificantDigits - 1) return significant + new string('0', exponent - (SignificantDigits - 1));
        if (exponent < -1) return "0";
        int wholeLength = exponent + 1;
        string whole = wholeLength == 0 ? "0" : significant[..wholeLength];
        bool halfOrMore = significant[wholeLength] >= '5';
        return halfOrMore ? PlusOne(whole) : whole;
    }

    private static string PlusOne(string digits)
    {
        var chars = digits.ToCharArray();
        for (int i = chars.Length - 1; i >= 0; i--)
        {
            if (chars[i] != '9')
            {
                chars[i]++;
                return new string(chars);
            }
            chars[i] = '0';
        }
        return "1" + new string(chars);
    }
}
