/*
 * Checks when the game state reaches the save file and that it survives the way there and back.
 * The tests drive a whole game with GameDriver on a temporary data directory, change fields on
 * GameManager.Instance, and then compare the file at SavePath or the state that a restart loads.
 * After a restart the instance has to be fetched again, because the earlier reference belongs to
 * the run that ended.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class SavingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so no test sees a save that another
    /// one left.
    /// </summary>
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private string SavePath => SaveFiles.PathIn(_data.Path);

    [Fact]
    public void Pausing_writes_the_record()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        GameManager.Instance!.totalMoney = 4321;
        // Starting alone must not write; otherwise the file read below could come from the start
        // and not from the pause.
        Assert.False(File.Exists(SavePath));

        game.Pause();

        Assert.Equal(4321, SaveFiles.Deserialize(File.ReadAllText(SavePath)).totalMoney);
    }

    [Fact]
    public void A_game_state_paused_before_its_first_frame_leaves_the_save_alone()
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        // The frame after this carries the destruction out, so the state added below is not turned
        // away as a second one. That new state gets no frame before the pause and has loaded
        // nothing, so writing it would replace the save with empty values.
        GameObject.Destroy(game.Find("GameManager"));
        game.Frames(1);
        byte[] saved = File.ReadAllBytes(SavePath);

        new GameObject(game.Runtime, "GameManager").AddComponent<GameManager>();
        game.Pause();
        game.Quit();

        Assert.Equal(saved, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Resuming_neither_reads_nor_writes_the_record()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        var gm = GameManager.Instance!;
        game.Pause();
        string saved = File.ReadAllText(SavePath);
        var savedAt = File.GetLastWriteTimeUtc(SavePath);
        // Changed in memory only: a resume that loaded the file would lose the 99, and one that
        // saved would alter the text or the write time.
        gm.totalMoney = 99;

        game.Resume();
        game.Frames(3);

        Assert.Equal(99, gm.totalMoney);
        Assert.Equal(saved, File.ReadAllText(SavePath));
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(SavePath));
    }

    [Fact]
    public void Quitting_and_starting_again_brings_the_game_back()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path) { DeviceLanguage = "ja" });
        var gm = GameManager.Instance!;
        gm.totalMoney = 2502466053.5135074;
        // Slot 0 keeps its map flag false and slot 7 sets it, so a miner on its slot and one out
        // on the map both make the trip.
        gm.MinerPos[0] = 17;
        gm.MinerPos[7] = 2;
        gm.MinerPosMap[7] = true;
        gm.MinerMapVector[7] = new Vector3(-150.5f, 180.25f, 0);
        gm.TotalGetMinerCount[1] = 6;
        gm.minerNumber = 2;
        gm.MaxMergetNumber = 17;
        gm.BGM = false;
        gm.Istutorial = true;
        gm.TutorialIndex = 55;
        gm.isSpin = false;
        gm.SpinTime = 12.5f;
        gm.AdsGoldPower = 3;
        gm.bEndTrainTutorial = true;

        game = game.Restart();
        gm = GameManager.Instance!;

        Assert.Equal(2502466053.5135074, gm.totalMoney);
        Assert.Equal((17, 2, true), (gm.MinerPos[0], gm.MinerPos[7], gm.MinerPosMap[7]));
        Assert.Equal(new Vector3(-150.5f, 180.25f, 0), gm.MinerMapVector[7]);
        Assert.Equal(6, gm.TotalGetMinerCount[1]);
        Assert.Equal((2, 17), (gm.minerNumber, gm.MaxMergetNumber));
        Assert.False(gm.BGM);
        Assert.True(gm.Istutorial && gm.bEndTrainTutorial);
        Assert.Equal(55, gm.TutorialIndex);
        Assert.Equal((false, 3), (gm.isSpin, gm.AdsGoldPower));
        // The restarted game has already run a frame of countdown, so an exact 12.5 cannot be
        // expected.
        CountdownAssert.WithinAFrame(12.5f, gm.SpinTime);
        Assert.Equal(3, gm.Language_Type);
        // The rate is worked out from the loaded miners: level n earns Gains[n - 1], so levels 17
        // and 2 read indexes 16 and 1.
        Assert.Equal(EconomyTables.Gains[16] + EconomyTables.Gains[1], gm.RewardMinerPower);
    }

    [Fact]
    public void Loading_and_saving_again_writes_the_same_file()
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        GameDriver.Start(new GameDriverOptions(_data.Path));
        var gm = GameManager.Instance!;
        gm.SaveData();
        // The game's own first save is the reference, not the file written by SaveFiles, so the
        // comparison covers just one load and save by the game.
        byte[] first = File.ReadAllBytes(SavePath);

        Assert.True(gm.LoadData());
        gm.SaveData();

        Assert.Equal(first, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void The_file_holds_positions_as_x_y_z_and_the_fields_by_their_names()
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        string json = File.ReadAllText(SavePath);

        Assert.Contains("\"x\": -120.5", json);
        Assert.Contains("\"y\": 210.25", json);
        Assert.Contains("\"totalMoney\": 123456.5", json);
        Assert.Contains("\"MaxMergetNumber\": 9", json);
        Assert.DoesNotContain("MineCount", json);
        // The closing quote limits the match to text that ends in Position, which is how a
        // property of that name would appear.
        Assert.DoesNotContain("Position\"", json);
    }

    [Fact]
    public void Gold_that_is_not_a_number_is_still_saved_and_comes_back_as_nothing()
    {
        var game = GameDriver.Start(new GameDriverOptions(_data.Path));
        // JSON has no number for NaN or infinity, and System.Text.Json throws on them by default,
        // so one such value could cost the whole save.
        GameManager.Instance!.totalMoney = double.NaN;
        GameManager.Instance!.MinerMapVector[0] = new Vector3(float.PositiveInfinity, 1, 0);

        game = game.Restart();

        Assert.Equal(0, GameManager.Instance!.totalMoney);
        // The whole vector falls back, not just the infinite x: its y was 1 and returns as 0.
        Assert.Equal(Vector3.Zero, GameManager.Instance!.MinerMapVector[0]);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("could not", StringComparison.Ordinal));
    }
}
