namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The form in which every gold amount is shown, in the notation the player chose: "999", "1.234 A", "2.5 C",
    /// or "1.23e16" and "12.3e15".
    /// </summary>
    public string ChangeFormat(double target) => LargeNumberFormat.In(Notation, target);

    /// <summary>The player's choice of notation; the game's letters until the extras are there.</summary>
    public NumberNotation Notation => Extras?.Notation ?? NumberNotation.Letters;
}
