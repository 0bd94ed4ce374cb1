/*
 * Checks that a table with two keys answers questions about a pair without storing anything, while
 * indexing by the first key alone stores an empty inner table.
 */
using DeepDelve.Game.Rewards;

namespace DeepDelve.Game.Tests.Rewards;

public sealed class MultiKeyDictionaryTests
{
    [Fact]
    public void Asking_for_both_keys_adds_nothing_while_reading_one_makes_its_table()
    {
        var table = new MultiKeyDictionary<string, int, string>();

        Assert.False(table.ContainsKey("gold", 1));
        Assert.False(table.ContainsKey("gold"));

        var inner = table["gold"];

        Assert.True(table.ContainsKey("gold"));
        Assert.Empty(inner);
        Assert.False(table.ContainsKey("gold", 1));
    }

    [Fact]
    public void A_value_is_found_by_both_keys_and_only_by_both()
    {
        var table = new MultiKeyDictionary<string, int, string>();

        table["gold"][3] = "three";

        Assert.True(table.ContainsKey("gold", 3));
        Assert.False(table.ContainsKey("gold", 4));
        Assert.False(table.ContainsKey("miner", 3));
        Assert.Equal("three", table["gold"][3]);
        // Only "gold" is stored as a first key, so asking for "miner" above added no entry.
        Assert.Single(table);
    }
}
