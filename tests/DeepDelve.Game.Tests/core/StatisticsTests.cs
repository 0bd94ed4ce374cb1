/*
 * Plays a short scripted game over a temporary data directory and compares the game's extras
 * record with sums the test keeps itself. StartGame writes a save with known values and starts the
 * driver; Play then buys, merges, opens a box, spins and runs the train, and returns the gold it
 * saw come and go. The tests of loading write the files by hand before the start instead, since
 * the record is read while the game starts. Game and Stats go through the static
 * GameManager.Instance, so they can be used once a driver is running.
 */
using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Platform.Services;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// The lifetime statistics, counted as a player plays a game past the tutorial and kept in a file of their own
/// beside the save, which itself stays what it was.
/// </summary>
public sealed class StatisticsTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    /// <summary>
    /// Null until a test starts its game, which is why Dispose asks first; a restart puts the new
    /// driver here.
    /// </summary>
    private GameDriver _game = null!;

    public void Dispose()
    {
        // Quitting writes files, so it has to come before the directory is deleted.
        _game?.Quit();
        _data.Dispose();
    }

    private static GameManager Game => GameManager.Instance!;
    private static ExtrasRecord Stats => Game.Extras!.Record;
    private string ExtrasPath => SaveFiles.ExtrasPathIn(_data.Path);

    /// <summary>A board with nothing on it, gold to spend, level 2 the best merge so far, the wheel and the train ready.</summary>
    private void StartGame()
    {
        // The two board arrays are emptied together. The best merge of 2 makes the merge in Play a
        // discovery, and the test then expects a highest level of 3.
        var record = SaveFiles.ContinuedGame();
        record.MinerPos = new int[12];
        record.MinerPosMap = new bool[12];
        record.RewardMinerPower = 0;
        record.totalMoney = 1e6;
        record.MaxMergetNumber = 2;
        record.GoldRushTime = 0;
        SaveFiles.Write(_data.Path, record);
        _game = GameDriver.Start(new GameDriverOptions(_data.Path));
    }

    /// <summary>
    /// Two purchases and the merge of the two, which reaches a new level and pays its discovery; a miner box opened;
    /// a spin and a train, each for a watched video; and some time at play.
    /// </summary>
    private (double Earned, double Spent) Play()
    {
        double earned = 0, spent = 0, last = Game.totalMoney;
        // The event carries no amount, so the change is the new total less the last one seen: a
        // fall from 1,000,000 to 999,900 adds 100 to what was spent.
        Game.GoldChanged += () =>
        {
            double change = Game.totalMoney - last;
            if (change > 0) earned += change;
            else spent -= change;
            // The baseline moves on every time, or the next change would count this one again.
            last = Game.totalMoney;
        };

        _game.Click("BuyButton");
        _game.Click("BuyButton");
        // The drag empties cell 1, where the box opened further down lands.
        _game.DragTo("Position/1/2", "Position/2/2");
        _game.Advance(1);
        // The discovery opens a panel, which is closed before the play goes on.
        _game.Click("NewMinerPanel/Frame/Content/OkButton");

        ((RandomBoxManager)Game.myRandomBox!).SetMinerBox();
        _game.Frames(1);
        _game.Click("Position/1/" + BoardNames.MinerBox);

        _game.Click("SpinIcon");
        _game.Advance(0.3);
        _game.Click("SpinButton");
        _game.Ads.CompleteVideo();
        // Four seconds outlast the longest spin, which takes about 2.7.
        _game.Advance(4);
        _game.PressBack();

        Game.Hud!.SetGoldRushPanel(true);
        _game.Advance(0.3);
        _game.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        _game.Ads.CompleteVideo();
        // Ten seconds cover the train's whistle of one second and its run of a little over six.
        _game.Advance(10);
        return (earned, spent);
    }

    [Fact]
    public void What_the_player_does_is_counted_and_kept_across_a_restart()
    {
        StartGame();
        var (earned, spent) = Play();

        Assert.Equal(
            (2L, 1L, 3, (DateTime?)_game.Options.Now.Date, 1L, 1L, 1L),
            (Stats.MinersBought, Stats.Merges, Stats.HighestLevel, Stats.HighestLevelReachedAt?.Date, Stats.BoxesOpened, Stats.Spins, Stats.TrainsRun));
        Assert.True(spent > 0 && earned > 0, "buying costs and the discovery, the wheel's miners and the train pay");
        // Compared to six decimals, because the two sums of doubles may round differently.
        Assert.Equal(spent, Stats.GoldSpent, 6);
        Assert.Equal(earned, Stats.GoldEarned, 6);
        // Play advances 1 + 0.3 + 4 + 0.3 + 10 = 15.6 seconds, and its clicks and single frames
        // may add a little.
        Assert.InRange(Stats.SecondsPlayed, 15, 30);

        double played = Stats.SecondsPlayed;
        string before = WithoutTimePlayed(Stats);
        _game = _game.Restart(TimeSpan.FromSeconds(30));

        Assert.Equal(before, WithoutTimePlayed(Stats));
        // The thirty seconds closed are no time played; the first frame after the start is.
        Assert.InRange(Stats.SecondsPlayed, played, played + 0.05);
    }

    /// <summary>
    /// Turns the record into JSON without its playing time, so that one string comparison covers
    /// all the other properties, those added later included.
    /// </summary>
    private static string WithoutTimePlayed(ExtrasRecord record)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(JsonSerializer.Serialize(record, ExtrasRecordJson.Default.ExtrasRecord))!.AsObject();
        json.Remove(nameof(ExtrasRecord.SecondsPlayed));
        return json.ToJsonString();
    }

    [Fact]
    public void The_statistics_live_in_a_file_of_their_own_and_the_save_holds_none_of_them()
    {
        StartGame();
        Play();
        // Pausing makes the game write its files, which are read from disk below.
        _game.Pause();

        var save = File.ReadAllText(_game.SavePath);
        var extras = File.ReadAllText(ExtrasPath);
        // Going through the properties by reflection takes in new ones by itself. The quotes
        // around the name keep it from matching part of a longer one.
        foreach (var property in typeof(ExtrasRecord).GetProperties())
        {
            Assert.DoesNotContain($"\"{property.Name}\"", save);
            Assert.Contains($"\"{property.Name}\"", extras);
        }
        // The save must hold exactly the properties of SaveRecord; both lists are sorted, so their
        // order in the file does not matter.
        Assert.Equal(typeof(SaveRecord).GetProperties().Select(p => p.Name).Order(),
            JsonDocument.Parse(save).RootElement.EnumerateObject().Select(p => p.Name).Order());
    }

    [Fact]
    public void A_save_from_before_the_statistics_loads_as_it_was_and_the_counting_begins_then()
    {
        var record = SaveFiles.ContinuedGame();
        // No extras file is written, so the start finds a save alone.
        SaveFiles.Write(_data.Path, record);

        _game = GameDriver.Start(new GameDriverOptions(_data.Path));

        Assert.Equal(record.totalMoney, Game.totalMoney);
        Assert.Equal(record.MinerPos, Game.MinerPos);
        Assert.Equal(_game.Options.Now, Stats.CountingSince);
        Assert.Equal((0L, 0L, 0.0), (Stats.MinersBought, Stats.Merges, Stats.GoldEarned));
        Assert.DoesNotContain(_game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_unreadable_statistics_file_is_kept_aside_and_the_game_plays_on_from_a_new_count()
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        Directory.CreateDirectory(_data.Path);
        // The JSON breaks off after a comma and cannot be parsed. Its 12 merges would show in the
        // count if any of it were used.
        File.WriteAllText(ExtrasPath, "{ \"Merges\": 12, ");

        _game = GameDriver.Start(new GameDriverOptions(_data.Path));

        Assert.Equal(0, Stats.Merges);
        Assert.Contains(_game.LogLines, l => l.Contains(ExtrasManager.SaveKey) && l.Contains("could not be read"));
        Assert.Single(Directory.GetFiles(_data.Path, Path.GetFileName(ExtrasPath) + ".unreadable-*"));
        // The gold of the continued save, which the broken extras file must leave as it was.
        Assert.Equal(123456.5, Game.totalMoney);
    }

    [Fact]
    public void Values_no_game_writes_are_mended_when_the_file_is_read()
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        // Nearly every value is out of its range: an unknown notation, negative counts, a level
        // past the last, and numbers that are not finite. The counting date and level 7 are good
        // and must survive.
        File.WriteAllText(ExtrasPath, """
            { "Notation": 7, "GoldEarned": -5, "GoldSpent": "NaN", "Merges": -3, "HighestLevel": 99,
              "HighestLevelReachedAt": "2025-05-05T10:00:00", "SecondsPlayed": "Infinity", "CountingSince": "2025-01-02T03:04:05",
              "LevelsReachedAt": { "1": "2025-01-03T00:00:00", "7": "2025-02-03T00:00:00", "61": "2025-03-03T00:00:00" } }
            """);

        _game = GameDriver.Start(new GameDriverOptions(_data.Path));

        Assert.Equal((NumberNotation.Letters, 0.0, 0.0, 0L, EconomyTables.LevelCount),
            (Stats.Notation, Stats.GoldEarned, Stats.GoldSpent, Stats.Merges, Stats.HighestLevel));
        // Infinity becomes 0, and the first frame of about 0.017 seconds may already have been
        // added.
        Assert.InRange(Stats.SecondsPlayed, 0, 0.05);
        Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5), Stats.CountingSince);
        // Of the keys 1, 7 and 61, level 7 alone is kept.
        Assert.Equal([7], Stats.LevelsReachedAt.Keys);
    }
}
