/*
 * Checks the state a game has right after starting, from an empty data directory or from a
 * prepared save, and the rules that keep a single GameManager alive. Most tests prepare a
 * SaveRecord and pass it to StartWith, which writes it, starts the game and returns the loaded
 * state. Tests that need frames, scenes or the log hold a GameDriver or HeadlessRuntime
 * themselves.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class StartUpTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The record has to be on disk before the driver starts, since loading is part of starting.
    /// With null the directory stays empty, which makes it a first start.
    /// </summary>
    private GameManager StartWith(SaveRecord? record = null, string deviceLanguage = "en")
    {
        if (record != null) SaveFiles.Write(_data.Path, record);
        GameDriver.Start(new GameDriverOptions(_data.Path) { DeviceLanguage = deviceLanguage });
        return GameManager.Instance!;
    }

    [Fact]
    public void A_first_start_is_a_new_game()
    {
        var gm = StartWith(deviceLanguage: "fr");

        Assert.Equal(2000, gm.GetTotalMoney());
        // A stands for thousands, so 2000 is written as 2 A.
        Assert.Equal("2 A", gm.ChangeFormat(gm.totalMoney));
        Assert.Equal(new int[12], gm.MinerPos);
        Assert.Equal(new bool[12], gm.MinerPosMap);
        Assert.Equal(new Vector3[12], gm.MinerMapVector);
        Assert.Equal(new double[60], gm.TotalGetMinerCount);
        Assert.Equal((1, 1), (gm.minerNumber, gm.MaxMergetNumber));
        Assert.True(gm.BGM && gm.Fx && gm.isSpin);
        Assert.False(gm.Istutorial || gm.bEndSpinTutorial || gm.bEndTrainTutorial);
        Assert.Equal((300f, 900f), (gm.MaxSpinTime, gm.DefaultGoldRushTime));
        CountdownAssert.WithinAFrame(300, gm.SpinTime);
        CountdownAssert.WithinAFrame(900, gm.GoldRushTime);
        Assert.Equal(0, gm.RewardMinerPower);
    }

    [Fact]
    public void The_game_state_is_registered_once_and_kept_across_scene_loads()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        var gm = GameManager.Instance!;
        // This value is not in any file, so a state built anew by the scene load would show
        // another amount.
        gm.totalMoney = 777;

        game.Runtime.Scenes.LoadScene(DeepDelveGame.GameScene);
        game.Frames(2);

        Assert.Same(gm, GameManager.Instance);
        Assert.True(gm.GameObject.Persistent);
        Assert.Equal(777, gm.totalMoney);
    }

    [Fact]
    public void A_second_game_state_destroys_its_own_object_without_starting()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        var gm = GameManager.Instance!;

        var second = new GameObject(game.Runtime, "GameManager").AddComponent<GameManager>();
        game.Frames(1);

        Assert.True(second.GameObject.IsDestroyed);
        // A started state has twelve slots even in a new game, so an empty array shows that this
        // one never got that far.
        Assert.Empty(second.MinerPos);
        Assert.Same(gm, GameManager.Instance);
    }

    [Fact]
    public void Without_a_game_state_the_accessor_logs_the_singleton_line()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        GameObject.Destroy(game.Find("GameManager"));
        game.Frames(1);

        // Reading the accessor is what logs the line, so this has to come before the search in the
        // log.
        Assert.Null(GameManager.Instance);
        Assert.Contains("cSingleton GameManager == null", game.LogLines);
    }

    [Fact]
    public void A_saved_box_comes_back_as_a_free_slot_and_a_miner_beside_it_stays()
    {
        var record = SaveFiles.ContinuedGame();
        // A box is stored in place of a miner's level. The map flag is set too, to show that
        // loading clears both and leaves slot 0 with its level 7 miner.
        record.MinerPos[1] = GameManager.BoxMarker;
        record.MinerPosMap[1] = true;

        var gm = StartWith(record);

        Assert.Equal(0, gm.MinerPos[1]);
        Assert.False(gm.MinerPosMap[1]);
        Assert.Equal(7, gm.MinerPos[0]);
    }

    [Fact]
    public void The_offline_rate_is_the_gain_of_every_loaded_miner_on_its_slot_or_on_the_map()
    {
        var record = SaveFiles.ContinuedGame();
        // This level 1 miner on the map adds the 100 in the sum below. The box in slot 4 must add
        // nothing, and the saved rate of 5 must be replaced and not added to.
        record.MinerPos[11] = 1;
        record.MinerPosMap[11] = true;
        record.MinerPos[4] = GameManager.BoxMarker;
        record.RewardMinerPower = 5;

        var gm = StartWith(record);

        Assert.Equal(442.25669995124895 + 100.99999904632568 + 100, gm.RewardMinerPower);
    }

    [Fact]
    public void A_start_up_step_that_throws_is_logged_by_name_and_the_steps_after_it_still_run()
    {
        using var headless = new HeadlessRuntime();
        var gm = headless.GameManager();
        gm.Music = new BrokenMusic();
        // Set beforehand so that a step after the music has something to clear; starting from
        // false, the check below would prove nothing.
        gm.bSpeedUp = true;

        headless.Frames(1);

        Assert.Contains(headless.LogMessages, m => m.StartsWith("Start-up step PlayMusic failed", StringComparison.Ordinal) && m.Contains("no music today"));
        Assert.False(gm.bSpeedUp);
        Assert.Equal(2, gm.Language_Type);
    }

    [Fact]
    public void A_new_game_has_no_offline_rate()
    {
        var gm = StartWith();
        Assert.Equal(0, gm.RewardMinerPower);
    }

    /// <summary>
    /// A saved length of 7200 becomes 900 and the time left is cut to fit: 5000 gives 900, while
    /// 300 stays. Where the length is already 900 the time left is not touched, even at 5000.
    /// </summary>
    [Theory]
    [InlineData(7200, 5000, 900, 900)]
    [InlineData(7200, 300, 900, 300)]
    [InlineData(900, 5000, 900, 5000)]
    [InlineData(900, 12.5f, 900, 12.5f)]
    public void The_gold_rush_comes_round_every_quarter_of_an_hour(float savedLength, float savedLeft, float length, float left)
    {
        var record = SaveFiles.ContinuedGame();
        record.DefaultGoldRushTime = savedLength;
        record.GoldRushTime = savedLeft;

        var gm = StartWith(record);

        Assert.Equal(length, gm.DefaultGoldRushTime);
        CountdownAssert.WithinAFrame(left, gm.GoldRushTime);
    }

    [Fact]
    public void A_speed_up_does_not_survive_a_restart()
    {
        var record = SaveFiles.ContinuedGame();
        record.bSpeedUp = true;
        record.bStartAdsSpeedUp = true;

        var gm = StartWith(record);

        Assert.False(gm.bSpeedUp);
        Assert.False(gm.bStartAdsSpeedUp);
    }

    [Fact]
    public void A_continued_game_gets_fresh_level_tables_whatever_it_saved()
    {
        var record = SaveFiles.ContinuedGame();
        // These tables are too short or empty on purpose, so one taken from the save would show at
        // once in its length or content.
        record.Mineincrement = [2, 2];
        record.DefaultMinerCost = [1];
        record.minerPosVector = [];

        var gm = StartWith(record);

        Assert.Equal(61, gm.Mineincrement.Count);
        Assert.Equal(EconomyTables.Prices, gm.DefaultMinerCost);
        Assert.Equal(EconomyTables.MinerPositions, gm.minerPosVector);
    }
}
