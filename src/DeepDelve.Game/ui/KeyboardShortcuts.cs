using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The keyboard's way to the buttons. Each action is bound to the button that does it, and a key does exactly what
/// pressing that button does: a board key presses it as a click on it would. The panel list says whether an open
/// panel covers the button (any panel, for the HUD's and the board's buttons); what else may lie over it, the
/// tutorial's dim, is the button's own hit test, which also stops a hidden icon, and a locked button refuses the key
/// as it refuses the pointer. The music and sound keys run their switch wherever the player is. The bindings also
/// tell the tooltip which key a button has.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    private readonly List<(KeyAction Action, Button Button)> _bindings = new();

    /// <summary>The HUD's panels, which say what they cover.</summary>
    public required PanelList Panels { get; init; }

    /// <summary>Binds the action's keys to the button; a button that another part presses (the back key's) is only named.</summary>
    public void Bind(KeyAction action, Button button) => _bindings.Add((action, button));

    /// <summary>Every button a key is bound to.</summary>
    public IEnumerable<Button> Buttons => _bindings.Select(static binding => binding.Button);

    /// <summary>The action bound to the button, or null.</summary>
    public KeyAction? ActionOf(Button button)
    {
        foreach (var (action, bound) in _bindings)
            if (bound == button) return action;
        return null;
    }

    protected override void Update()
    {
        var key = Runtime.Input.KeyPressedThisFrame;
        if (key == Key.None) return;
        foreach (var (action, button) in _bindings)
        {
            if (!action.IsDoneBy(key)) continue;
            if (action.Reach == KeyReach.AsClick) PressAsClick(button);
            else if (action.Reach == KeyReach.Anywhere) button.Invoke();
        }
    }

    private void PressAsClick(Button button)
    {
        if (!Panels.Covers(button.Transform)) button.Press();
    }
}
