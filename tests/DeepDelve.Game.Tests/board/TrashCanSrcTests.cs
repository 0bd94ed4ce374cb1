/*
 * Checks that the trash can swaps its closed and open pictures when a miner overlaps it, and swaps
 * them back when the miner leaves. The constructor builds a can at the origin in a bare headless
 * runtime, and Visitor makes an object that starts well away from it; a test then moves the
 * visitor and runs a few frames so the triggers can notice.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Tests.Board;

public sealed class TrashCanSrcTests : IDisposable
{
    private readonly HeadlessRuntime _host = new();
    private readonly GameObject _closed;
    private readonly GameObject _open;

    public TrashCanSrcTests()
    {
        var can = _host.Object("TrashCan");
        can.Tag = "trashcan";
        can.AddComponent<BoxCollider2D>();
        _closed = _host.Object("TrashCan1", can.Transform);
        _open = _host.Object("TrashCan2", can.Transform);
        _open.SetActive(false);
        can.AddComponent(new TrashCanSrc { TrashCan1 = _closed, TrashCan2 = _open });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Visitors differ in their tag alone, sharing name, collider and starting place, so a
    /// different reaction of the lid can only come from the tag.
    /// </summary>
    private GameObject Visitor(string tag)
    {
        var obj = _host.Object("3");
        obj.Tag = tag;
        obj.AddComponent<BoxCollider2D>();
        obj.Transform.Position = new Vector3(500, 0, 0);
        return obj;
    }

    [Fact]
    public void The_lid_opens_while_a_miner_hovers_and_closes_when_it_is_dragged_out()
    {
        var miner = Visitor("Miner");

        miner.Transform.Position = new Vector3(20, 10, 0);
        _host.Frames(4);
        Assert.True(_open.ActiveSelf);
        Assert.False(_closed.ActiveSelf);

        miner.Transform.Position = new Vector3(500, 0, 0);
        _host.Frames(4);
        Assert.False(_open.ActiveSelf);
        Assert.True(_closed.ActiveSelf);
    }

    [Fact]
    public void Other_objects_leave_the_lid_alone()
    {
        var box = Visitor("Untagged");

        box.Transform.Position = Vector3.Zero;
        _host.Frames(4);

        Assert.False(_open.ActiveSelf);
        Assert.True(_closed.ActiveSelf);
    }
}
