/*
 * Starts the game from a save with two miners of level 12, works its board and buttons through a
 * driver, and reads the texts it shows of a level. StartWithTwelves comes first in a test: it
 * writes the save and only then starts the game, so the save is what the game loads. From there a
 * test merges to level 13 for the popup, or opens the collection and presses squares of its grid.
 * Popup and Collection look their panel up through the current driver, so they still work after a
 * restart has replaced it.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// What the new-miner popup and the collection say of a level: its number, the gold one miner of it digs a second,
/// and in the collection the day a merge first reached it.
/// </summary>
public sealed class MinerLevelInfoTests : IDisposable
{
    private static readonly DateTime Today = new(2027, 1, 3, 9, 30, 0);

    private readonly TempDataDirectory _data = new();
    /// <summary>
    /// Set by StartWithTwelves, since the language has to be in the save before the game starts;
    /// null until then.
    /// </summary>
    private GameDriver _game = null!;

    public void Dispose()
    {
        _game?.Quit();
        _data.Dispose();
    }

    /// <summary>Two miners of level 12 on the board, 12 the best merge so far, in <paramref name="languageType"/>.</summary>
    private void StartWithTwelves(int languageType = LanguageOptions.English)
    {
        var record = SaveFiles.ContinuedGame();
        record.MinerPos = [12, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // No slot is marked as in the mine, so both miners wait on the board and can be dragged
        // together.
        record.MinerPosMap = new bool[12];
        // With 12 as the best level, a merge to 13 is a new best and opens the popup.
        record.MaxMergetNumber = 12;
        record.Language_Type = languageType;
        SaveFiles.Write(_data.Path, record);
        _game = GameDriver.Start(new GameDriverOptions(_data.Path, Today));
    }

    private GetNewMinerPopupManager Popup => _game.Get<GetNewMinerPopupManager>("NewMinerPanel");
    private MinerCollectionManager Collection => _game.Get<MinerCollectionManager>("MinerCollectionPanel");
    private static GameManager Game => GameManager.Instance!;

    [Theory]
    [InlineData(2, NumberNotation.Letters, "10.675 A gold per second")]
    [InlineData(1, NumberNotation.Letters, "초당 10.675 A 골드")]
    [InlineData(3, NumberNotation.Scientific, "毎秒 1.06e4 ゴールド")]
    [InlineData(6, NumberNotation.Engineering, "10.6e3 vàng mỗi giây")]
    public void The_new_miner_popup_shows_the_new_level_and_its_gold_per_second(int languageType, NumberNotation notation, string rate)
    {
        // The rows show one rate of 10675 in three notations. The two with exponents are cut, not
        // rounded: 10675 gives 1.06e4 and 10.6e3, where rounding would give 1.07e4 and 10.7e3.
        StartWithTwelves(languageType);
        Game.Extras!.Notation = notation;

        _game.DragTo("Position/1/12", "Position/2/12");

        Assert.True(_game.Find("NewMinerPanel").ActiveSelf);
        Assert.Equal("13", Popup.LevelText!.Content);
        Assert.Equal(rate, Popup.RateText!.Content);
    }

    [Fact]
    public void A_level_reached_today_shows_the_day_on_its_square_in_the_collection_also_after_a_restart()
    {
        StartWithTwelves();
        _game.DragTo("Position/1/12", "Position/2/12");
        _game.PressBack();
        _game = _game.Restart();
        // The clock stands two days on, so the day shown can only come from the save, not from the
        // current date.
        _game.Now = Today.AddDays(2);

        _game.Click("CollectionButton");
        _game.Click("MinerCollectionPanel/Frame/Content/Grid/Entry13");

        Assert.True(Collection.DetailsCard!.ActiveSelf);
        Assert.Equal(("13", "10.675 A gold per second", "First reached 2027/01/03"),
            (Collection.DetailsLevelText!.Content, Collection.DetailsRateText!.Content, Collection.DetailsReachedText!.Content));
    }

    /// <summary>Level 12 is the best, reached before the statistics began counting: no merge since has dated it.</summary>
    [Theory]
    [InlineData(1, "100 gold per second", "The first miner of every mine", true)]
    [InlineData(7, "442 gold per second", "Reached before the statistics began", true)]
    [InlineData(12, "6.279 A gold per second", "Reached before the statistics began", true)]
    [InlineData(13, "10.675 A gold per second", "Not reached yet", false)]
    [InlineData(60, "671.433 G gold per second", "Not reached yet", false)]
    public void A_square_pressed_shows_its_level_its_gold_per_second_and_when_it_was_reached(int level, string rate, string reached, bool inColour)
    {
        // The save has 12 as its best level, with no day recorded for it. Level 1 has its own
        // text, 7 and 12 count as reached, and 13, one past the best, does not.
        StartWithTwelves();
        _game.Click("CollectionButton");

        _game.Click($"MinerCollectionPanel/Frame/Content/Grid/Entry{level}");

        Assert.Equal(level, Collection.DetailsLevel);
        Assert.Equal((level.ToString(), rate, reached),
            (Collection.DetailsLevelText!.Content, Collection.DetailsRateText!.Content, Collection.DetailsReachedText!.Content));
        Assert.Equal(inColour, Collection.DetailsPicture!.Color == Platform.Rendering.Color.White);
    }

    [Fact]
    public void The_card_closes_when_its_square_or_the_card_is_pressed_and_is_closed_when_the_collection_opens_again()
    {
        StartWithTwelves();
        _game.Click("CollectionButton");
        var card = Collection.DetailsCard!;

        _game.Click("MinerCollectionPanel/Frame/Content/Grid/Entry3");
        _game.Click("MinerCollectionPanel/Frame/Content/Grid/Entry3");
        Assert.False(card.ActiveSelf);

        _game.Click("MinerCollectionPanel/Frame/Content/Grid/Entry4");
        // Pressing another square while the card is open moves the card to it instead of closing
        // it.
        _game.Click("MinerCollectionPanel/Frame/Content/Grid/Entry9");
        Assert.Equal((true, 9), (card.ActiveSelf, Collection.DetailsLevel));
        _game.Click("MinerCollectionPanel/Frame/Content/Grid/MinerDetails");
        Assert.False(card.ActiveSelf);

        _game.Click("MinerCollectionPanel/Frame/Content/Grid/Entry5");
        _game.PressBack();
        _game.Click("CollectionButton");
        // Closing the collection with the card open must not leave it open for the next time; with
        // no card, DetailsLevel is 0.
        Assert.Equal((false, 0), (card.ActiveSelf, Collection.DetailsLevel));
    }

    /// <summary>The card lies over the other half of the grid, so it never covers the square it tells of.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(57)]
    public void The_card_never_covers_its_own_square(int level)
    {
        StartWithTwelves();
        _game.Click("CollectionButton");

        _game.Click($"MinerCollectionPanel/Frame/Content/Grid/Entry{level}");

        float square = _game.Find($"MinerCollectionPanel/Frame/Content/Grid/Entry{level}").Transform.LocalPosition.Y;
        float card = Collection.DetailsCard!.Transform.LocalPosition.Y;
        // Both heights are local positions under the grid, so they can be compared; the centres
        // must lie more than 165 apart.
        Assert.True(Math.Abs(square - card) > 125 + 40, $"The card at {card} covers the square at {square}.");
        Assert.NotNull(_game.Find($"MinerCollectionPanel/Frame/Content/Grid/Entry{level}").GetComponent<Button>());
    }
}
