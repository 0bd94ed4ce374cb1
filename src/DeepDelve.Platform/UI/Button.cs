using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.UI;

/// <summary>
/// A control that runs its actions when pressed and released over it. It takes the pointer while it is
/// enabled, before anything in the world; a non-interactable button still takes the press but does
/// nothing and is drawn dimmed. Its area is the <see cref="Image"/> of its object, or <see cref="HitSize"/>.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _onClick = new();

    public bool Enabled { get; set; } = true;
    public bool Interactable { get; set; } = true;
    public Vector2 HitSize { get; set; } = new(100, 100);

    public bool IsClickable => Enabled && Interactable && !IsRemoved && GameObject.ActiveInHierarchy;

    public void AddListener(Action action) => _onClick.Add(action);

    internal void CopyListenersFrom(Button other, Func<Action, Action> remap)
    {
        foreach (var action in other._onClick) _onClick.Add(remap(action));
    }

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Runs the actions as a click would, whether or not the button is clickable.</summary>
    public void Invoke()
    {
        foreach (var a in _onClick.ToArray())
        {
            try { a(); }
            catch (Exception e) { Runtime.Log.Error($"Button {Transform.Path} failed: {e}"); }
        }
    }

    public Vector2 AreaSize => GetComponent<Image>()?.Size ?? HitSize;
}
