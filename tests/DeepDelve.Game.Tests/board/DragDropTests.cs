using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using static DeepDelve.Game.Tests.Board.DragDropFixture;

namespace DeepDelve.Game.Tests.Board;

public sealed class DragDropTests : IDisposable
{
    private static readonly Vector2 OnTheMap = new(-80, 200);
    private readonly DragDropFixture _board = new();

    public void Dispose() => _board.Dispose();

    private int[] MinerPos => _board.Game.MinerPos;
    private bool SlotOpen(int number) => _board.Slot(number).GetComponent<BoxCollider2D>()!.Enabled;
    private Button SlotButton(int number) => _board.Slot(number).GetComponent<Button>()!;

    private GameObject PutOnMap(int level, int slot, Vector2 at)
    {
        var miner = _board.Place(level, slot);
        _board.DragTo(miner, at);
        return miner;
    }

    [Fact]
    public void A_level_3_miner_let_go_on_the_empty_slot_named_3_moves_there_and_merges_with_nothing()
    {
        var miner = _board.Place(3, 1);

        _board.DragTo(miner, SlotCentre(3));

        Assert.True(miner.IsDestroyed);
        Assert.Equal("3", _board.MinerIn(3)!.Name);
        Assert.Null(_board.MinerIn(1));
        Assert.Equal([0, 0, 3], MinerPos[..3]);
        Assert.True(SlotOpen(1));
        Assert.False(SlotOpen(3));
        Assert.Equal(1, _board.Game.MaxMergetNumber);
    }

