namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The short form in which every gold amount is shown: "999", "1.234 A", "2.5 C".</summary>
    public string ChangeFormat(double target) => LargeNumberFormat.Short(target);
}
