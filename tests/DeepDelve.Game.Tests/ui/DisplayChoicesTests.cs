/*
 * Checks two choices on the settings panel, the notation and reduced motion: each must show at
 * once and survive a restart. The tests click a button, compare the option on the game with what
 * the screen shows, restart the played game and look again. The panel, the shop and the gold
 * counter are read through properties that fetch them on each use, so they also serve after a
 * restart.
 */
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>The notation of amounts and reduced motion, chosen on the settings panel and kept across a restart.</summary>
public sealed class DisplayChoicesTests : IDisposable
{
    private static readonly string[] NotationButtons = ["BtnLetters", "BtnScientific", "BtnEngineering"];

    /// <summary>The miner at work on the map is of level 20: its gold is far above 1000, where the notations differ.</summary>
    private const int WorkingLevel = 20;

    /// <summary>
    /// The delegate writes a save before the game starts, so the game continues with a level 20
    /// miner in the sixth slot.
    /// </summary>
    private readonly PlayedGame _play = new(directory =>
    {
        var record = SaveFiles.ContinuedGame();
        record.MinerPos[5] = WorkingLevel;
        SaveFiles.Write(directory, record);
    });

    public void Dispose() => _play.Dispose();

    private SettingUImanager Settings => _play.Driver.Get<SettingUImanager>("SettingPanel");
    private GetMinerManager Shop => _play.Driver.Get<GetMinerManager>("BuyPanel");
    private string Counter => _play.Hud.TotalMoney!.Content;

    private void OpenSettings()
    {
        _play.Driver.Click("SettingsButton");
        _play.Advance(0.5);
    }

    private bool Bright(string button) => _play.Find(button).GetComponent<Image>()!.Color == Settings.EnableColor;

    [Theory]
    [InlineData("BtnLetters", NumberNotation.Letters, "12.345 B")]
    [InlineData("BtnScientific", NumberNotation.Scientific, "1.23e7")]
    [InlineData("BtnEngineering", NumberNotation.Engineering, "12.3e6")]
    public void A_notation_chosen_shows_on_every_amount_at_once_and_after_a_restart(string button, NumberNotation notation, string counter)
    {
        OpenSettings();
        _play.Game.totalMoney = 12_345_678;

        _play.Driver.Click(button);

        Assert.Equal(notation, _play.Game.Notation);
        // 12,345,678 in letters is 12.345 B, cut off after three decimals and not rounded up to
        // 12.346; scientific gives 1.23e7, and engineering keeps the exponent a multiple of three,
        // 12.3e6.
        Assert.Equal(counter, Counter);
        Assert.Equal(LargeNumberFormat.In(notation, Shop.GetCost()), Shop.Money!.Content);
        // Comparing whole rows shows that the chosen button is bright and the other two are not.
        Assert.Equal(NotationButtons.Select(b => b == button), NotationButtons.Select(Bright));
        Assert.Equal(NotationButtons.Select(b => b == button), NotationButtons.Select(b => _play.Find(b + "/On").ActiveSelf));

        _play.Restart();
        _play.Advance(1.5);
        Assert.Equal(LargeNumberFormat.In(notation, _play.Game.totalMoney), Counter);
        // The leading + picks out the pooled texts that have shown a gain; the 1.5 s above give
        // the miner time to produce some.
        var floating = _play.Game.TextEffectPool.Select(t => t.GetComponent<Text>()!.Content).Where(t => t.StartsWith('+')).ToList();
        Assert.NotEmpty(floating);
        // Levels count from 1 and this array from 0, so level 20 is at index 19.
        double gain = _play.Game.GainPerSecMiner[WorkingLevel - 1];
        Assert.True(gain > 1e6);
        Assert.All(floating, text => Assert.Equal("+ " + LargeNumberFormat.In(notation, gain), text));
        OpenSettings();
        Assert.Equal(NotationButtons.Select(b => b == button), NotationButtons.Select(Bright));
    }

    [Fact]
    public void Reduced_motion_is_off_at_first_switches_on_and_off_and_stays_as_it_was_left()
    {
        OpenSettings();
        Assert.False(Bright("BtnReducedMotion"));
        Assert.True(_play.Find("BtnReducedMotion/Off").ActiveSelf);

        _play.Driver.Click("BtnReducedMotion");
        Assert.True(Bright("BtnReducedMotion") && _play.Find("BtnReducedMotion/On").ActiveSelf);
        Assert.True(_play.Game.ReducedMotion && _play.Driver.Bursts.Sparse);

        _play.Restart();
        OpenSettings();
        Assert.True(Bright("BtnReducedMotion") && _play.Driver.Bursts.Sparse);

        _play.Driver.Click("BtnReducedMotion");
        // Both must be off: the option on the game and the sparse bursts that follow it.
        Assert.False(_play.Game.ReducedMotion || _play.Driver.Bursts.Sparse);
    }
}
