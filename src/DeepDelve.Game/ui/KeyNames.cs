using DeepDelve.Platform.Input;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.UI;

/// <summary>How a key is written on its cap: letters and arrows as they are printed, the space bar in the player's language.</summary>
public static class KeyNames
{
    /// <summary>Between the keys of one action in a single line.</summary>
    public const string Separator = "  /  ";

    /// <summary>The text key of a key whose name is said in words; null for one written as it is printed.</summary>
    public static string? TextKey(Key key) => key == Key.Space ? "key_space" : null;

    /// <summary>A key as it is printed on the keyboard.</summary>
    public static string Printed(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString(),
    };

    public static string Of(Key key, ILocalization localization) => TextKey(key) is { } text ? localization.Get(text) : Printed(key);

    /// <summary>The keys of an action in one line, such as "B  /  Space".</summary>
    public static string Line(KeyAction action, ILocalization localization)
        => string.Join(Separator, action.Keys.Select(key => Of(key, localization)));
}
