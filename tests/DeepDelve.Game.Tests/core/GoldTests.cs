/*
 * Follows the gold total through its writers and on to the HUD counter. Each test starts a new
 * game, which holds 2000 gold, changes the total through GameManager or UIManager, and compares
 * either the stored number or the text on screen.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class GoldTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    private readonly GameManager _gm;

    public GoldTests()
    {
        GameDriver.Start(new GameDriverOptions(_data.Path));
        _gm = GameManager.Instance!;
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Taking more than there is stops at zero and is not refused: 2000 less 2000.5 leaves 0, not
    /// -0.5.
    /// </summary>
    [Theory]
    [InlineData(2000, 500, 1500)]
    [InlineData(2000, 2000, 0)]
    [InlineData(2000, 2000.5, 0)]
    [InlineData(100, 1e30, 0)]
    public void Taking_gold_never_leaves_less_than_nothing(double total, double taken, double left)
    {
        _gm.totalMoney = total;
        _gm.SubtractTotalMoney(taken);
        Assert.Equal(left, _gm.GetTotalMoney());
    }

    [Fact]
    public void Adding_gold_adds_to_the_one_total()
    {
        _gm.AddTotalMoney(100.99999904632568);
        Assert.Equal(2000 + 100.99999904632568, _gm.GetTotalMoney());
        Assert.Equal(_gm.totalMoney, _gm.GetTotalMoney());
    }

    /// <summary>
    /// Each change starts from 2000, so adding 3000 reads "5 A". The HUD row would end at -3000 and
    /// has to read "0".
    /// </summary>
    public static TheoryData<string, Action<GameManager>, string> GoldWriters() => new()
    {
        { "added", gm => gm.AddTotalMoney(3000), "5 A" },
        { "taken", gm => gm.SubtractTotalMoney(1500), "500" },
        { "assigned", gm => gm.totalMoney = 1.5e6, "1.5 B" },
        { "credited by the HUD", gm => UIManager.Instance!.SetTotalMoney(-5000), "0" },
    };

    [Theory]
    [MemberData(nameof(GoldWriters))]
    public void The_counter_shows_every_change_of_gold_whoever_makes_it(string writer, Action<GameManager> change, string shown)
    {
        // No frame is run between the change and the reading, so the counter must follow at once.
        change(_gm);
        Assert.True(shown == UIManager.Instance!.TotalMoney!.Content, $"gold {writer}: the counter reads {UIManager.Instance!.TotalMoney!.Content}");
    }
}
