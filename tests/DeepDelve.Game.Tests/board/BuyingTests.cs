/*
 * Checks the shop by playing a real game: a test sets gold, best merge or board directly on
 * `Game`, acts through the driver as a player would, then compares game state, labels and sounds.
 * xUnit builds a new instance of the class for each test case, so each starts from a fresh game
 * with 2000 gold and an empty board, and `Dispose` ends it. Labels and button states follow the
 * game on a frame, so tests that change `Game` fields by hand run `Frames(1)` before reading them.
 * Slots and levels count from 1 while the arrays behind them count from 0.
 */
using DeepDelve.Game.UI;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Board;

public sealed class BuyingTests : IDisposable
{
    private readonly PlayedGame _played = new();

    private GameManager Game => _played.Game;
    private GetMinerManager Shop => _played.Driver.Get<GetMinerManager>("BuyPanel");

    public void Dispose() => _played.Dispose();

    /// <summary>
    /// Clicks the button rather than calling `Shop.Buy()`, so the button's enabled state takes part
    /// in the result.
    /// </summary>
    private void Buy() => _played.Driver.Click("BuyButton");

    private string PriceLabel => Shop.Money!.Content;

    private List<string> Played => _played.Driver.Audio.Played;

    /// <summary>
    /// The factor is 1.11 held in single precision, about 1.1100000143, which is where the trailing
    /// digits come from: 100, then 111.00000143, then 123.21000318. The comparison is exact, so
    /// computing with a double 1.11 would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 111.00000143051147)]
    [InlineData(2, 123.2100031757355)]
    public void Each_miner_bought_makes_the_next_of_its_level_dearer_by_the_single_precision_factor(double bought, double price)
        => Assert.Equal(price, GetMinerManager.PriceOf(100, bought));

    /// <summary>
    /// From 100 the price overflows to infinity after fewer than 7,000 multiplications, and from 0
    /// it never leaves 0. A loop that kept counting would need billions of steps, or never finish
    /// at `double.MaxValue`, where subtracting 1 changes nothing; such a regression shows up as a
    /// hanging test, not a failed assertion.
    /// </summary>
    [Theory]
    [InlineData(100, 3e9, double.PositiveInfinity)]
    [InlineData(100, double.MaxValue, double.PositiveInfinity)]
    [InlineData(100, double.PositiveInfinity, double.PositiveInfinity)]
    [InlineData(0, 3e9, 0)]
    public void A_count_of_purchases_in_the_billions_ends_at_once_where_the_price_no_longer_changes(double basePrice, double bought, double price)
        => Assert.Equal(price, GetMinerManager.PriceOf(basePrice, bought));

    [Fact]
    public void A_new_game_sells_level_1_at_100_then_111_then_123()
    {
        var prices = new List<double> { Shop.GetCost() };
        Buy();
        prices.Add(Shop.GetCost());
        Buy();
        prices.Add(Shop.GetCost());

        Assert.Equal([100, 111.00000143051147, 123.2100031757355], prices);
        // Subtracts in the order the purchases were made, because the doubles are compared
        // exactly.
        Assert.Equal(2000 - 100 - 111.00000143051147, Game.totalMoney);
        Assert.Equal([1, 1, 0], Game.MinerPos[..3]);
        Assert.Equal(2, Game.TotalGetMinerCount[0]);
        Assert.Equal(Game.ChangeFormat(Game.totalMoney), _played.Hud.TotalMoney!.Content);
    }

    [Fact]
    public void After_a_purchase_the_price_label_and_the_buy_button_go_by_the_next_price()
    {
        // 205 pays for the first miner at 100 and leaves 105, which is short of the next price of
        // about 111. The button must therefore turn off although 105 would still have covered the
        // old price.
        Game.totalMoney = 100 + 105;
        _played.Driver.Frames(1);
        Assert.Equal("100", PriceLabel);
        Assert.True(Shop.BuyButton!.Interactable);

        Buy();
        _played.Driver.Frames(1);

        Assert.Equal("111", PriceLabel);
        Assert.Equal(105, Game.totalMoney);
        Assert.False(Shop.BuyButton.Interactable);
    }

    [Fact]
    public void A_purchase_with_exactly_the_price_leaves_nothing()
    {
        Game.totalMoney = 100;
        Buy();

        Assert.Equal(0, Game.totalMoney);
        Assert.Equal(1, Game.MinerPos[0]);
    }

