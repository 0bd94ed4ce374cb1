/*
 * Checks when two overlapping colliders tell their objects that an overlap begins, goes on or
 * ends. Every test starts from a map and a miner standing apart with an empty journal, moves or
 * switches one of them, runs frames and reads the trigger calls of either side. Overlaps are
 * looked for in the fixed step, so the number of frames run decides how many stay calls are
 * expected.
 */
using System.Numerics;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Probe _map;
    private readonly Probe _miner;

    public TriggerTests()
    {
        // The boxes stand 300 apart, which is no overlap. The frame and the emptied journal then
        // clear away the start-up calls, so a test reads only what it caused.
        _map = _game.Box("Map", new Vector2(0, 0));
        _miner = _game.Box("Miner", new Vector2(300, 0));
        _map.RecordFrameCalls = _miner.RecordFrameCalls = false;
        _game.Frame();
        _game.Journal.Take();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tests use two places: at 60 the miner overlaps the map, at 300 it does not.
    /// </summary>
    private void MoveMiner(float x) => _miner.Transform.LocalPosition = new Vector3(x, 0, 0);

    [Fact]
    public void Begin_and_end_come_once_per_pair_and_continue_every_fixed_step_between()
    {
        MoveMiner(60);
        // Three frames together give one enter and two stays. Of the two frames apart the first
        // gives the exit and the second must add nothing.
        _game.Frames(3);
        MoveMiner(300);
        _game.Frames(2);

        Assert.Equal(["TriggerEnter:Miner", "TriggerStay:Miner", "TriggerStay:Miner", "TriggerExit:Miner"], _game.Journal.Of("Map", "Trigger"));
        Assert.Equal(["TriggerEnter:Map", "TriggerStay:Map", "TriggerStay:Map", "TriggerExit:Map"], _game.Journal.Of("Miner", "Trigger"));
    }

    [Fact]
    public void Overlaps_are_found_in_the_fixed_step_not_in_frames_without_one()
    {
        MoveMiner(60);
        // 0.01 s is too short for a fixed step, so the overlap goes unnoticed. The next 0.01 s
        // completes the 0.02 s and the step finds it.
        _game.Frame(0.01f);
        Assert.Empty(_game.Journal.Entries);

        _game.Frame(0.01f);
        Assert.Equal(["TriggerEnter:Miner"], _game.Journal.Of("Map", "Trigger"));
    }

    [Theory]
    [InlineData("switch the collider off", true, false)]
    [InlineData("deactivate the object", false, false)]
    [InlineData("deactivate the parent", false, false)]
    [InlineData("destroy the object", false, true)]
    public void An_overlap_ends_once_when_one_side_is_switched_off_or_goes(string what, bool switchedSideHearsTheEnd, bool goesAtTheFrameEnd)
    {
        var holder = _game.Create("Holder");
        // The parent is there for the case that deactivates it; the miner itself then stays
        // switched on but is no longer active in the hierarchy.
        _miner.Transform.SetParent(holder.Transform);
        MoveMiner(60);
        _game.Frames(2);
        _game.Journal.Take();

        switch (what)
        {
            case "switch the collider off": _miner.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "deactivate the object": _miner.GameObject.SetActive(false); break;
            case "deactivate the parent": holder.SetActive(false); break;
            // Destroying waits for the end of the frame, so one more fixed step still sees the
            // overlap. That is why this case alone expects a stay before the exit.
            case "destroy the object": GameObject.Destroy(_miner.GameObject); break;
        }
        _game.Frames(3);

        Assert.Equal(goesAtTheFrameEnd ? ["TriggerStay:Miner", "TriggerExit:Miner"] : ["TriggerExit:Miner"], _game.Journal.Of("Map", "Trigger"));
        // Only a side whose object is still active hears the end: a switched-off collider leaves
        // its object listening, while a deactivated or destroyed object gets no exit.
        string[] stay = goesAtTheFrameEnd ? ["TriggerStay:Map"] : [], exit = switchedSideHearsTheEnd ? ["TriggerExit:Map"] : [];
        Assert.Equal([.. stay, .. exit], _game.Journal.Of("Miner", "Trigger"));
    }

    [Fact]
    public void A_collider_switched_on_again_begins_a_new_overlap()
    {
        MoveMiner(60);
        _game.Frame();
        var collider = _miner.GetComponent<BoxCollider2D>()!;
        collider.Enabled = false;
        _game.Frame();
        collider.Enabled = true;
        _game.Frame();

        Assert.Equal(["TriggerEnter:Miner", "TriggerExit:Miner", "TriggerEnter:Miner"], _game.Journal.Of("Map", "Trigger"));
    }

    [Fact]
    public void Colliders_of_one_object_do_not_trigger_each_other()
    {
        // The miner is still at 300, so a trigger call on the map could only come from its own two
        // colliders.
        _map.GameObject.AddComponent(new BoxCollider2D { Size = new Vector2(50, 50) });

        _game.Frames(2);

        Assert.Empty(_game.Journal.Of("Map", "Trigger"));
    }

    [Fact]
    public void A_falling_body_is_seen_entering_in_the_step_that_moved_it()
    {
        var piece = _game.Box("GoldPiece", new Vector2(0, 70), size: 20);
        piece.RecordFrameCalls = false;
        piece.GameObject.AddComponent<Rigidbody2D>();
        _game.Journal.Take();

        int step = 0;
        // Stops at the first trigger call, so the height checked below is the one the piece had in
        // that very step. The limit of 100 ends the loop if no call comes.
        while (_game.Journal.Of("Map", "Trigger").Count == 0 && step < 100)
        {
            _game.Frame();
            step++;
        }

        Assert.Equal(["TriggerEnter:GoldPiece"], _game.Journal.Of("Map", "Trigger"));
        Assert.InRange(piece.Transform.Position.Y, 49, 60);
    }

    [Fact]
    public void A_collider_that_does_not_overlap_is_felt_by_nothing_yet_takes_the_pointer()
    {
        _miner.GetComponent<BoxCollider2D>()!.Overlaps = false;
        MoveMiner(60);
        _game.Frames(3);

        // The pointer is 40 to the right of the miner's centre, within its box, so the press must
        // reach a collider that takes no part in overlaps.
        _game.Runtime.Input.SetPointer(new Vector2(100, 0), primaryHeld: true);
        _game.Frame();

        Assert.Empty(_game.Journal.Of("Map", "Trigger"));
        Assert.Empty(_game.Journal.Of("Miner", "Trigger"));
        Assert.Contains("MouseDown", _game.Journal.Of("Miner", "Mouse"));
    }
}
