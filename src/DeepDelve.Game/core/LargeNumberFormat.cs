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

    /// <summary>The longest text a finite double comes to: "-", 309 digits, the point and a space, a two-letter suffix.</summary>
    public const int MaxLength = 320;

    /// <summary>Trailing zeros of the fraction dropped: "1 A", "1.01 A", "1.234 A".</summary>
    public static string Short(double amount) => Format(amount, NumberNotation.Letters, fixedDecimals: false);

    /// <summary>Always three decimals: "1.000 A", "1.500 A", "1.234 A".</summary>
    public static string ThreeDecimals(double amount) => Format(amount, NumberNotation.Letters, fixedDecimals: true);

    /// <summary>The amount in the chosen notation, trailing zeros of the fraction dropped: "1.5 A", "1.5e3".</summary>
    public static string In(NumberNotation notation, double amount) => Format(amount, notation, fixedDecimals: false);

    /// <summary>
    /// <see cref="In"/> written into <paramref name="destination"/> (at least <see cref="MaxLength"/> long); returns
    /// how many characters. Allocates nothing, so a counter can see whether its text changed before it makes one.
    /// </summary>
    public static int Write(NumberNotation notation, double amount, Span<char> destination) => Write(amount, notation, fixedDecimals: false, destination);

    /// <summary>
    /// The suffix of <paramref name="groups"/> groups of three digits: "" for none, "A" to "Z", then
    /// "Aa" to "Ez" (capital j and small k for 27 + 26 j + k). A finite double needs no more than "Cx".
    /// </summary>
    public static string Suffix(int groups)
    {
        Span<char> suffix = stackalloc char[2];
        return new string(suffix[..WriteSuffix(groups, suffix)]);
    }

    private static int WriteSuffix(int groups, Span<char> destination)
    {
        if (groups <= 0) return 0;
        if (groups <= 26)
        {
            destination[0] = (char)('A' + groups - 1);
            return 1;
        }
        int pair = groups - 27;
        destination[0] = (char)('A' + pair / 26);
        destination[1] = (char)('a' + pair % 26);
        return 2;
    }

    private static string Format(double amount, NumberNotation notation, bool fixedDecimals)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(amount, notation, fixedDecimals, text)]);
    }

    private static int Write(double amount, NumberNotation notation, bool fixedDecimals, Span<char> destination)
    {
        if (double.IsInfinity(amount)) return Copy(Infinity, destination);
        // Negative zero is zero: its sign would otherwise reach the digits below.
        if (double.IsNaN(amount) || amount == 0) return Copy("0", destination);
        // Mirrors the positive form rather than cutting groups through the minus sign.
        if (amount < 0)
        {
            int magnitude = Write(-amount, notation, fixedDecimals, destination[1..]);
            if (magnitude == 1 && destination[1] == '0')
            {
                destination[0] = '0';
                return 1;
            }
            destination[0] = '-';
            return magnitude + 1;
        }

        Span<char> digits = stackalloc char[MaxLength];
        digits = digits[..WriteWholeNumberDigits(amount, digits)];
        if (digits.Length <= 3) return Copy(digits, destination);
        return notation switch
        {
            NumberNotation.Scientific => WriteWithExponent(digits, step: 1, destination),
            NumberNotation.Engineering => WriteWithExponent(digits, step: 3, destination),
            _ => WriteWithSuffix(digits, fixedDecimals, destination),
        };
    }

    /// <summary>The leading group, the cut group below it and the suffix of the groups cut off: "1.234 A".</summary>
    private static int WriteWithSuffix(ReadOnlySpan<char> digits, bool fixedDecimals, Span<char> destination)
    {
        int groups = (digits.Length - 1) / 3;
        int topLength = digits.Length - 3 * groups;
        var low = digits.Slice(topLength, 3);
        if (!fixedDecimals) low = low.TrimEnd('0');
        int n = Copy(digits[..topLength], destination);
        if (low.Length > 0)
        {
            destination[n++] = '.';
            n += Copy(low, destination[n..]);
        }
        destination[n++] = ' ';
        return n + WriteSuffix(groups, destination[n..]);
    }

    /// <summary>
    /// Three significant digits, cut, with the power of ten as a multiple of <paramref name="step"/>: one digit
    /// before the point for step 1 ("1.23e4"), one to three for step 3 ("12.3e3", "123e3"). Trailing zeros go: "1e3".
    /// </summary>
    private static int WriteWithExponent(ReadOnlySpan<char> digits, int step, Span<char> destination)
    {
        int exponent = (digits.Length - 1) / step * step;
        int wholeLength = digits.Length - exponent;
        var fraction = digits.Slice(wholeLength, Math.Max(0, ExponentFormDigits - wholeLength)).TrimEnd('0');
        int n = Copy(digits[..wholeLength], destination);
        if (fraction.Length > 0)
        {
            destination[n++] = '.';
            n += Copy(fraction, destination[n..]);
        }
        destination[n++] = 'e';
        exponent.TryFormat(destination[n..], out int written, provider: CultureInfo.InvariantCulture);
        return n + written;
    }

    private static int Copy(ReadOnlySpan<char> text, Span<char> destination)
    {
        text.CopyTo(destination);
        return text.Length;
    }

    /// <summary>
    /// The amount brought to 15 significant digits, then to a whole number with halves away from zero,
    /// as decimal digits; the digits past the 15th significant one are zeros. Keeps 1e81 (stored just
    /// below the power of ten) at "1" and 81 zeros, and 999999999999999.9 at 10^15.
    /// </summary>
    internal static string WholeNumberDigits(double magnitude)
    {
        Span<char> digits = stackalloc char[MaxLength];
        return new string(digits[..WriteWholeNumberDigits(magnitude, digits)]);
    }

    private static int WriteWholeNumberDigits(double magnitude, Span<char> destination)
    {
        // "d.ddddddddddddddE+xxx": the 15 significant digits and the power of ten of the first one.
        Span<char> scientific = stackalloc char[32];
        magnitude.TryFormat(scientific, out int written, "E14", CultureInfo.InvariantCulture);
        scientific = scientific[..written];
        Span<char> significant = stackalloc char[SignificantDigits];
        significant[0] = scientific[0];
        scientific.Slice(2, SignificantDigits - 1).CopyTo(significant[1..]);
        int exponent = int.Parse(scientific[(SignificantDigits + 2)..], CultureInfo.InvariantCulture);

        if (exponent >= SignificantDigits - 1)
        {
            int zeros = exponent - (SignificantDigits - 1);
            significant.CopyTo(destination);
            destination.Slice(SignificantDigits, zeros).Fill('0');
            return SignificantDigits + zeros;
        }
        if (exponent < -1) return Copy("0", destination);
        int wholeLength = exponent + 1;
        int length = wholeLength == 0 ? Copy("0", destination) : Copy(significant[..wholeLength], destination);
        bool halfOrMore = significant[wholeLength] >= '5';
        return halfOrMore ? PlusOne(destination, length) : length;
    }

    /// <summary>Adds one to the digits in place; returns their new length.</summary>
    private static int PlusOne(Span<char> digits, int length)
    {
        for (int i = length - 1; i >= 0; i--)
        {
            if (digits[i] != '9')
            {
                digits[i]++;
                return length;
            }
            digits[i] = '0';
        }
        digits[..length].CopyTo(digits[1..]);
        digits[0] = '1';
        return length + 1;
    }
}
