using DeepDelve.Game.Board;

namespace DeepDelve.Game.Tests.Board;

public sealed class DropDecisionTests
{
    [Theory]
    // A miner from a slot, on the board side of "Map".
    [InlineData("nothing under it", false, false, false, false, null, null, DropKind.Home, "")]
    [InlineData("an empty slot", false, false, false, false, "7", null, DropKind.MoveTo, "7")]
    [InlineData("a miner of its level", false, false, false, false, null, "3", DropKind.MergeWith, "3")]
    [InlineData("the trash can", false, false, false, true, null, null, DropKind.Trash, "")]
    [InlineData("the trash can, then an empty slot", false, false, false, true, "9", null, DropKind.MoveTo, "9")]
    [InlineData("the trash can, then a miner of its level", false, false, false, true, null, "9", DropKind.MergeWith, "9")]
    // A miner from a slot that left "Map" upwards.
    [InlineData("above Map", false, false, true, false, null, null, DropKind.PutToWork, "")]
    [InlineData("above Map, a miner of its level crossed on the way", false, false, true, false, null, "2", DropKind.PutToWork, "")]
    // A miner at work on the map.
    [InlineData("at work, moved about", true, false, true, false, null, null, DropKind.MoveOnMap, "")]
    [InlineData("at work, over the trash can", true, false, true, true, null, null, DropKind.Trash, "")]
    [InlineData("at work, never merges nor moves", true, false, true, false, "5", "6", DropKind.MoveOnMap, "")]
    // Flicked across "Map" onto the board: it touched the edge on the way, so it goes back where it was pressed.
    [InlineData("at work, touched the edge, let go over an empty slot", true, true, false, false, "6", null, DropKind.CancelOnMap, "")]
    [InlineData("at work, touched the edge, let go over the trash can", true, true, false, true, null, null, DropKind.CancelOnMap, "")]
    public void A_drop_is_decided_by_what_the_miner_touched(string what, bool worksOnMap, bool cancelled, bool aboveMap, bool overTrash,
        string? emptySlot, string? mergeTarget, DropKind kind, string slot)
    {
        var facts = new DropFacts
        {
            WorksOnMap = worksOnMap,
            Cancelled = cancelled,
            AboveMap = aboveMap,
            OverTrash = overTrash,
            EmptySlot = emptySlot,
            MergeTarget = mergeTarget,
        };

        var decided = DropDecision.Decide(facts);
        Assert.True(decided == new DropOutcome(kind, slot), $"{what}: {decided}");
    }
}
