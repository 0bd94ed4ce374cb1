using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.UI;

/// <summary>
/// One modal panel as the HUD keeps it: the panel, the operation that opens (true) and closes (false) it, whether
/// the back key closes it (and how, where that is more than closing it), and whether the miners on the board are
/// out of reach while it is open.
/// </summary>
public sealed record PanelEntry(GameObject Panel, Action<bool> Switch)
{
    /// <summary>The child of a panel that holds its frame's picture, its title and its contents.</summary>
    public const string Frame = "Frame";

    /// <summary>The control that closes it, under the panel: the corner's close button unless said otherwise.</summary>
    public const string CloseButton = Frame + "/CloseButton";

    public string Name => Panel.Name;

    /// <summary>The back key closes it when it is the open one on top; false leaves it to its own controls.</summary>
    public bool BackCloses { get; init; } = true;

    /// <summary>What the back key does to it, where that is more than <see cref="Switch"/>(false).</summary>
    public Action? Back { get; init; }

    /// <summary>While it is open nothing on the board can be touched.</summary>
    public bool HoldsMiners { get; init; } = true;

    /// <summary>The path, under the panel, of the control a player closes it with.</summary>
    public string CloseControl { get; init; } = CloseButton;

    public bool IsOpen => Panel.ActiveSelf;

    /// <summary>The back key's work on this panel.</summary>
    public void CloseByBack()
    {
        if (Back != null) Back();
        else Switch(false);
    }
}
