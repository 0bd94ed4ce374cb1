using System.Numerics;

namespace DeepDelve.Platform.UI;

/// <summary>Finds the button a press would go to, the way the pointer finds it: how a key presses a button as a click would.</summary>
internal interface IButtonFinder
{
    /// <summary>The enabled button a press at the world point would go to, or null where none would take it.</summary>
    Button? ButtonAt(Vector2 worldPoint);
}
