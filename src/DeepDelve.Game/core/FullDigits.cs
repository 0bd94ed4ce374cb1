namespace DeepDelve.Game.Core;

/// <summary>
/// A gold amount written out in whole digits, grouped in threes the way the player's language writes numbers
/// ("48,311,000,000"; in Vietnamese "48.311.000.000"): what the short form's letters stand for. The digits are the
/// short form's own (15 significant digits, halves away from zero, zeros below), so both tell of the same amount.
/// </summary>
public static class FullDigits
{
    /// <summary>Digit groups on one line of a note; a longer amount goes on over more lines.</summary>
    public const int GroupsPerLine = 12;

    /// <summary>The amount in full digits, with <paramref name="separator"/> between groups of three.</summary>
    public static string Of(double amount, string separator)
    {
        if (double.IsInfinity(amount)) return LargeNumberFormat.Infinity;
        if (double.IsNaN(amount)) return "0";
        string digits = LargeNumberFormat.WholeNumberDigits(Math.Abs(amount));
        string sign = amount < 0 && digits != "0" ? "-" : "";
        return sign + Grouped(digits, separator);
    }

    /// <summary>How the language of <paramref name="code"/> sets groups of digits apart: Vietnamese with a point, the others with a comma.</summary>
    public static string SeparatorFor(string code) => code == "vi" ? "." : ",";

    private static string Grouped(string digits, string separator)
    {
        var text = new System.Text.StringBuilder(digits.Length * 2);
        int first = (digits.Length - 1) % 3 + 1, groups = 0;
        text.Append(digits, 0, first);
        for (int i = first; i < digits.Length; i += 3)
        {
            text.Append(++groups % GroupsPerLine == 0 ? separator + "\n" : separator);
            text.Append(digits, i, 3);
        }
        return text.ToString();
    }
}