    /// <summary>
    /// Eleven miners and one box fill the 12 slots, so a box has to count as occupying its slot.
    /// `AddMiner` neither costs gold nor counts as a purchase, which is why 2000 gold, a count of 0
    /// and a price of 100 are expected afterwards.
    /// </summary>
    [Fact]
    public void A_full_board_spends_nothing_though_the_button_may_be_enabled()
    {
        for (int i = 0; i < 11; i++) Game.AddMiner(1, i, false);
        Game.AddBox(11);
        _played.Driver.Frames(1);
        Assert.True(Shop.BuyButton!.Interactable);

        Buy();

        Assert.Equal(2000, Game.totalMoney);
        Assert.Equal(0, Game.TotalGetMinerCount[0]);
        Assert.Equal("100", PriceLabel);
    }

    private GameObject BoardFullNote => _played.Find("BuyPanel/BuyNote");

    private void FillBoard()
    {
        for (int i = 0; i < 12; i++) Game.AddMiner(1, i, false);
        _played.Driver.Frames(1);
    }

    [Theory]
    [InlineData("en", "Board full")]
    [InlineData("ko", "빈 자리가 없어요")]
    [InlineData("vi", "Hết chỗ trống")]
    public void A_purchase_refused_for_a_full_board_plays_no_purchase_sound_and_says_why_for_a_moment(string language, string note)
    {
        // The language is switched after the game has started, so the note has to show the text of
        // the language current at the refusal.
        LanguageOptions.ForDeviceCode(language).ApplyTo(_played.Driver.Runtime.Services.Localization);
        FillBoard();
        // Drops sounds already recorded, so that the check below sees just what the refused press
        // plays.
        Played.Clear();

        Buy();

        Assert.DoesNotContain(GameSounds.Buy, Played);
        Assert.Equal(2000, Game.totalMoney);
        Assert.True(BoardFullNote.ActiveInHierarchy);
        Assert.Equal(note, BoardFullNote.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
        _played.Advance(1);
        Assert.True(BoardFullNote.ActiveSelf);
        _played.Advance(1);
        Assert.False(BoardFullNote.ActiveSelf);
    }

    /// <summary>
    /// Together with the test above this puts the note's time between 1.2 and 1.8 seconds. The last
    /// check but one falls 2.4 seconds after the first press but 1.2 after the second, so a timer
    /// left running from the first press would have hidden the note by then.
    /// </summary>
    [Fact]
    public void A_second_refused_press_keeps_the_note_up_for_its_full_time_from_then()
    {
        FillBoard();
        Buy();
        _played.Advance(1.2);

        Buy();
        _played.Advance(1.2);

        Assert.True(BoardFullNote.ActiveSelf);
        _played.Advance(0.6);
        Assert.False(BoardFullNote.ActiveSelf);
    }

    [Fact]
    public void A_purchase_plays_its_sound_and_shows_no_note_and_a_refusal_for_want_of_gold_plays_nothing()
    {
        Played.Clear();
        Buy();
        Assert.Equal(1, Played.Count(s => s == GameSounds.Buy));
        Assert.False(BoardFullNote.ActiveSelf);

        Game.totalMoney = 0;
        // Calls the shop directly, because a click could be stopped by the disabled button and
        // would not prove that `Buy` itself refuses when gold is short.
        Shop.Buy();

        Assert.Equal(1, Played.Count(s => s == GameSounds.Buy));
        Assert.False(BoardFullNote.ActiveSelf);
        Assert.Equal(1, Game.MinerPos.Count(level => level == 1));
    }

    [Fact]
    public void Prices_of_different_levels_are_independent()
    {
        // A best merge of 10 is far enough above level 1 for the buy level to rise to 2. The
        // purchase is then made at level 2, so the level 1 price must still be 100 after stepping
        // back down.
        Game.MaxMergetNumber = 10;
        Game.UpgradeMinerGetLevel();
        double firstAtLevel2 = Shop.GetCost();
        Buy();
        Game.MinerLevevlDown();

        Assert.Equal(290.00000953674316, firstAtLevel2);
        Assert.Equal(100, Shop.GetCost());
        Assert.Equal("100", PriceLabel);
        Assert.Equal(2, Game.MinerPos[0]);
    }

    /// <summary>
    /// The rule is best merge minus buy level greater than 5: 7 - 1 = 6 opens the next level, while
    /// 7 - 2 = 5 and 6 - 1 = 5 do not. The click afterwards shows that a closed button leaves the
    /// level alone.
    /// </summary>
    [Theory]
    [InlineData(7, 1, true)]
    [InlineData(7, 2, false)]
    [InlineData(6, 1, false)]
    [InlineData(1, 1, false)]
    public void The_next_level_can_be_unlocked_while_more_than_five_below_the_best_merge(int maxMerged, int buyLevel, bool open)
    {
        Game.MaxMergetNumber = maxMerged;
        Game.minerNumber = buyLevel;
        Shop.SetNextButton();
        Assert.Equal(open, Shop.NextButton!.Interactable);

        _played.Driver.Click("NextButton");

        Assert.Equal(open ? buyLevel + 1 : buyLevel, Game.minerNumber);
    }

    [Fact]
    public void Raising_the_buy_level_redraws_the_panel_and_its_neighbours()
    {
        // With a best merge of 8, levels 1 and 2 can be left (differences 7 and 6) but level 3
        // cannot (difference 5), so two clicks end at 3 with the button off. The icon lists are
        // indexed by level minus 1: 2 is the current level, 1 the one before, and 3 the next,
        // drawn half transparent.
        Game.MaxMergetNumber = 8;
        Shop.SetNextButton();

        _played.Driver.Click("NextButton");
        _played.Driver.Click("NextButton");

        Assert.Equal(3, Game.minerNumber);
        Assert.Equal("3", Shop.LevelText!.Content);
        Assert.Equal(Game.ChangeFormat(Game.DefaultMinerCost[2]), PriceLabel);
        Assert.Equal([2], Visible(Shop.MinerList));
        Assert.Equal([1], Visible(_played.Hud.PrevMinerList));
        Assert.Equal([3], Visible(_played.Hud.NextMinerList));
        Assert.False(Shop.NextButton!.Interactable);
        Assert.Equal(0.5f, _played.Hud.NextMinerList[3].GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void Lowering_at_buy_level_1_keeps_level_1_and_changes_no_label()
    {
        // A marker text that no redraw would produce, so any rewrite of the label shows.
        Shop.LevelText!.Content = "untouched";

        Game.MinerLevevlDown();

        Assert.Equal(1, Game.minerNumber);
        Assert.Equal("untouched", Shop.LevelText.Content);
    }

    [Fact]
    public void The_buy_button_waits_for_gold_enough()
    {
        Game.totalMoney = 99.99;
        _played.Driver.Frames(1);
        Assert.False(Shop.BuyButton!.Interactable);

        Buy();
        Assert.Equal(0, Game.MinerPos[0]);

        Game.totalMoney = 100;
        _played.Driver.Frames(1);
        Assert.True(Shop.BuyButton.Interactable);
    }

    [Fact]
    public void The_collection_shows_the_levels_merged_and_locks_the_rest()
    {
        Game.MaxMergetNumber = 3;

        _played.Driver.Click("CollectionButton");

        var entries = _played.Driver.Get<MinerCollectionManager>("MinerCollectionPanel").MinerList;
        Assert.Equal(60, entries.Count);
        for (int k = 0; k < entries.Count; k++)
        {
            var entry = entries[k].Transform;
            bool reached = k < 3;
            Assert.Equal((k + 1).ToString(), entry.Find("CollectionMinerLevelText")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal(reached, entry.Find("CollectionMiner")!.GameObject.ActiveSelf);
            Assert.Equal(!reached, entry.Find("Lock")!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Bought_miners_come_back_after_a_restart()
    {
        Buy();
        Buy();
        var driver = _played.Driver.Restart();

        // The instance is fetched again after the restart instead of using state held from before
        // it. The label of 123 shows that the two purchases were saved as well as the miners,
        // since the price depends on that count.
        Assert.Equal([1, 1, 0], GameManager.Instance!.MinerPos[..3]);
        Assert.Equal("1", driver.Find("Position/2").Transform.GetChild(0)!.Name);
        Assert.Equal("123", driver.Get<GetMinerManager>("BuyPanel").Money!.Content);
        driver.Quit();
    }

    /// <summary>
    /// Gives the indexes of the icons switched on, so one comparison checks both that the right
    /// icon shows and that the others are hidden.
    /// </summary>
    private static int[] Visible(List<DeepDelve.Platform.Scene.GameObject> icons)
        => [.. icons.Select((icon, i) => (icon, i)).Where(x => x.icon.ActiveSelf).Select(x => x.i)];
}
