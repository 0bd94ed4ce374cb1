using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>Shows the text of <see cref="Key"/> in the current language on its object's label, and follows language changes.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string Key = "";

    protected override void OnEnable()
    {
        Runtime.Services.Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Runtime.Services.Localization.LanguageChanged -= Refresh;

    public void Refresh()
    {
        if (GetComponent<Text>() is { } text) text.Content = Runtime.Services.Localization.Get(Key);
    }
}
