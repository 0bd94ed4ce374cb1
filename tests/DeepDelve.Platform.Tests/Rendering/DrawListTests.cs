/*
 * Checks which renderers the draw list holds after a frame and in what order. Each test builds
 * objects in a fresh game, runs one frame so that the list is filled, and compares the renderers
 * with the expected sequence.
 */
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A parent is looked up by name, so it has to be created before its children.
    /// </summary>
    private void Sprite(string name, string layer = "Default", int order = 0, string? parent = null, bool enabled = true)
    {
        var obj = _game.Create(name, parent == null ? null : _game.Runtime.Objects.Find(parent)!.Transform);
        obj.AddComponent(new SpriteRenderer { SortingLayer = layer, SortingOrder = order, Enabled = enabled });
    }

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_place_in_the_hierarchy()
    {
        Sprite("Effect", layer: "PopupEffect");
        Sprite("Board");
        Sprite("Slot", parent: "Board");
        Sprite("Miner", parent: "Slot");
        Sprite("Label", order: 2, parent: "Board");
        Sprite("Sky", layer: "Background", order: 9);
        Sprite("Rock");
        Sprite("Off", enabled: false);
        Sprite("Hidden");
        _game.Runtime.Objects.Find("Hidden")!.SetActive(false);
        _game.Create("Panel").AddComponent(new Image());

        _game.Frame();

        // Layer outranks order, so Sky comes first in spite of its order 9. Within Default, order
        // 0 runs parent before child (Board, Slot, Miner) and then on to Rock; Label, with order
        // 2, follows Rock although it is Board's child. Off and Hidden are left out.
        Assert.Equal(["Sky", "Board", "Slot", "Miner", "Rock", "Label", "Panel", "Effect"],
            _game.Runtime.DrawList.Renderers.Select(r => r.Name));
    }

    [Fact]
    public void Two_renderers_of_one_object_keep_the_order_they_were_added_in()
    {
        var obj = _game.Create("Miner");
        var body = obj.AddComponent(new SpriteRenderer());
        var glow = obj.AddComponent(new SpriteRenderer());
        // The padding makes the list long: a .NET list sort is not stable, but a short list may
        // keep equal items in order by luck.
        for (int i = 0; i < 40; i++) _game.Create("Pad" + i).AddComponent(new SpriteRenderer());

        _game.Frame();

        var mine = _game.Runtime.DrawList.Renderers.Where(r => r.Name == "Miner").ToList();
        Assert.Equal([body, glow], mine);
    }
}
