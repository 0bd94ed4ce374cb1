using System.Numerics;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Input;

/// <summary>
/// Sends the pointer to the interface first and then to the world, at the start of each frame, against
/// the last frame's draw list: once for each press or release the frame takes from the input, where it
/// happened, or once where the pointer is when there is none. The topmost pointer target of the interface
/// under the pointer takes it: an enabled button (its own, or its parent's) clicks when the press is
/// released over the same button and it is interactable; a non-interactable button, an image or text that
/// is a raycast target, just keeps the press from the world; a press released over a button that is enabled
/// but not interactable is told to it as refused. Otherwise the topmost live collider that
/// receives the pointer gets enter, over (every frame, and again with each press or release), exit and
/// down events; the release goes to the collider that took the press, wherever the pointer is by then. A
/// pointer that is not present is over nothing, and costs nothing: the draw list is not even read. The
/// interface's target under the pointer (its button's object, or its own) gets enter, over and exit events
/// too, so that a control can explain itself while it is pointed at.
/// </summary>
internal sealed class PointerDispatcher(SceneRuntime runtime, InputSystem input, DrawList drawList, PhysicsWorld physics) : IButtonFinder
{
    private readonly List<IPointerHandler> _handlers = new();
    private Collider2D? _over;
    private GameObject? _overWidget;
    private Collider2D? _pressedCollider;
    private Button? _pressedButton;

    public void Process()
    {
        bool changed = false;
        while (input.TakeChange())
        {
            changed = true;
            Dispatch();
        }
        input.EndChanges();
        if (!changed) Dispatch();
    }

    private void Dispatch()
    {
        var p = input.PointerPosition;
        // Reading the draw list brings it, and the colliders' drawing ranks, up to date with the last frame.
        var widget = input.PointerPresent ? TopWidget(drawList.Entries, p) : null;
        var collider = widget == null && input.PointerPresent ? TopCollider(p) : null;

        if (collider != _over)
        {
            if (_over != null && !_over.IsRemoved) Send(_over, static h => h.OnMouseExit());
            _over = collider;
            if (collider != null) Send(collider, static h => h.OnMouseEnter());
        }
        if (_over != null) Send(_over, static h => h.OnMouseOver());
        PointWidget(widget == null ? null : ButtonOf(widget)?.GameObject ?? widget.GameObject);

        if (input.PrimaryPressedThisFrame)
        {
            if (widget != null) _pressedButton = ButtonOf(widget);
            else if (collider != null)
            {
                _pressedCollider = collider;
                Send(collider, static h => h.OnMouseDown());
            }
        }

        if (input.PrimaryReleasedThisFrame)
        {
            var button = _pressedButton;
            _pressedButton = null;
            if (button != null && widget != null && ButtonOf(widget) == button)
            {
                if (button.IsClickable) button.Invoke();
                else if (button.IsLive) button.Refuse();
            }
            var pressed = _pressedCollider;
            _pressedCollider = null;
            if (pressed != null && !pressed.IsRemoved) Send(pressed, static h => h.OnMouseUp());
        }
    }

    /// <summary>The button a press at the point would go to now, by the last frame's draw list; null for none.</summary>
    public Button? ButtonAt(Vector2 p) => TopWidget(drawList.Entries, p) is { } widget ? ButtonOf(widget) : null;

    private void PointWidget(GameObject? target)
    {
        if (target != _overWidget)
        {
            if (_overWidget != null && GameObject.IsAlive(_overWidget)) Send(_overWidget, static h => h.OnMouseExit());
            _overWidget = target;
            if (target != null) Send(target, static h => h.OnMouseEnter());
        }
        if (_overWidget != null) Send(_overWidget, static h => h.OnMouseOver());
    }

    private static Component? TopWidget(IReadOnlyList<DrawList.Entry> entries, Vector2 p)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var item = entries[i].Item;
            if (item.IsRemoved || !item.GameObject.ActiveInHierarchy) continue;
            bool target = item switch
            {
                Image img => img.RaycastTarget || img.GetComponent<Button>() is { Enabled: true },
                Text txt => txt.RaycastTarget,
                Button b => b.Enabled,
                _ => false,
            };
            if (target && Contains(item, p)) return item;
        }
        return null;
    }

    private static Button? ButtonOf(Component widget)
    {
        for (var t = widget.Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<Button>();
            if (b is { Enabled: true }) return b;
        }
        return null;
    }

    private static bool Contains(Component item, Vector2 p)
    {
        var size = item switch
        {
            Image img => img.Size,
            Text txt => txt.Size,
            Button b => b.AreaSize,
            _ => Vector2.Zero,
        };
        if (!Matrix3x2.Invert(item.Transform.WorldMatrix, out var inverse)) return false;
        var local = Vector2.Transform(p, inverse);
        return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
    }

    private Collider2D? TopCollider(Vector2 p)
    {
        Collider2D? best = null;
        var colliders = physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.ReceivesPointer || !c.Contains(p) || !c.IsLive) continue;
            // On a tie the later collider wins: it belongs to a child or to an object made later.
            if (best == null || c.PointerRank >= best.PointerRank) best = c;
        }
        return best;
    }

    private void Send(Collider2D collider, Action<IPointerHandler> call) => Send(collider.GameObject, call);

    private void Send(GameObject target, Action<IPointerHandler> call)
    {
        _handlers.Clear();
        target.GetComponents(_handlers);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            if (h is Behaviour { IsActiveAndEnabled: false }) continue;
            try { call(h); }
            catch (Exception e) { runtime.Log.Error($"Pointer event on {target.Transform.Path} failed: {e}"); }
        }
    }
}
