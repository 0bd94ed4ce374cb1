using DeepDelve.Platform.Input;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The keyboard's way to the buttons. Each action is bound to the button that does it, and a key does exactly what
/// pressing that button does: a board key presses it as a click on it would, so an open panel, the tutorial's dim, a
/// hidden icon or a locked button stop the key as they stop the pointer; the music and sound keys run their switch
/// wherever the player is. The bindings also tell the tooltip which key a button has.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    private readonly List<(KeyAction Action, Button Button)> _bindings = new();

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
            if (action.Reach == KeyReach.AsClick) button.Press();
            else if (action.Reach == KeyReach.Anywhere) button.Invoke();
        }
    }
}
