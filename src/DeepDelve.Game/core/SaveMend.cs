namespace DeepDelve.Game.Core;

/// <summary>
/// One value the repair changed in a record read from a file: the field, with its entry ("MinerPos[3]"), and what it
/// held. A harmless mend only puts something back in its place (a miner at work moved into the mine, a flag or a
/// pool cursor no slot can use); the others cost the value that was there.
/// </summary>
public sealed record SaveMend(string Field, string Held, bool Harmless = false)
{
    public override string ToString() => $"{Field}: {Held}";
}
