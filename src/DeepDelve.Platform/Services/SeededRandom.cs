namespace DeepDelve.Platform.Services;

public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _random = new(seed);

    public SeededRandom() : this(Environment.TickCount) { }

    /// <summary>A number from min up to max − 1; min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A number from min to max, both reachable: 2^24 + 1 evenly spaced steps.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        const int steps = 1 << 24;
        float u = _random.Next(steps + 1) / (float)steps;
        return minInclusive + (maxInclusive - minInclusive) * u;
    }
}
