using System.Numerics;
using DeepDelve.Game.Board;
using static DeepDelve.Game.Tests.PlayedGame;

namespace DeepDelve.Game.Tests.Board;

/// <summary>
/// Drags faster than the triggers are looked at: the pointer crosses "Map" (30 units thin, a miner 118 tall) within
/// one frame, and is let go the frame it arrives or a little later, at sixty frames a second and at twenty.
/// </summary>
public sealed class FastDragTests
{
    private static readonly Vector2 OnTheMap = new(-90, 200);

    /// <summary>Frame lengths, and the frames the pointer is held still at the end: -1 lets go in the frame it gets there.</summary>
    public static TheoryData<double, int> Speeds => new()
    {
        { 1.0 / 60, -1 },
        { 1.0 / 60, 0 },
        { 1.0 / 60, 3 },
        { 0.05, -1 },
        { 0.05, 0 },
        { 0.05, 1 },
    };

    /// <summary>Presses at <paramref name="from"/>, flicks the pointer through the points a frame each, and lets go after <paramref name="heldFrames"/> more.</summary>
    private static void Flick(PlayedGame play, int heldFrames, Vector2 from, params Vector2[] through)
    {
        play.Press(from);
        for (int i = 0; i < through.Length + heldFrames; i++) play.Flick(through[Math.Min(i, through.Length - 1)]);
        play.Release(through[^1]);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_miner_at_work_flicked_across_Map_onto_the_board_goes_back_where_it_was_pressed_and_works_there(double frameSeconds, int heldFrames)
    {
        using var play = new PlayedGame(frameSeconds);
        var miner = play.PutOnMap(1, 2, OnTheMap);
        var pressedAt = miner.Transform.Position;

        Flick(play, heldFrames, Centre(miner), play.SlotCentre(6));

        Assert.Equal(pressedAt, miner.Transform.Position);
        Assert.Equal(pressedAt, play.Game.MinerMapVector[1]);
        Assert.True(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.Equal([0, 1, 0, 0, 0, 0], play.Game.MinerPos[..6]);

        // It still knows it is on the map: dragged down into "Map" slowly, it is stopped there as well.
        play.DragBy(miner, new Vector2(0, -300));
        Assert.Equal(pressedAt, miner.Transform.Position);

        play.Restart();
        Assert.Equal(pressedAt, play.MinerIn(2)!.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_miner_flicked_from_its_slot_across_Map_goes_to_work_where_it_is_let_go(double frameSeconds, int heldFrames)
    {
        using var play = new PlayedGame(frameSeconds);
        var miner = play.Place(3, 2);

        Flick(play, heldFrames, Centre(miner), OnTheMap);

        Assert.True(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.True(play.Game.MinerPosMap[1]);
        Assert.InRange(Vector2.Distance(OnTheMap, Centre(miner)), 0, 8);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_miner_let_go_the_moment_it_reaches_a_miner_of_its_level_merges_with_that_one_not_one_it_passed(double frameSeconds, int heldFrames)
    {
        using var play = new PlayedGame(frameSeconds);
        // The way from slot 6 up to slot 3 also grazes the miners of slots 2 and 7.
        foreach (int slot in new[] { 2, 3, 6, 7 }) play.Place(2, slot);
        var dragged = play.Place(2, 5);

        Flick(play, heldFrames, Centre(dragged), Centre(play.MinerIn(6)!), Centre(play.MinerIn(3)!));

        Assert.True(dragged.IsDestroyed);
        Assert.Equal([0, 2, 3, 0, 0, 2, 2], play.Game.MinerPos[..7]);
    }
}
