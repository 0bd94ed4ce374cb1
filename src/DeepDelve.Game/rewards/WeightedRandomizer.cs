using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Rewards;

/// <summary>Makes a <see cref="WeightedRandomizer{T}"/> for a single draw: <c>WeightedRandomizer.From(table, random).TakeOne()</c>.</summary>
public static class WeightedRandomizer
{
    public static WeightedRandomizer<R> From<R>(Dictionary<R, int> spawnRate, IRandom random) where R : notnull
        => new(spawnRate, random);
}
