namespace DeepDelve.Game.Core;

/// <summary>Puts values into a translated text at its places "{0}", "{1}"...</summary>
public static class TextFill
{
    /// <summary>
    /// The text with each "{n}" replaced by value n. Nothing else in it is read, so a translation that leaves a
    /// place out, or has braces of its own, never breaks the line it is shown on.
    /// </summary>
    public static string Fill(string text, params ReadOnlySpan<string> values)
    {
        for (int i = 0; i < values.Length; i++) text = text.Replace("{" + i + "}", values[i], StringComparison.Ordinal);
        return text;
    }
}
