using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// Picks one key of a table of whole-number weights, each with the chance of its weight over the sum of all.
/// It holds the caller's table itself, so a change to the table shows in the next draw.
/// </summary>
public sealed class WeightedRandomizer<T>(Dictionary<T, int> weights, IRandom random) where T : notnull
{
    private readonly Dictionary<T, int> _weights = weights;

    /// <summary>
    /// One key by weight. A key of weight 0 is never drawn beside positive ones; a table of zeros gives its
    /// key of the largest weight, the last in the sorted order. An empty table has nothing to give.
    /// </summary>
    public T TakeOne()
    {
        var sorted = Sort(_weights);
        if (sorted.Count == 0) throw new InvalidOperationException("A weighted draw needs at least one key.");

        int total = 0;
        foreach (var pair in sorted) total += Math.Max(0, pair.Value);
        // A table of zeros has nothing to draw from: the draw is 0, and the fallback below is the answer.
        int r = total > 0 ? random.Range(0, total) : 0;

        T result = sorted[^1].Key;
        foreach (var pair in sorted)
        {
            if (r < pair.Value) return pair.Key;
            r -= Math.Max(0, pair.Value);
        }
        return result;
    }

    /// <summary>The pairs by weight, lightest first; pairs of equal weight keep the table's order.</summary>
    private static List<KeyValuePair<T, int>> Sort(Dictionary<T, int> weights)
        // A stable sort (List.Sort is not), so that a table of equal weights always gives the same fallback.
        => [.. weights.OrderBy(pair => pair.Value)];
}
