using System.Numerics;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Tests.Input;

public sealed class PointerDispatcherTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Probe _miner;

    public PointerDispatcherTests()
    {
        _miner = _game.Box("Miner", new Vector2(0, 0));
        _miner.RecordFrameCalls = false;
    }

    public void Dispose() => _game.Dispose();

    private void Pointer(Vector2 at, bool held)
    {
        _game.Runtime.Input.SetPointer(at, held);
        _game.Frame();
    }

    private void Click(Vector2 at)
    {
        Pointer(at, held: true);
        Pointer(at, held: false);
    }

    [Fact]
    public void The_release_goes_to_the_collider_that_took_the_press_wherever_the_pointer_is()
    {
        var slot = _game.Box("Slot", new Vector2(300, 0));
        slot.RecordFrameCalls = false;

        Pointer(new Vector2(0, 0), held: true);
        Pointer(new Vector2(150, 0), held: true);
        Pointer(new Vector2(300, 0), held: true);
        Pointer(new Vector2(300, 0), held: false);

        Assert.Equal(["MouseEnter", "MouseDown", "MouseExit", "MouseUp"], _game.Journal.Of("Miner", "Mouse"));
        Assert.Equal(["MouseEnter"], _game.Journal.Of("Slot", "Mouse"));
    }

    [Fact]
    public void The_topmost_collider_under_the_pointer_takes_the_press()
    {
        _miner.GameObject.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        var slot = _game.Box("Slot", new Vector2(20, 0));
        slot.GameObject.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        _game.Frame();

        Click(new Vector2(10, 0));

        Assert.Contains("MouseDown", _game.Journal.Of("Miner", "Mouse"));
        Assert.DoesNotContain("MouseDown", _game.Journal.Of("Slot", "Mouse"));
    }

    [Theory]
    [InlineData("button", true, false)]
    [InlineData("blocking image", false, false)]
    [InlineData("image that lets the pointer through", false, true)]
    [InlineData("non-interactable button", false, false)]
    public void A_widget_over_a_collider_keeps_the_press_from_the_world(string widget, bool clicks, bool colliderPressed)
    {
        var panel = _game.Create("Panel");
        var image = panel.AddComponent(new Image { Size = new Vector2(200, 200), RaycastTarget = widget != "image that lets the pointer through" });
        int clicked = 0;
        if (widget.EndsWith("button"))
        {
            image.RaycastTarget = false;
            var button = panel.AddComponent<Button>();
            button.Interactable = widget == "button";
            button.AddListener(() => clicked++);
        }
        _game.Frame();

        Click(Vector2.Zero);

        Assert.Equal(clicks ? 1 : 0, clicked);
        Assert.Equal(colliderPressed, _game.Journal.Of("Miner", "Mouse").Contains("MouseDown"));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(500f, false)]
    public void A_button_clicks_only_when_released_over_it(float releaseX, bool clicks)
    {
        var panel = _game.Create("BuyButton", at: new Vector2(0, -580));
        panel.AddComponent(new Image { Size = new Vector2(200, 80) });
        int clicked = 0;
        panel.AddComponent<Button>().AddListener(() => clicked++);
        _game.Frame();

        Pointer(new Vector2(0, -580), held: true);
        Pointer(new Vector2(releaseX, -580), held: false);

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("collider ignores the pointer")]
    [InlineData("object inactive")]
    public void A_collider_that_is_off_or_ignores_the_pointer_is_not_pressed(string what)
    {
        var collider = _miner.GetComponent<BoxCollider2D>()!;
        switch (what)
        {
            case "collider off": collider.Enabled = false; break;
            case "collider ignores the pointer": collider.ReceivesPointer = false; break;
            default: _miner.GameObject.SetActive(false); break;
        }

        Click(Vector2.Zero);

        Assert.DoesNotContain("MouseDown", _game.Journal.Of("Miner", "Mouse"));
    }
}
