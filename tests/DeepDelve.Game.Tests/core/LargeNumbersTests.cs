/*
 * Runs the LargeNumbers component on an object of its own inside a started game, with a Text as
 * its output. One test lets game time pass and reads the label, the other calls AddMoney directly.
 * ShownValue turns the label back into a number for range checks.
 */
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class LargeNumbersTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    private readonly GameDriver _game;
    private readonly Text _label;
    private readonly LargeNumbers _demo;

    public LargeNumbersTests()
    {
        _game = GameDriver.Start(new GameDriverOptions(_data.Path));
        var obj = new GameObject(_game.Runtime, "LargeNumbers");
        _label = obj.AddComponent<Text>();
        _demo = obj.AddComponent<LargeNumbers>();
        _demo.MoneyText = _label;
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_half_second_it_grows_by_a_few_hundred_and_shows_three_decimals()
    {
        Assert.Equal("", _label.Content);
        // Just past half a second, so one step has been added to the starting 10.
        _game.Advance(0.55);
        double first = ShownValue();
        Assert.InRange(first, 10 + 100, 10 + 999);

        _game.Advance(10);
        Assert.Matches(@"^\d+\.\d{3} A$", _label.Content);
        // Ten seconds hold 20 steps, and 19 are allowed because frame times need not meet the half
        // seconds exactly.
        Assert.InRange(ShownValue(), first + 19 * 100, first + 20 * 999);
    }

    [Fact]
    public void AddMoney_multiplies_the_amount_by_ten()
    {
        _demo.AddMoney();
        Assert.Equal("100", _label.Content);
        _demo.AddMoney();
        _demo.AddMoney();
        Assert.Equal("10.000 A", _label.Content);
    }

    private double ShownValue()
    {
        string text = _label.Content;
        // Only plain numbers and the suffix A are understood, which is enough for the at most
        // 20989 reached here.
        return text.EndsWith(" A") ? double.Parse(text[..^2]) * 1000 : double.Parse(text);
    }
}
