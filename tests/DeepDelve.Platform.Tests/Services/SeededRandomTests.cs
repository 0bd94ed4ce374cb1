/*
 * Checks the ranges SeededRandom draws from: whole numbers exclude the upper bound, while floats
 * may reach both ends. Wide samples from fixed seeds test coverage and limits, and ExtremeSource
 * replaces the generator where an exact end has to be forced.
 */
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Tests.Services;

public sealed class SeededRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 61)]
    [InlineData(-2, 2)]
    public void Whole_numbers_cover_the_range_without_its_upper_bound(int min, int max)
    {
        var random = new SeededRandom(7);

        // With at most 60 possible values, 20,000 draws leave practically no chance of missing
        // one. Comparing sets catches both a missing value and one outside the range.
        var seen = Enumerable.Range(0, 20_000).Select(_ => random.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// Covers an empty and a reversed range. Random.Next(5, 4) would throw, but Range must give 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    public void An_empty_whole_range_gives_its_lower_bound(int min, int max)
        => Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-280f, 280f)]
    [InlineData(0.7f, 1.3f)]
    public void Floats_reach_both_ends_of_the_range_exactly(float min, float max)
    {
        Assert.Equal(min, new SeededRandom(new ExtremeSource(lowest: true)).Range(min, max));
        Assert.Equal(max, new SeededRandom(new ExtremeSource(lowest: false)).Range(min, max));
    }

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-180f, 140f)]
    [InlineData(1f, 1f)]
    public void Floats_stay_inside_the_range(float min, float max)
    {
        var random = new SeededRandom(3);

        Assert.All(Enumerable.Range(0, 20_000).Select(_ => random.Range(min, max)), v => Assert.InRange(v, min, max));
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);

        // Each step draws a whole number and then a float, so the two overloads have to stay in
        // step when mixed.
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => (a.Range(0, 100), a.Range(0f, 1f))),
                     Enumerable.Range(0, 50).Select(_ => (b.Range(0, 100), b.Range(0f, 1f))));
    }

    /// <summary>A source that always draws its lowest or its highest value.</summary>
    private sealed class ExtremeSource(bool lowest) : Random
    {
        public override int Next(int maxValue) => lowest ? 0 : maxValue - 1;
        public override int Next(int minValue, int maxValue) => lowest ? minValue : maxValue - 1;
        /// <summary>
        /// NextDouble must stay below 1, and this expression rounds to the largest double under it.
        /// </summary>
        public override double NextDouble() => lowest ? 0 : 1 - 1e-16;
    }
}
