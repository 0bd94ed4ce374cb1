using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// What a note says of an amount of gold the pointer rests on: the amount in full digits, in the player's way of
/// grouping digits; nothing where the short form already is the full number (below 1000) or no amount is shown.
/// </summary>
public static class FullAmountNote
{
    public static string? For(double? amount, ILocalization texts)
    {
        if (amount is not { } gold || GameManager.Instance is not { } game) return null;
        string full = FullDigits.Of(gold, FullDigits.SeparatorFor(texts.Current.Code));
        return full == game.ChangeFormat(gold) ? null : full;
    }

    /// <summary>For a label that remembers the amount it shows (<see cref="GoldLabel"/>).</summary>
    public static string? For(Text label, ILocalization texts)
        => label.GameObject.ActiveInHierarchy && label.Content.Length > 0 ? For(label.GetComponent<GoldLabel>()?.Amount, texts) : null;
}
