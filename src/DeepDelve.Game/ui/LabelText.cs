using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>Writes a label only when it would read differently, so that a panel refreshed every second makes no new text for nothing.</summary>
public static class LabelText
{
    public static void Show(Text? label, string content)
    {
        if (label != null && label.Content != content) label.Content = content;
    }
}
