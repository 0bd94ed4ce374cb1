namespace DeepDelve.Platform.Services;

/// <summary>Pseudo-random numbers from a seed: the same seed gives the same numbers.</summary>
public sealed class SeededRandom : IRandom
{
    private const int FloatSteps = 1 << 24;
    private readonly Random _random;

    public SeededRandom(int seed) : this(new Random(seed)) { }

    public SeededRandom() : this(Environment.TickCount) { }

    internal SeededRandom(Random source) => _random = source;

    /// <summary>A number from min up to max − 1; min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>
    /// A number from min to max, both reachable exactly: one of 2^24 + 1 evenly spaced steps, never
    /// rounded past either end. A reversed range works the same way from min towards max.
    /// </summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        int step = _random.Next(FloatSteps + 1);
        if (step == FloatSteps) return maxInclusive;
        float value = minInclusive + (maxInclusive - minInclusive) * (step / (float)FloatSteps);
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }
}
