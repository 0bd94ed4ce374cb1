/*
 * Plays moves on the game's board and checks that the model and the scene agree afterwards. The
 * model is MinerPos, an array counted from 0 that holds a miner's level, 0 for an empty slot or a
 * box's number; the scene has slot objects counted from 1, so index 3 and slot 4 are the same
 * place. Calls that add take the index, while those that open, remove, move or trash take the slot
 * number, some of them as text. An empty slot has its own collider on, and an occupied one has it
 * off.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Board;

public sealed class BoardPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own game and Dispose ends it.
    /// </summary>
    private readonly PlayedGame _played = new();

    private GameManager Game => _played.Game;

    public void Dispose() => _played.Dispose();

    /// <summary>
    /// Takes the slot number, counted from 1. The label is found even while it is inactive, which
    /// lets LabelShown report false instead of failing on null.
    /// </summary>
    private string Label(int slot) => _played.Slot(slot).Transform.Find("TextMinerNumber")!.GameObject.GetComponent<Text>()!.Content;

    private bool LabelShown(int slot) => _played.Slot(slot).Transform.Find("TextMinerNumber")!.GameObject.ActiveSelf;

    [Fact]
    public void A_bought_miner_lands_in_the_lowest_empty_slot_even_with_later_ones_free()
    {
        Game.AddMiner(1, 0, false);
        Game.AddMiner(1, 1, false);
        Game.AddMiner(1, 3, false);

        Game.AddMiner(4);

        // Indexes 0, 1 and 3 were taken, so the new miner goes to index 2, which is slot 3, and
        // index 4 stays empty.
        Assert.Equal([1, 1, 4, 1, 0], Game.MinerPos[..5]);
        var miner = _played.Occupant(3)!;
        Assert.Equal("4", miner.Name);
        Assert.Equal("Miner", miner.Tag);
        Assert.Equal(Game.minerPosVector[3], miner.Transform.LocalPosition);
        Assert.False(_played.SlotColliderOn(3));
        Assert.Equal("4", Label(3));
        Assert.True(_played.SlotColliderOn(5));
    }

    [Fact]
    public void A_box_fills_its_slot_and_a_full_board_takes_no_more_miners()
    {
        for (int i = 0; i < 11; i++) Game.AddMiner(1, i, false);
        // CheckFullMiner returns true while there is still room: here with 11 of the 12 slots
        // taken, and false once the box fills the last.
        Assert.True(Game.CheckFullMiner());

        Game.AddBox(11);

        Assert.False(Game.CheckFullMiner());
        Game.AddMiner(1);
        // The call on the full board changed nothing: the last slot still holds the box's number,
        // not level 1.
        Assert.Equal(Game.iBoxNumber, Game.MinerPos[11]);
        var box = _played.Occupant(12)!;
        Assert.Equal("Box", box.Name);
        Assert.Equal(new Vector3(0, 10, 0), box.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.6f, 0.6f, 0.6f), box.Transform.LocalScale);
        Assert.False(_played.SlotColliderOn(12));
    }

    /// <summary>
    /// With a best level of 10, type 1 gives level 5 and type 2 level 7. With a best level of 1
    /// both give 1, since 0 would mark the slot as empty.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 5)]
    [InlineData(10, 2, 7)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    public void A_random_box_opens_into_a_miner_below_the_best_level(int maxMerged, int boxtype, int expected)
    {
        Game.MaxMergetNumber = maxMerged;
        Game.AddBox(3);

        Game.AddMinerByBox(4, boxtype);
        _played.Driver.Frames(1);

        Assert.Equal(expected, Game.MinerPos[3]);
        Assert.Equal(expected.ToString(), _played.Occupant(4)!.Name);
        Assert.False(_played.Driver.Exists("Position/4/Box"));
        Assert.Empty(_played.Driver.Bursts.Played);
    }

    [Fact]
    public void A_box_opened_twice_in_one_frame_gives_one_miner()
    {
        Game.AddBox(3);

        // Both calls come before the next frame, so the second arrives before any frame has run to
        // clear the opened box away.
        Game.AddMinerByBox(4, 1);
        Game.AddMinerByBox(4, 2);
        _played.Driver.Frames(1);

        var slot = _played.Slot(4).Transform;
        // Miners are named after their level, so counting the children whose names are numbers
        // counts miners and passes over the slot's label.
        Assert.Equal(1, Enumerable.Range(0, slot.ChildCount).Count(i => BoardNames.TryNumber(slot.GetChild(i)!.Name, out _)));
        Assert.Equal(1, Game.MinerPos[3]);
    }

    [Fact]
    public void Removing_a_box_frees_its_slot()
    {
        Game.AddBox(0);
        Game.AddMinerBox(1);

        Game.DestroyBox(1);
        Game.DestroyMinerBox("2");
        _played.Driver.Frames(1);

        Assert.Equal([0, 0], Game.MinerPos[..2]);
        Assert.True(_played.SlotColliderOn(1));
        Assert.True(_played.SlotColliderOn(2));
        Assert.False(_played.Driver.Exists("Position/1/Box"));
        Assert.False(_played.Driver.Exists("Position/2/MinerBox"));
    }

    [Fact]
    public void Bursts_take_the_pool_entries_in_turn_and_wrap_to_the_first()
    {
        // Three entries are enough to make the fourth burst wrap round to the first.
        Game.GetMinerParticlePool = Game.GetMinerParticlePool.Take(3).ToList();
        var used = new List<int>();
        for (int slot = 0; slot < 4; slot++)
        {
            Game.AddMiner(1, slot, true);
            var slotObject = _played.Slot(slot + 1).Transform;
            // A burst's entry is moved under the slot it plays in, so the entry now sitting at
            // this slot's origin is the one just used.
            used.Add(Game.GetMinerParticlePool.FindIndex(b => b.Transform.Parent == slotObject && b.Transform.LocalPosition == Vector3.Zero));
        }

        Assert.Equal([0, 1, 2, 0], used);
        // The index points to the next entry to use: after 0, 1, 2 and 0 again, that is 1.
        Assert.Equal(1, Game.MinerGetParticlePoolIndex);
        var slot4 = _played.Slot(4).Transform.Position;
        Assert.Equal((2, new Vector2(slot4.X, slot4.Y)), _played.Driver.Bursts.Played[3]);
    }

    [Fact]
    public void Gold_pieces_are_handed_out_from_the_second_entry_on_and_wrap_past_the_first()
    {
        Game.MineList = Game.MineList.Take(4).ToList();
        var rock = _played.Driver.Find("Rock");
        var handed = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            var gold = Game.SetGold(rock)!;
            handed.Add(Game.MineList.IndexOf(gold));
            Assert.Same(Game.GoldParent!.Transform, gold.Transform.Parent);
            Assert.Equal(rock.Transform.Position, gold.Transform.Position);
            // The piece is handed out inactive, already placed at the rock, so showing it is a
            // separate step.
            Assert.False(gold.ActiveSelf);
        }

        Assert.Equal([1, 2, 3, 1, 2, 3], handed);
    }

    [Fact]
    public void A_move_from_slot_5_to_slot_2_empties_the_first_and_fills_the_second()
    {
        Game.AddMiner(3, 4, false);
        // Set by hand so that the check below can tell clearing the flag from never having set it.
        Game.MinerPosMap[4] = true;

        // The arguments are the slot left, the slot entered and the miner's level, so "5" and "2"
        // stand for indexes 4 and 1.
        Game.ChangePos("5", "2", "3");

        Assert.Equal(0, Game.MinerPos[4]);
        Assert.False(Game.MinerPosMap[4]);
        Assert.Equal(3, Game.MinerPos[1]);
        Assert.True(_played.SlotColliderOn(5));
        Assert.False(LabelShown(5));
        Assert.False(_played.SlotColliderOn(2));
        Assert.True(LabelShown(2));
        Assert.Equal("3", Label(2));
        Assert.Equal("3", _played.Occupant(2)!.Name);
        Assert.Equal(Game.minerPosVector[2], _played.Occupant(2)!.Transform.LocalPosition);
    }

    [Fact]
    public void Trashing_clears_the_slot_in_the_model_only()
    {
        Game.AddMiner(2, 6, false);
        Game.MinerPosMap[6] = true;

        Game.TrashObj("7", "2");

        Assert.Equal(0, Game.MinerPos[6]);
        Assert.False(Game.MinerPosMap[6]);
        // The miner's object is still in its slot right after the call; only the two arrays have
        // changed.
        Assert.Equal("2", _played.Occupant(7)!.Name);
    }

    [Fact]
    public void During_a_drag_only_miners_of_the_dragged_level_can_be_hit()
    {
        Game.AddMiner(1, 0, false);
        Game.AddMiner(2, 1, false);
        Game.AddMiner(2, 2, false);
        Game.AddBox(3);
        // A local function, so each call reads the colliders afresh: slot 1 holds level 1, slots 2
        // and 3 level 2, and slot 4 a box.
        bool[] Hittable() => [.. Enumerable.Range(1, 4).Select(n => _played.Occupant(n)!.GetComponent<BoxCollider2D>()!.Enabled)];

        Game.ColliderChange(false, 2);
        // Only the level 1 miner drops out; the box keeps its collider although it has no matching
        // level.
        Assert.Equal([false, true, true, true], Hittable());

        Game.ColliderChange(true, 2);
        Assert.Equal([true, true, true, true], Hittable());
    }

    [Fact]
    public void Slot_labels_show_the_occupant_and_hide_on_request()
    {
        var slot = _played.Slot(9).GetComponent<DeepDelve.Game.Board.DropParent>()!;
        Assert.False(LabelShown(9));

        Game.AddMiner(12, 8, false);
        Assert.Equal("12", Label(9));

        // The miner is still in the slot here, so a hidden label alone doesn't mean that a slot is
        // empty.
        slot.DisableNumber();
        Assert.False(LabelShown(9));
    }
}
