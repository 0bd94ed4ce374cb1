using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Core;

/// <summary>
/// Sits on a label that shows an amount of gold and remembers the amount it shows, so that a note can write it out
/// in full digits when the pointer rests on it (the short form alone hides what its letters count).
/// </summary>
public sealed class GoldLabel : Behaviour
{
    /// <summary>The amount the label shows; null until it shows one.</summary>
    public double? Amount;

    /// <summary>Writes <paramref name="amount"/> into <paramref name="label"/> in the player's notation, after <paramref name="prefix"/>, and remembers it.</summary>
    public static void Show(Text? label, double amount, GameManager game, string prefix = "")
    {
        if (label == null) return;
        label.Content = prefix + game.ChangeFormat(amount);
        Remember(label, amount);
    }

    /// <summary>Remembers the amount a label shows, written by its owner.</summary>
    public static void Remember(Text label, double amount)
    {
        if (label.GetComponent<GoldLabel>() is { } gold) gold.Amount = amount;
    }
}
