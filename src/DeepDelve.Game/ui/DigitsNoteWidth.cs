using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// Keeps a note of full digits about as wide as what it says, so that a short amount stands on a short badge, up to
/// the width the note was built for. A digit of the game's font is a little over half its size wide; the badge is
/// made that wide for every character, which leaves the narrower separators a margin to spare.
/// </summary>
public sealed class DigitsNoteWidth : Behaviour
{
    /// <summary>The width of a character, in font sizes, at most.</summary>
    public const float CharacterWidth = 0.6f;

    /// <summary>The badge's rounded ends beyond the text.</summary>
    public const float Ends = 40;

    public Image? Plate;
    public Text? Label;
    public float MaxWidth;

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (Plate == null || Label == null || ReferenceEquals(Label.Content, _fitted)) return;
        _fitted = Label.Content;
        Plate.Size = Plate.Size with { X = WidthFor(_fitted, Label.FontSize, MaxWidth) };
    }

    /// <summary>The badge's width for <paramref name="text"/>: its longest line, and the ends.</summary>
    public static float WidthFor(string text, float fontSize, float maxWidth)
    {
        int longest = 0, line = 0;
        foreach (char c in text)
        {
            line = c == '\n' ? 0 : line + 1;
            longest = Math.Max(longest, line);
        }
        return Math.Min(maxWidth, Ends + longest * fontSize * CharacterWidth);
    }
}
