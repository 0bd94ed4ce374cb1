namespace DeepDelve.Game.Board;

/// <summary>
/// The outcome of a drop, from what the miner touched. A miner at work on the map stays on the map unless it is
/// thrown away: it neither merges nor moves to a slot. A miner from a slot goes to work once above "Map"; on the
/// board an empty slot comes before a miner of its level, which comes before the trash can.
/// </summary>
public static class DropDecision
{
    public static DropOutcome Decide(DropFacts facts)
    {
        if (facts.WorksOnMap)
        {
            if (facts.Cancelled) return new(DropKind.CancelOnMap);
            return new(facts.OverTrash ? DropKind.Trash : DropKind.MoveOnMap);
        }
        if (facts.AboveMap) return new(DropKind.PutToWork);
        if (facts.EmptySlot is { } slot) return new(DropKind.MoveTo, slot);
        if (facts.MergeTarget is { } target) return new(DropKind.MergeWith, target);
        return new(facts.OverTrash ? DropKind.Trash : DropKind.Home);
    }
}
