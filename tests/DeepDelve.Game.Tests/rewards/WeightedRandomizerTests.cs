/*
 * Pins down how a key is picked from a table of weights, using a random source whose result is
 * fixed by the test. Entries are walked from the lightest up, and the drawn number decides where
 * the walk stops. The source also records its upper limit, which shows the total weight and
 * whether a draw took place.
 */
using DeepDelve.Game.Rewards;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Rewards;

public sealed class WeightedRandomizerTests
{
    /// <summary>A source that always draws the same whole number, and remembers the range it was asked for.</summary>
    private sealed class FixedDraw(int draw) : IRandom
    {
        public int? AskedUpTo { get; private set; }

        public int Range(int minInclusive, int maxExclusive)
        {
            AskedUpTo = maxExclusive;
            return draw;
        }

        /// <summary>
        /// Throws so that a draw through the float overload fails the test.
        /// </summary>
        public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();
    }

    private static Dictionary<int, int> BoxWeights() => new() { [0] = 20, [1] = 50, [2] = 30 };

    /// <summary>
    /// In order of weight the keys are 0 with 20, 2 with 30 and 1 with 50. Draws 0 to 19 give key
    /// 0, 20 to 49 give key 2 and 50 to 99 give key 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 1)]
    [InlineData(99, 1)]
    public void The_box_table_is_walked_lightest_first(int draw, int expected)
    {
        var random = new FixedDraw(draw);

        Assert.Equal(expected, WeightedRandomizer.From(BoxWeights(), random).TakeOne());
        Assert.Equal(100, random.AskedUpTo);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_table_of_zeros_gives_its_last_key_without_drawing(int draw)
    {
        var random = new FixedDraw(draw);
        var zeros = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };

        Assert.Equal("c", WeightedRandomizer.From(zeros, random).TakeOne());
        Assert.Null(random.AskedUpTo);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    public void A_single_entry_is_always_drawn_whatever_its_weight(int weight, int draw)
        => Assert.Equal(9, WeightedRandomizer.From(new Dictionary<int, int> { [9] = weight }, new FixedDraw(draw)).TakeOne());

    /// <summary>
    /// The total is 80, so 0 and 79 are the outermost draws. The zero entry comes first in the
    /// walk, and even a draw of 0 must pass it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(39)]
    [InlineData(79)]
    public void A_key_of_weight_zero_beside_others_is_never_drawn(int draw)
    {
        var table = new Dictionary<int, int> { [0] = 40, [1] = 0, [2] = 40 };

        Assert.NotEqual(1, WeightedRandomizer.From(table, new FixedDraw(draw)).TakeOne());
    }

    [Fact]
    public void A_change_to_the_table_shows_in_the_next_draw()
    {
        var table = BoxWeights();
        var randomizer = WeightedRandomizer.From(table, new FixedDraw(0));
        Assert.Equal(0, randomizer.TakeOne());

        // The randomizer reads the caller's table at each draw. With key 0 at zero, the same draw
        // of 0 now falls to key 2, the lightest with any weight.
        table[0] = 0;

        Assert.Equal(2, randomizer.TakeOne());
    }

    [Fact]
    public void An_empty_table_is_refused_with_a_clear_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => WeightedRandomizer.From(new Dictionary<int, int>(), new FixedDraw(0)).TakeOne());
        Assert.Contains("at least one key", error.Message);
    }
}
