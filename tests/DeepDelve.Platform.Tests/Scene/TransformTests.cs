/*
 * Checks the object tree: lookup by path, activity inherited from parents, world placement through
 * nested transforms, and sibling order. Tests build small trees through TestGame, change a node,
 * and read the effect on a node below it, mostly without stepping a frame because such changes
 * must show at once.
 */
using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("TextMinerNumber", "Position/3/TextMinerNumber")]
    [InlineData("2/shadow", "Position/3/2/shadow")]
    [InlineData("shadow", null)]
    [InlineData("2/missing", null)]
    [InlineData("", null)]
    public void Find_walks_down_from_the_object_by_names_joined_with_slashes(string path, string? expected)
    {
        // Builds Position/3 with the children TextMinerNumber and 2/shadow, and searches from "3".
        // A bare "shadow" finds nothing because it is a grandchild and Find does not search deeper
        // than the path says.
        var position = _game.Create("Position");
        var slot = _game.Create("3", position);
        _game.Create("TextMinerNumber", slot);
        _game.Create("shadow", _game.Create("2", slot));

        Assert.Equal(expected, slot.Transform.Find(path)?.Path);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_change_above_the_object_at_once()
    {
        var board = _game.Create("Board");
        var slot = _game.Create("Slot", board);
        var miner = _game.Create("Miner", slot);
        var shelf = _game.Create("Shelf");
        var seen = new List<bool> { miner.ActiveInHierarchy };

        board.SetActive(false);
        seen.Add(miner.ActiveInHierarchy);
        board.SetActive(true);
        seen.Add(miner.ActiveInHierarchy);
        // The shelf is switched off before it receives the slot, so the move alone turns the miner
        // inactive, and moving back to the active board turns it on again.
        shelf.SetActive(false);
        slot.Transform.SetParent(shelf);
        seen.Add(miner.ActiveInHierarchy);
        slot.Transform.SetParent(board);
        seen.Add(miner.ActiveInHierarchy);
        // Destruction reaches the children: the miner reads inactive after the frame although only
        // its parent was destroyed.
        GameObject.Destroy(slot);
        _game.Frame();
        seen.Add(miner.ActiveInHierarchy);

        Assert.Equal([true, false, true, false, true, false], seen);
    }

    [Fact]
    public void Finding_in_the_scene_matches_the_tail_of_a_path()
    {
        var slot = _game.Create("3", _game.Create("Position"));
        var miner = _game.Create("2", slot);

        Assert.Same(miner, _game.Runtime.Objects.Find("3/2"));
        Assert.Same(miner, _game.Runtime.Objects.Find("Position/3/2"));
        // An object named "2" exists, but its parent is "3", so the whole tail has to match and
        // not just the last name.
        Assert.Null(_game.Runtime.Objects.Find("4/2"));
    }

    [Theory]
    [InlineData(true, 150f, 80f)]
    [InlineData(false, 400f, 210f)]
    public void A_new_parent_keeps_the_world_place_or_the_local_one(bool worldPositionStays, float worldX, float worldY)
    {
        // Keeping the world place leaves the miner at (150, 80) with scale (2, 1, 1). Keeping the
        // local one runs it through the map: 100 + 2 * 150 = 400 and 50 + 2 * 80 = 210, with the
        // scales multiplied to (4, 2, 1).
        var map = _game.Create("Map", at: new Vector2(100, 50));
        map.Transform.LocalScale = new Vector3(2, 2, 1);
        var miner = _game.Create("Miner", at: new Vector2(150, 80));
        miner.Transform.LocalScale = new Vector3(2, 1, 1);

        miner.Transform.SetParent(map.Transform, worldPositionStays);

        Assert.Equal(new Vector3(worldX, worldY, 0), miner.Transform.Position);
        Assert.Equal(worldPositionStays ? new Vector3(2, 1, 1) : new Vector3(4, 2, 1), miner.Transform.LossyScale);
    }

    [Fact]
    public void A_world_place_already_read_follows_every_later_move_above_it_and_a_new_parent()
    {
        var board = _game.Create("Board");
        var slot = _game.Create("Slot", board);
        var miner = _game.Create("Miner", slot);
        var other = _game.Create("Other");
        slot.Transform.LocalPosition = new Vector3(10, 0, 0);
        // This early read matters: a world position remembered from here would be out of date
        // after each of the moves below.
        Assert.Equal(new Vector3(10, 0, 0), miner.Transform.Position);

        board.Transform.LocalPosition = new Vector3(0, 100, 0);
        Assert.Equal(new Vector3(10, 100, 0), miner.Transform.Position);
        board.Transform.LocalScale = new Vector3(2, 2, 1);
        // The board's scale doubles the slot's offset of 10 to 20 but leaves the board's own 100
        // as it is.
        Assert.Equal(new Vector3(20, 100, 0), miner.Transform.Position);
        board.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn swings the scaled offset (20, 0) to (0, 20), so Y becomes 100 + 20 = 120.
        // Three decimals are compared because the rotation brings rounding.
        Assert.Equal(0, miner.Transform.Position.X, 3);
        Assert.Equal(120, miner.Transform.Position.Y, 3);

        other.Transform.LocalPosition = new Vector3(-50, 0, 0);
        slot.Transform.SetParent(other.Transform, worldPositionStays: false);
        // The slot keeps its local 10 under a parent at -50, which gives -40. The old board's
        // scale and turn no longer count.
        Assert.Equal(new Vector3(-40, 0, 0), miner.Transform.Position);
    }

    [Fact]
    public void Reparenting_into_an_inactive_parent_switches_the_behaviours_off()
    {
        var hidden = _game.Create("Hidden");
        hidden.SetActive(false);
        var probe = _game.Probe("Coin");

        probe.Transform.SetParent(hidden.Transform);

        // OnDisable comes from the reparenting itself. No frame is stepped, which is also why
        // there is no Start in the list.
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], _game.Journal.Of("Coin"));
    }

    [Fact]
    public void Sibling_order_can_be_changed_among_children_and_among_roots()
    {
        var parent = _game.Create("Board");
        var a = _game.Create("a", parent);
        var b = _game.Create("b", parent);
        var top = _game.Create("Top");

        // Both moves reverse the order of creation, since "b" was made after "a" and Top after
        // Board. Roots have sibling indexes among themselves.
        b.Transform.SetAsFirstSibling();
        top.Transform.SetAsFirstSibling();

        Assert.Equal(["b", "a"], parent.Transform.Children.Select(c => c.Name));
        Assert.Equal(0, top.Transform.GetSiblingIndex());
        Assert.Equal(["Top", "Board"], _game.Runtime.Objects.Roots.Select(r => r.Name));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
    }
}
