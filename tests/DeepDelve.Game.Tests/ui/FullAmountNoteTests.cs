using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// Resting the pointer on an amount of gold (the counter, the price, a reward) writes it out in full digits on a note
/// by it, grouped as the player's language groups digits, whatever notation the amounts are shown in.
/// </summary>
public sealed class FullAmountNoteTests : IDisposable
{
    private static readonly System.Numerics.Vector2 Away = new(0, 300);

    private readonly TempDataDirectory _data = new();
    private GameDriver _game = null!;

    public void Dispose()
    {
        _game?.Quit();
        _data.Dispose();
    }

    private void Start(int languageType = LanguageOptions.English, Action<SaveRecord>? prepare = null)
    {
        var record = SaveFiles.ContinuedGame();
        record.Language_Type = languageType;
        prepare?.Invoke(record);
        SaveFiles.Write(_data.Path, record);
        _game = GameDriver.Start(new GameDriverOptions(_data.Path));
    }

    private static GameManager Game => GameManager.Instance!;

    private string? Saying(string note) => _game.Get<BriefNote>(note).Saying;

    [Theory]
    [InlineData(2, NumberNotation.Letters, 48_311_234_567.0, "48,311,234,567")]
    [InlineData(2, NumberNotation.Scientific, 2000.0, "2,000")]
    [InlineData(1, NumberNotation.Engineering, 48_311_000_000.0, "48,311,000,000")]
    [InlineData(6, NumberNotation.Letters, 48_311_234_567.0, "48.311.234.567")]
    [InlineData(3, NumberNotation.Letters, 1.911977242208893e29, "191,197,724,220,889,000,000,000,000,000")]
    public void The_counter_rested_on_shows_the_gold_in_full_digits_and_the_note_goes_when_the_pointer_does(
        int languageType, NumberNotation notation, double gold, string full)
    {
        Start(languageType);
        Game.Extras!.Notation = notation;
        Game.totalMoney = gold;
        _game.Frames(1);

        _game.Hover("TopBar/TotalMoney");
        Assert.Equal(full, Saying("TotalMoney/FullAmountNote"));

        _game.HoverAt(Away);
        Assert.Null(Saying("TotalMoney/FullAmountNote"));
    }

    [Fact]
    public void The_counter_follows_the_gold_while_rested_on_and_says_nothing_below_a_thousand()
    {
        Start();
        Game.totalMoney = 750;
        _game.Frames(1);
        _game.Hover("TopBar/TotalMoney");
        Assert.Null(Saying("TotalMoney/FullAmountNote"));

        Game.totalMoney = 12_345;
        _game.Advance(HoverHint.RefreshSeconds + 0.1);
        Assert.Equal("12,345", Saying("TotalMoney/FullAmountNote"));
    }

    /// <summary>
    /// The price of the level-17 miner is 2,502,466,053.5: the button shows "2.502 C". The buy button has keys, so its
    /// note is the one that names them, with the price above the keys.
    /// </summary>
    [Fact]
    public void The_buy_button_rested_on_shows_its_price_in_full_and_without_gold_enough_why_it_cannot_buy()
    {
        Start(prepare: record =>
        {
            record.MaxMergetNumber = 30;
            record.minerNumber = 17;
            record.TotalGetMinerCount[16] = 0;
            record.totalMoney = 1e12;
        });
        var keyNote = _game.Get<KeyTooltip>("Keyboard");
        string? Reason() => keyNote.Showing != null && keyNote.ReasonText is { GameObject.ActiveSelf: true } reason ? reason.Content : null;
        _game.Frames(1);

        _game.Hover("BuyButton");
        _game.Advance(KeyTooltip.Delay + 0.1);
        Assert.Equal("2,502,466,054", Reason());

        Game.totalMoney = 1e9;
        _game.Advance(HoverHint.RefreshSeconds + 0.1);
        Assert.EndsWith(" more gold needed", Reason());
    }

