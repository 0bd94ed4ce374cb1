/*
 * Checks what becomes of a miner when it is dragged and let go: it may go home, move to an empty
 * slot, merge, be thrown away, or work on the map above the "Map" strip. Each test places miners,
 * moves the pointer along a chosen path, and then compares the objects in the scene with the
 * arrays the game keeps. The path matters as much as its end, because the outcome depends on what
 * the miner touched on the way and in which order. A miner at work still belongs to its slot,
 * where a placeholder stands in for it until the slot's button calls it home.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Tests.PlayedGame;

namespace DeepDelve.Game.Tests.Board;

public sealed class DragDropTests : IDisposable
{
    private static readonly Vector2 OnTheMap = new(-90, 200);
    private readonly PlayedGame _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Indexed by slot number minus 1; the value is the level of the miner there, or 0 for an empty
    /// slot.
    /// </summary>
    private int[] MinerPos => _play.Game.MinerPos;
    /// <summary>
    /// A slot's collider is on while the slot is empty and off while a miner has it, which is how a
    /// drag can find free slots.
    /// </summary>
    private bool SlotOpen(int number) => _play.Slot(number).GetComponent<BoxCollider2D>()!.Enabled;
    private Button SlotButton(int number) => _play.Slot(number).GetComponent<Button>()!;
    /// <summary>
    /// The resting point depends on the level too, as each level has its own offset from the slot's
    /// position.
    /// </summary>
    private Vector3 HomeOf(int slot, int level) => _play.Slot(slot).Transform.Position + _play.Game.minerPosVector[level - 1];

    /// <summary>
    /// Miners are named after their level and slots after their number, so here both are called
    /// "3". Telling them apart by name alone would take the empty slot for a miner of the same
    /// level and merge.
    /// </summary>
    [Fact]
    public void A_level_3_miner_let_go_on_the_empty_slot_named_3_moves_there_and_merges_with_nothing()
    {
        var miner = _play.Place(3, 1);

        _play.DragTo(miner, _play.SlotCentre(3)); // across the empty slot 2

        // Moving does not carry the dragged object over: it is destroyed, and slot 3 holds another
        // object of the same level.
        Assert.True(miner.IsDestroyed);
        Assert.Equal("3", _play.MinerIn(3)!.Name);
        Assert.Null(_play.MinerIn(1));
        Assert.Equal([0, 0, 3, 0], MinerPos[..4]);
        Assert.True(SlotOpen(1));
        Assert.False(SlotOpen(3));
        Assert.Equal(1, _play.Game.MaxMergetNumber);
    }

    [Fact]
    public void A_grabbed_miner_keeps_the_point_it_was_grabbed_by_under_the_pointer()
    {
        var miner = _play.Place(4, 6);
        var grabbed = Centre(miner);
        var to = grabbed + new Vector2(40, 30);

        _play.Press(grabbed);
        _play.MoveTo(grabbed, to);

        // The miner is pressed at its centre, so its centre should end under the pointer, within
        // one unit.
        Assert.InRange(Vector2.Distance(to, Centre(miner)), 0, 1);
        _play.Release(to);
    }

    /// <summary>
    /// Ending a drag inside "Map" is not enough to start work; the miner has to leave the strip
    /// upwards. No trace of work may remain: no placeholder, no map flag, and the animation
    /// stopped.
    /// </summary>
    [Fact]
    public void A_miner_let_go_still_inside_Map_goes_back_to_its_slot()
    {
        var miner = _play.Place(4, 2);

        _play.DragTo(miner, new Vector2(-90, MapLineY));

        Assert.Equal(HomeOf(2, 4), miner.Transform.Position);
        Assert.Null(miner.GetComponent<DragDrop>()!.Placeholder);
        Assert.False(_play.Game.MinerPosMap[1]);
        Assert.False(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.True(miner.GetComponent<Animator>()!.GetBool("isStop"));
    }

    [Fact]
    public void A_miner_let_go_above_Map_works_there_with_a_half_transparent_placeholder_in_its_slot()
    {
        var miner = _play.PutOnMap(2, 2, OnTheMap);

        var drag = miner.GetComponent<DragDrop>()!;
        var placeholder = drag.Placeholder!;
        Assert.True(drag.WorksOnMap);
        // The miner swings while it works, so its centre is compared with some slack.
        Assert.InRange(Vector2.Distance(OnTheMap, Centre(miner)), 0, 8);
        // The working miner stays the first child of its slot, ahead of the placeholder, so
        // looking up the slot's occupant still finds the real miner.
        Assert.Same(miner.Transform, _play.Slot(2).Transform.GetChild(0));
        Assert.Same(_play.Slot(2).Transform, placeholder.Transform.Parent);
        Assert.Equal(HomeOf(2, 2), placeholder.Transform.Position);
        Assert.Equal(miner.Transform.LocalScale, placeholder.Transform.LocalScale);
        Assert.Equal(new Color(1, 1, 1, 0.5f), placeholder.GetComponent<SpriteRenderer>()!.Color);
        // The placeholder is for show: with these components off it cannot be dragged, earn gold,
        // be hit by a drag or animate.
        Assert.False(placeholder.GetComponent<DragDrop>()!.Enabled);
        Assert.False(placeholder.GetComponent<MinerGoldSrc>()!.Enabled);
        Assert.False(placeholder.GetComponent<Collider2D>()!.Enabled);
        Assert.False(placeholder.GetComponent<Animator>()!.Enabled);
        Assert.True(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.False(miner.GetComponent<Animator>()!.GetBool("isStop"));
        Assert.True(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
        Assert.True(_play.Game.MinerPosMap[1]);
        // The spot is recorded with its depth set to 0, so the comparison drops the miner's own Z.
        Assert.Equal(miner.Transform.Position with { Z = 0 }, _play.Game.MinerMapVector[1]);
        Assert.True(SlotButton(2).Enabled);
        // The slot still counts as taken while its miner is away, so nothing else can be put
        // there.
        Assert.Equal(2, MinerPos[1]);
    }

    [Fact]
    public void A_pending_merge_survives_leaving_the_target_over_open_ground()
    {
        var dragged = _play.Place(2, 1);
        _play.Place(2, 2);
        _play.Place(1, 3); // open ground: its slot is taken and its miner cannot be hit during the drag

        _play.DragTo(dragged, _play.SlotCentre(3)); // straight across the level-2 miner of slot 2

        Assert.True(dragged.IsDestroyed);
        // The merge happens in slot 2, where the target stands, though the pointer was let go over
        // slot 3: slot 2 rises from 2 to 3 and the level 1 miner is untouched.
        Assert.Equal([0, 3, 1], MinerPos[..3]);
        Assert.True(SlotOpen(1));
    }

    [Fact]
    public void A_miner_dragged_across_an_empty_slot_onto_a_miner_of_its_level_merges_with_it()
    {
        var dragged = _play.Place(5, 1);
        var target = _play.Place(5, 3);

        // It reaches the target while it still overlaps the empty slot 2, and leaves that slot afterwards.
        _play.DragTo(dragged, Centre(target));

        Assert.True(dragged.IsDestroyed);
        // Touching the target after the empty slot makes the merge win, and leaving that slot
        // later must not cancel it. Slot 3 goes from 5 to 6, and slot 2 stays empty.
        Assert.Equal([0, 0, 6], MinerPos[..3]);
    }

    [Fact]
    public void A_miner_dragged_across_a_miner_of_its_level_on_up_onto_the_map_goes_to_work_there()
    {
        for (int slot = 1; slot <= 4; slot++) _play.Place(1, slot);
        var dragged = _play.MinerIn(4)!;

        // It reaches "Map" before slot 3's miner, crosses that miner and leaves "Map" upwards.
        _play.DragTo(dragged, new Vector2(-60, 120));

        Assert.False(dragged.IsDestroyed);
        Assert.True(dragged.GetComponent<DragDrop>()!.WorksOnMap);
        // Being above "Map" outranks the merge target crossed on the way, so the four miners keep
        // their level and slot 4 is marked as at work.
        Assert.True(_play.Game.MinerPosMap[3]);
        Assert.Equal([1, 1, 1, 1], MinerPos[..4]);
        Assert.Equal(1, _play.Game.MaxMergetNumber);
    }

    [Fact]
    public void A_miner_that_finds_its_target_inside_Map_and_comes_back_down_onto_it_still_merges()
    {
        var dragged = _play.Place(3, 1);
        var target = _play.Place(3, 2);
        var start = Centre(dragged);
        // A miner is 118 tall, so with its centre 55 below the line its top reaches about 4 above
        // it: it touches "Map" without getting past it.
        var inMap = start with { Y = MapLineY - 55 };

        // Up into "Map" without leaving it, along the top row onto the target, down out of "Map" again.
        _play.DragAlong(start, inMap, inMap with { X = Centre(target).X }, Centre(target));

        Assert.True(dragged.IsDestroyed);
        Assert.Equal([0, 4], MinerPos[..2]);
    }

    /// <summary>
    /// Merging is for miners on the board. A working miner met inside "Map" must not be remembered
    /// as a target, or the return to slot 1 would merge into slot 2 and give level 2.
    /// </summary>
    [Fact]
    public void A_miner_that_finds_a_working_miner_of_its_level_inside_Map_and_comes_straight_back_stays_home()
    {
        var working = _play.PutOnMap(1, 2, new Vector2(-90, 60)); // just above "Map"
        var dragged = _play.Place(1, 1);
        var home = dragged.Transform.Position;
        var start = Centre(dragged);

        // Up until it overlaps both "Map" and the working miner, then straight back down to its own slot.
        _play.DragAlong(start, new Vector2(-100, -25), start);

        Assert.False(dragged.IsDestroyed);
        Assert.Equal(home, dragged.Transform.Position);
        Assert.Equal([1, 1], MinerPos[..2]);
        Assert.Equal("1", _play.MinerIn(2)!.Name);
        Assert.True(working.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.Equal(1, _play.Game.MaxMergetNumber);
    }

    [Fact]
    public void A_miner_that_another_of_its_level_passed_over_does_not_merge_when_later_tapped_in_place()
    {
        var passer = _play.Place(2, 1);
        var tapped = _play.Place(2, 2);
        // The later touch decides: the passer meets slot 2's miner first and the empty slot 4
        // after it, so it moves there and does not merge.
        _play.DragTo(passer, _play.SlotCentre(4)); // over slot 2's miner, on into the empty slot 4
        // Refills the slot the passer came from. If slot 2's miner had kept that slot as its merge
        // target, it would now find a miner of its own level there and merge on the tap.
        _play.Place(2, 1);

        _play.DragTo(tapped, Centre(tapped));

        Assert.Equal([2, 2, 0, 2], MinerPos[..4]);
        Assert.False(tapped.IsDestroyed);
    }

    [Fact]
    public void A_map_miner_dragged_down_into_Map_jumps_back_to_where_it_was_pressed_and_that_spot_is_kept()
    {
        var miner = _play.PutOnMap(1, 2, OnTheMap);
        var pressedAt = miner.Transform.Position;

        // Going down into "Map" cancels the drag of a working miner. It returns to where it was
        // pressed, not to its slot, and the recorded spot must stay the same or a restart would
        // put it elsewhere.
        _play.DragBy(miner, new Vector2(0, -300));

        Assert.Equal(pressedAt, miner.Transform.Position);
        Assert.Equal(pressedAt, _play.Game.MinerMapVector[1]);
        Assert.True(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.Equal([0, 1], MinerPos[..2]);
    }

    [Fact]
    public void A_map_miner_dragged_about_on_the_map_stays_where_it_is_let_go()
    {
        var miner = _play.PutOnMap(1, 2, OnTheMap);

        _play.DragTo(miner, new Vector2(150, 300));

        // The miner swings at work, so its middle is only about where it was let go.
        Assert.InRange(Vector2.Distance(new Vector2(150, 300), Centre(miner)), 0, 8);
        Assert.Equal(miner.Transform.Position with { Z = 0 }, _play.Game.MinerMapVector[1]);
        Assert.True(_play.Game.MinerPosMap[1]);
        // The placeholder has the same name as the miner, so exactly one other child called "1"
        // means that moving about has not added a second placeholder.
        Assert.Single(_play.Slot(2).Transform.Children, c => c.Name == "1" && c != miner.Transform);
    }

    /// <summary>
    /// Grabbing off centre pushes the miner further out than the pointer: held 40 right of its
    /// middle and let go at -358, its centre would be at -398, beyond the mine's edge at -360. Both
    /// ways of arriving are covered, from a slot and from another spot on the map.
    /// </summary>
    [Theory]
    [InlineData(false, 40, -358)]
    [InlineData(false, -40, 500)]
    [InlineData(true, 40, -358)]
    [InlineData(true, -45, 420)]
    public void A_miner_let_go_at_work_by_the_edge_stands_wholly_in_the_mine_where_its_spot_is_kept(bool alreadyAtWork, float grabbedRightOfMiddle, float letGoAtX)
    {
        var miner = alreadyAtWork ? _play.PutOnMap(1, 2, OnTheMap) : _play.Place(1, 2);
        var grab = Centre(miner) + new Vector2(grabbedRightOfMiddle, 0);

        _play.Driver.DragBetween(grab, new Vector2(letGoAtX, 200));

        var (min, max) = miner.GetComponent<Collider2D>()!.WorldBounds;
        Assert.True(min.X >= -360 && max.X <= 360, $"the miner spans {min.X} to {max.X}");
        Assert.True(miner.GetComponent<DragDrop>()!.WorksOnMap);
        // The recorded spot must be the one after the miner was pushed back inside, since a
        // restart puts the miner where the record says.
        Assert.Equal(miner.Transform.Position with { Z = 0 }, _play.Game.MinerMapVector[1]);
    }

    [Fact]
    public void A_miner_let_go_on_the_trash_can_is_thrown_away()
    {
        var miner = _play.Place(7, 5);

        _play.DragTo(miner, TrashCan);

        Assert.True(miner.IsDestroyed);
        Assert.Equal(0, MinerPos[4]);
        Assert.True(SlotOpen(5));
        // The slot's level number has to go with the miner, or the empty slot would still show a
        // 7.
        Assert.False(_play.Slot(5).Transform.Find("TextMinerNumber")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_trash_can_opens_its_lid_under_a_miner_and_closes_it_when_the_miner_is_dragged_out()
    {
        var miner = _play.Place(7, 5);
        var start = Centre(miner);
        var closed = _play.Find("TrashCan/TrashCan1");
        var open = _play.Find("TrashCan/TrashCan2");

        _play.Press(start);
        _play.MoveTo(start, TrashCan);
        // The pointer is held over the can before the lid is read, and likewise after leaving it,
        // so the checks see a settled state and not one in mid-move.
        _play.Hold(TrashCan);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);

        _play.MoveTo(TrashCan, start);
        _play.Hold(start);
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf);
        _play.Release(start);
        Assert.False(miner.IsDestroyed);
    }

    [Fact]
    public void A_miner_over_the_trash_can_and_then_an_empty_slot_ends_in_that_slot()
    {
        var miner = _play.Place(5, 1);

        // Round the left edge of the board to the can, then on into slot 9 while still over the can.
        _play.DragAlong(Centre(miner), new Vector2(-440, -134), new Vector2(-440, -590), new Vector2(-295, -590), new Vector2(-270, -520));

        // The empty slot wins over the trash can although the miner still overlaps the can when it
        // is let go, so a slip past the can does not cost the miner.
        Assert.Equal("5", _play.MinerIn(9)!.Name);
        Assert.Equal(5, MinerPos[8]);
        Assert.Equal(0, MinerPos[0]);
        Assert.True(SlotOpen(1));
        Assert.False(SlotOpen(9));
    }

    [Fact]
    public void The_slot_button_calls_a_map_miner_home_and_its_map_spot_stays_on_record()
    {
        var miner = _play.PutOnMap(3, 2, OnTheMap);
        var spot = _play.Game.MinerMapVector[1];
        var placeholder = miner.GetComponent<DragDrop>()!.Placeholder!;
        // Puts the speed-up effect on the miner first, so that the check for the default material
        // below has something to undo.
        _play.Game.bSpeedUp = true;
        miner.GetComponent<MinerGoldSrc>()!.SetEffect();

        _play.TapSlot(2);

        Assert.Equal(HomeOf(2, 3), miner.Transform.Position);
        Assert.True(placeholder.IsDestroyed);
        Assert.False(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.False(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.True(miner.GetComponent<Animator>()!.GetBool("isStop"));
        Assert.Same(_play.Game.DefaultMat, miner.GetComponent<SpriteRenderer>()!.Material);
        Assert.False(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
        // This flag, not the recorded vector, tells whether the miner is at work: the vector keeps
        // its old value after the miner is home.
        Assert.False(_play.Game.MinerPosMap[1]);
        Assert.Equal(spot, _play.Game.MinerMapVector[1]);
        // The button is there to call a miner home, so it goes off again once the miner is back.
        Assert.False(SlotButton(2).Enabled);
    }

    /// <summary>
    /// Coming home must restore the miner to an ordinary one on the board: a drag then moves it to
    /// slot 6 and empties slot 2, with no leftover map state turning it into a move on the map.
    /// </summary>
    [Fact]
    public void A_miner_called_home_can_be_dragged_again_from_its_slot()
    {
        var miner = _play.PutOnMap(3, 2, OnTheMap);
        _play.TapSlot(2);

        _play.DragTo(miner, _play.SlotCentre(6));

        Assert.Equal("3", _play.MinerIn(6)!.Name);
        Assert.Equal(0, MinerPos[1]);
    }

    /// <summary>
    /// Colliders are switched off for the length of a drag, so they have to come back on for the
    /// dragged miner and for the others, even when the drag ends where it began.
    /// </summary>
    [Fact]
    public void Every_miner_can_be_touched_again_after_a_drag()
    {
        var miner = _play.Place(2, 1);
        var other = _play.Place(5, 4);

        _play.DragTo(miner, Centre(miner)); // let go where it was grabbed: back to its slot

        Assert.True(other.GetComponent<Collider2D>()!.Enabled);
        Assert.True(miner.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void After_a_restart_a_miner_saved_on_the_map_works_there_again_without_being_touched()
    {
        var before = _play.PutOnMap(6, 4, new Vector2(150, 300));
        var spot = before.Transform.Position;

        _play.Restart();
        // Read after the restart, so that just the gold earned in the 2.1 seconds of play counts
        // and not anything added on loading.
        double gold = _play.Game.totalMoney;
        _play.Advance(2.1);

        var miner = _play.MinerIn(4)!;
        Assert.Equal("6", miner.Name);
        Assert.Equal(spot, miner.Transform.Position);
        var placeholder = miner.GetComponent<DragDrop>()!.Placeholder!;
        Assert.Equal(HomeOf(4, 6), placeholder.Transform.Position);
        Assert.True(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
        Assert.True(SlotButton(4).Enabled);
        Assert.True(_play.Game.totalMoney > gold);

        // Calling the miner home shows that the restored placeholder and button are linked to it
        // as they were before the restart.
        _play.TapSlot(4);
        Assert.Equal(HomeOf(4, 6), miner.Transform.Position);
        Assert.False(_play.Game.MinerPosMap[3]);
    }
}
