using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The line under the notation buttons that says what the letters count ("Letters count thousands: A = 1,000,
/// B = 1,000,000"), its numbers grouped as the player's language writes them; it follows language changes.
/// </summary>
public sealed class LetterLegend : Behaviour
{
    public const string Key = "notation_legend";

    protected override void OnEnable()
    {
        Runtime.Services.Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Runtime.Services.Localization.LanguageChanged -= Refresh;

    public void Refresh()
    {
        if (GetComponent<Text>() is not { } text) return;
        var texts = Runtime.Services.Localization;
        string separator = FullDigits.SeparatorFor(texts.Current.Code);
        text.Content = TextFill.Fill(texts.Get(Key), FullDigits.Of(1e3, separator), FullDigits.Of(1e6, separator));
    }
}