    [Fact]
    public void The_discovery_reward_on_the_new_miner_popup_shows_in_full()
    {
        Start(prepare: record =>
        {
            record.MinerPos = [12, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
            record.MinerPosMap = new bool[12];
            record.MaxMergetNumber = 12;
        });
        _game.DragTo("Position/1/12", "Position/2/12");
        var popup = _game.Get<GetNewMinerPopupManager>("NewMinerPanel");
        double reward = GetNewMinerPopupManager.DiscoveryReward(Game.GainPerSecMiner, 13);
        _game.Advance(1);

        _game.Hover("NewMinerPanel/Frame/Content/MoneyText");

        Assert.Equal("+ " + Game.ChangeFormat(reward), popup.MoneyText!.Content);
        Assert.Equal(FullDigits.Of(reward, ","), Saying("NewMinerPanel/Frame/Content/MoneyText/FullAmountNote"));
        Assert.Matches(@"^\d{1,3}(,\d{3})+$", Saying("NewMinerPanel/Frame/Content/MoneyText/FullAmountNote"));
    }

    /// <summary>The plain gold lies on the panel; the video's triple lies on the video button's face, whose note gives it.</summary>
    [Fact]
    public void A_boxs_gold_shows_in_full_on_the_panel_and_on_its_video_button()
    {
        using var play = new Rewards.BoxGame();
        play.EarnWith(12);
        play.DrawOnly(DeepDelve.Game.Rewards.BoxRewardKind.Gold);
        play.OpenNewBox();
        play.Advance(1);
        double gold = play.Panel.RewardGold;

        play.Driver.Hover("GoldReward/NormalGoldText");
        Assert.Equal(FullDigits.Of(gold, ","), play.Driver.Get<BriefNote>("NormalGoldText/FullAmountNote").Saying);

        play.Driver.Hover("GoldReward/AdsButton");
        Assert.Equal(FullDigits.Of(gold * 3, ","), play.Driver.Get<BriefNote>("GoldReward/AdsButton/Note").Saying);
    }

    /// <summary>
    /// The amount's line is as wide as the panel, the digits are not: a box tapped in a corner slot opens its panel
    /// with the pointer on the blank parchment beside the gold, where no note should come; over the digits it does.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_boxs_gold_shows_in_full_over_its_digits_only(int slot)
    {
        using var play = new Rewards.BoxGame();
        play.EarnWith(12);
        play.DrawOnly(DeepDelve.Game.Rewards.BoxRewardKind.Gold);
        for (int n = 1; n < slot; n++) play.Game.AddBox(n - 1);
        Assert.Equal(slot, play.OpenNewBox());
        play.Advance(1);
        // A mouse stays where it clicked; a finger lifts.
        play.Driver.HoverAt(play.Played.SlotCentre(slot));
        play.Advance(HoverHint.RefreshSeconds);
        var note = play.Driver.Get<BriefNote>("NormalGoldText/FullAmountNote");
        Assert.Null(note.Saying);

        play.Driver.Hover("GoldReward/NormalGoldText");
        Assert.Equal(FullDigits.Of(play.Panel.RewardGold, ","), note.Saying);
    }

    /// <summary>
    /// A note up when its panel closes (Escape with the pointer on the video button) must not come back with the panel:
    /// the next box's gold is another amount, and the pointer is no longer there.
    /// </summary>
    [Fact]
    public void A_note_up_when_its_panel_closes_does_not_come_back_with_the_next_box()
    {
        using var play = new Rewards.BoxGame();
        play.EarnWith(12);
        play.DrawOnly(DeepDelve.Game.Rewards.BoxRewardKind.Gold);
        int slot = play.OpenNewBox();
        play.Advance(1);
        play.Driver.Hover("GoldReward/AdsButton");
        var note = play.Driver.Get<BriefNote>("GoldReward/AdsButton/Note");
        Assert.NotNull(note.Saying);

        play.Driver.PressBack();
        play.Driver.HoverAt(Away);
        play.EarnWith(13);
        play.TapBox(slot);

        Assert.True(play.PanelOpen);
        Assert.Null(note.Saying);
    }

    [Theory]
    [InlineData(2, "Letters count thousands: A = 1,000, B = 1,000,000")]
    [InlineData(6, "Chữ cái đếm hàng nghìn: A = 1.000, B = 1.000.000")]
    public void The_notation_row_says_what_the_letters_count_in_the_players_language(int languageType, string legend)
    {
        Start(languageType);
        _game.Click("SettingsButton");

        Assert.Equal(legend, _game.Find("NotationLegend").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_legend_follows_a_language_chosen_in_the_settings()
    {
        Start();
        _game.Click("SettingsButton");

        _game.Click(nameof(SettingUImanager.BtnKorean));

        Assert.Equal("알파벳은 천 단위: A = 1,000, B = 1,000,000", _game.Find("NotationLegend").GetComponent<Text>()!.Content);
    }
}