    [Fact]
    public void A_miner_let_go_still_inside_Map_goes_back_to_its_slot()
    {
        var miner = _board.Place(4, 2);
        var home = miner.Transform.Position;

        _board.DragTo(miner, new Vector2(-80, MapY));

        Assert.Equal(home, miner.Transform.Position);
        Assert.Null(miner.GetComponent<DragDrop>()!.Placeholder);
        Assert.False(_board.Game.MinerPosMap[1]);
        Assert.False(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.True(miner.GetComponent<Animator>()!.GetBool("isStop"));
    }

    [Fact]
    public void A_miner_let_go_above_Map_works_there_with_a_half_transparent_placeholder_in_its_slot()
    {
        var miner = PutOnMap(2, 2, OnTheMap);

        var drag = miner.GetComponent<DragDrop>()!;
        var placeholder = drag.Placeholder!;
        Assert.True(drag.WorksOnMap);
        Assert.Equal(new Vector3(OnTheMap, 0), miner.Transform.Position);
        Assert.Same(miner.Transform, _board.Slot(2).Transform.GetChild(0));
        Assert.Same(_board.Slot(2).Transform, placeholder.Transform.Parent);
        Assert.Equal(_board.Slot(2).Transform.Position + _board.Game.minerPosVector[1], placeholder.Transform.Position);
        Assert.Equal(new Color(1, 1, 1, 0.5f), placeholder.GetComponent<SpriteRenderer>()!.Color);
        Assert.False(placeholder.GetComponent<DragDrop>()!.Enabled);
        Assert.False(placeholder.GetComponent<MinerGoldSrc>()!.Enabled);
        Assert.False(placeholder.GetComponent<Collider2D>()!.Enabled);
        Assert.False(placeholder.GetComponent<Animator>()!.Enabled);
        Assert.True(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.False(miner.GetComponent<Animator>()!.GetBool("isStop"));
        Assert.True(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
        Assert.True(_board.Game.MinerPosMap[1]);
        Assert.Equal(new Vector3(OnTheMap, 0), _board.Game.MinerMapVector[1]);
        Assert.True(SlotButton(2).Enabled);
        Assert.Equal(2, MinerPos[1]);
    }

    [Fact]
    public void A_pending_merge_survives_leaving_the_target_over_open_ground()
    {
        var dragged = _board.Place(2, 1);
        _board.Place(2, 2);
        _board.Place(1, 3); // open ground: its collider is off during the drag, its slot is taken

        _board.DragTo(dragged, SlotCentre(3)); // straight across the level-2 miner of slot 2

        Assert.True(dragged.IsDestroyed);
        Assert.Equal([0, 3, 1], MinerPos[..3]);
        Assert.True(SlotOpen(1));
    }

    [Fact]
    public void A_miner_dragged_across_an_empty_slot_onto_a_miner_of_its_level_merges_with_it()
    {
        var dragged = _board.Place(5, 1);
        var target = _board.Place(5, 3);

        // It reaches the target while it still overlaps the empty slot 2, and leaves that slot afterwards.
        _board.DragTo(dragged, Centre(target));

        Assert.True(dragged.IsDestroyed);
        Assert.Equal([0, 0, 6], MinerPos[..3]);
    }

    [Fact]
    public void A_miner_that_another_of_its_level_passed_over_does_not_merge_when_later_tapped_in_place()
    {
        var passer = _board.Place(2, 1);
        var tapped = _board.Place(2, 2);
        _board.DragTo(passer, SlotCentre(4)); // over slot 2's miner, on into the empty slot 4
        _board.Place(2, 1);

        _board.DragBetween(Centre(tapped), Centre(tapped));

        Assert.Equal([2, 2, 0, 2], MinerPos[..4]);
        Assert.False(tapped.IsDestroyed);
    }

    [Fact]
    public void A_map_miner_dragged_down_into_Map_jumps_back_to_where_it_was_pressed_and_that_spot_is_kept()
    {
        var miner = PutOnMap(1, 2, OnTheMap);
        var pressedAt = miner.Transform.Position;

        _board.DragTo(miner, new Vector2(-80, -300));

        Assert.Equal(pressedAt, miner.Transform.Position);
        Assert.Equal(pressedAt, _board.Game.MinerMapVector[1]);
        Assert.True(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.Equal([0, 1], MinerPos[..2]);
    }

    [Fact]
    public void A_map_miner_dragged_about_on_the_map_stays_where_it_is_let_go()
    {
        var miner = PutOnMap(1, 2, OnTheMap);

        _board.DragTo(miner, new Vector2(150, 300));

        Assert.Equal(new Vector3(150, 300, 0), miner.Transform.Position);
        Assert.Equal(new Vector3(150, 300, 0), _board.Game.MinerMapVector[1]);
        Assert.True(_board.Game.MinerPosMap[1]);
    }

    [Fact]
    public void A_miner_let_go_on_the_trash_can_is_thrown_away()
    {
        var miner = _board.Place(7, 5);

        _board.DragTo(miner, new Vector2(-290, -590));

        Assert.True(miner.IsDestroyed);
        Assert.Equal(0, MinerPos[4]);
        Assert.True(SlotOpen(5));
        Assert.False(_board.Slot(5).Transform.Find("TextMinerNumber")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_miner_over_the_trash_can_and_then_an_empty_slot_ends_in_that_slot()
    {
        var miner = _board.Place(5, 1);

        // Round the left edge of the board to the can, then on into slot 9 while still over the can.
        _board.DragAlong(Centre(miner), new Vector2(-360, -85), new Vector2(-360, -590), new Vector2(-290, -590), new Vector2(-262, -535));

        Assert.Equal("5", _board.MinerIn(9)!.Name);
        Assert.Equal(5, MinerPos[8]);
        Assert.Equal(0, MinerPos[0]);
        Assert.True(SlotOpen(1));
        Assert.False(SlotOpen(9));
    }

    [Fact]
    public void The_slot_button_calls_a_map_miner_home_and_its_map_spot_stays_on_record()
    {
        var miner = PutOnMap(3, 2, OnTheMap);
        var home = _board.Slot(2).Transform.Position + _board.Game.minerPosVector[2];
        var placeholder = miner.GetComponent<DragDrop>()!.Placeholder!;
        _board.Game.bSpeedUp = true;
        miner.GetComponent<MinerGoldSrc>()!.SetEffect();

        _board.ClickAt(SlotCentre(2));

        Assert.Equal(home, miner.Transform.Position);
        Assert.True(placeholder.IsDestroyed);
        Assert.False(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.False(miner.GetComponent<MinerGoldSrc>()!.bStartMine);
        Assert.True(miner.GetComponent<Animator>()!.GetBool("isStop"));
        Assert.Same(DefaultMat, miner.GetComponent<SpriteRenderer>()!.Material);
        Assert.False(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
        Assert.False(_board.Game.MinerPosMap[1]);
        Assert.Equal(new Vector3(OnTheMap, 0), _board.Game.MinerMapVector[1]);
        Assert.False(SlotButton(2).Enabled);
    }

    [Fact]
    public void A_miner_saved_on_the_map_goes_back_to_work_there_at_start_up_and_still_knows_its_slot()
    {
        var saved = new Vector3(150, 300, 0);
        _board.Game.MinerPosMap[3] = true;
        _board.Game.MinerMapVector[3] = saved;
        var miner = _board.Game.AddMinerObj(6, 3)!;
        miner.GetComponent<DragDrop>()!.SetInitMap();
        double before = _board.Game.totalMoney;

        _board.Advance(2.1);

        Assert.Equal(saved, miner.Transform.Position);
        Assert.NotNull(miner.GetComponent<DragDrop>()!.Placeholder);
        Assert.True(miner.Transform.Find("shadow")!.GameObject.ActiveSelf);
        Assert.True(SlotButton(4).Enabled);
        Assert.True(_board.Game.totalMoney > before);

        _board.ClickAt(SlotCentre(4));
        Assert.Equal(_board.Slot(4).Transform.Position + _board.Game.minerPosVector[5], miner.Transform.Position);
    }

    [Fact]
    public void A_miner_called_home_can_be_dragged_again_from_its_slot()
    {
        var miner = PutOnMap(3, 2, OnTheMap);
        _board.ClickAt(SlotCentre(2));

        _board.DragTo(miner, SlotCentre(6));

        Assert.Equal("3", _board.MinerIn(6)!.Name);
        Assert.Equal(0, MinerPos[1]);
    }

    [Fact]
    public void Every_miner_can_be_touched_again_after_a_drag()
    {
        var miner = _board.Place(2, 1);
        var other = _board.Place(5, 4);

        _board.DragBetween(Centre(miner), Centre(miner)); // let go where it was pressed: back to its slot

        Assert.True(other.GetComponent<Collider2D>()!.Enabled);
        Assert.True(miner.GetComponent<Collider2D>()!.Enabled);
    }
}
