/*
 * Checks how the tutorial picks the miners to merge or to send to the mine from two arrays, the
 * level in each slot and whether that slot's miner is at work. Results are indexes from 0, with -1
 * when nothing fits.
 */
using DeepDelve.Game.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>Which miners the board steps of the tutorial point at.</summary>
public class TutorialAimsTests
{
    /// <summary>
    /// In [2, 1, 3, 1] the level 1 miners sit at 1 and 3, so 3 goes onto 1. Two 60s or two 54875s
    /// give no pair.
    /// </summary>
    public static TheoryData<int[], bool[], int, int> Pairs() => new()
    {
        { [1, 1, 0, 0], [false, false, false, false], 1, 0 },
        { [2, 1, 3, 1], [false, false, false, false], 3, 1 },
        { [1, 1, 1, 0], [true, false, false, false], 2, 1 },
        { [60, 60, 0, 0], [false, false, false, false], -1, -1 },
        { [1, 2, 3, 54875], [false, false, false, false], -1, -1 },
        { [54875, 54875, 0, 0], [false, false, false, false], -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_merge_step_carries_a_later_miner_onto_an_earlier_one_of_its_level_neither_at_work(int[] board, bool[] onMap, int from, int to)
    {
        bool found = TutorialAims.FindPair(board, onMap, out int f, out int t);

        Assert.Equal(from >= 0, found);
        Assert.Equal((from, to), (f, t));
    }

    /// <summary>
    /// Of the two level 3 miners at 2 and 3 the earlier is taken; a level 5 already at work is
    /// passed over for the level 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2, 3, 3 }, new[] { false, false, false, false }, 2)]
    [InlineData(new[] { 5, 2, 0, 0 }, new[] { true, false, false, false }, 1)]
    [InlineData(new[] { 54875, 0, 0, 0 }, new[] { false, false, false, false }, -1)]
    [InlineData(new[] { 4, 0, 0, 0 }, new[] { true, false, false, false }, -1)]
    public void The_map_step_sends_the_best_miner_waiting_on_the_board(int[] board, bool[] onMap, int expected)
        => Assert.Equal(expected, TutorialAims.FindIdleMiner(board, onMap));
}
