using System.Buffers;
using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.UI;

/// <summary>
/// A control that runs its actions when pressed and released over it. It takes the pointer while it is
/// enabled, before anything in the world; a non-interactable button still takes the press but does
/// nothing but tell <see cref="Refused"/>, and is drawn dimmed. Its area is the <see cref="Image"/> of its object, or
/// <see cref="HitSize"/>.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _onClick = new();

    public bool Enabled { get; set; } = true;
    public bool Interactable { get; set; } = true;
    public Vector2 HitSize { get; set; } = new(100, 100);

    public bool IsClickable => IsLive && Interactable;

    /// <summary>Enabled and in the scene, shown: it takes the pointer, whether it can act or not.</summary>
    public bool IsLive => Enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>Said when a press is released over the button while it is not interactable: the press did nothing.</summary>
    public event Action? Refused;

    internal void Refuse()
    {
        try { Refused?.Invoke(); }
        catch (Exception e) { Runtime.Log.Error($"Button {Transform.Path} failed on a refused press: {e}"); }
    }

    public void AddListener(Action action) => _onClick.Add(action);

    internal override bool TakesPointerWithoutPicture => Enabled && GetComponent<Image>() == null;

    /// <summary>A copied button takes the original's actions, aimed at the copies where they were a copied behaviour's.</summary>
    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        foreach (var action in ((Button)source)._onClick) _onClick.Add((Action)remap(action)!);
    }

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>
    /// Runs the actions as a click would, whether or not the button is clickable: the actions there were
    /// when the click came, even if one of them changes the list. An action that throws is logged.
    /// </summary>
    public void Invoke()
    {
        int n = _onClick.Count;
        var actions = ArrayPool<Action>.Shared.Rent(n);
        _onClick.CopyTo(actions);
        for (int i = 0; i < n; i++)
        {
            try { actions[i](); }
            catch (Exception e) { Runtime.Log.Error($"Button {Transform.Path} failed: {e}"); }
        }
        Array.Clear(actions, 0, n);
        ArrayPool<Action>.Shared.Return(actions);
    }

    /// <summary>
    /// A press that is not the pointer's (a key): does what a click on the button's middle would do now. Nothing
    /// while something of the interface lies over its middle (an open panel's backdrop, a dimming overlay) or it is
    /// hidden; while it is not interactable it tells <see cref="Refused"/>, as a click does; otherwise it runs its
    /// actions. True when they ran.
    /// </summary>
    public bool Press()
    {
        if (!IsLive) return false;
        var middle = Transform.Position;
        if (Runtime.ButtonAt(new Vector2(middle.X, middle.Y)) != this) return false;
        if (!Interactable)
        {
            Refuse();
            return false;
        }
        Invoke();
        return true;
    }

    public Vector2 AreaSize => GetComponent<Image>()?.Size ?? HitSize;
}
