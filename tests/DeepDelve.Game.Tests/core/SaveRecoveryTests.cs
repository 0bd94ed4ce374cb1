/*
 * Starts the game over save files that are damaged, incomplete or shaped for another board, and
 * checks the state it reaches, the files left on disk, the log and the notice to the player. A
 * test writes its text into the temporary data directory before the driver starts, because the
 * start-up is what reads it. It then reads the outcome from the static GameManager.Instance, which
 * has to be fetched again after a restart. Files kept aside are found by the suffix added to the
 * save's name.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

public class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the saves or
    /// set-aside files of another.
    /// </summary>
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private string SavePath => SaveFiles.PathIn(_data.Path);

    /// <summary>
    /// Lists the directory anew at each use, so it has to be read after the start-up that sets the
    /// file aside.
    /// </summary>
    private string[] SetAsideFiles => Directory.GetFiles(_data.Path, Path.GetFileName(SavePath) + ".unreadable-*");

    private GameDriver Start() => GameDriver.Start(new GameDriverOptions(_data.Path));

    /// <summary>
    /// These are names that UnreadableText turns into file content. A name without an arm of its
    /// own there falls to the default arm and repeats the gold case.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "truncated",
        "garbage",
        "empty",
        "not an object",
        "null",
        "a string for the gold",
    };

    private string UnreadableText(string kind)
    {
        // Half of a sound save breaks off before the closing brace, so it begins like a real
        // record but cannot be parsed.
        string good = SaveFiles.Serialize(SaveFiles.ContinuedGame());
        // "[1, 2, 3]" and "null" are valid JSON but not an object. The default arm is an object,
        // with text where the gold number belongs and no board.
        return kind switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => "\u0001\u00ff PK\u0003 not json at all",
            "empty" => "",
            "not an object" => "[1, 2, 3]",
            "null" => "null",
            _ => """{ "totalMoney": "lots" }""",
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_with_no_backup_starts_a_new_game_and_stays_on_disk(string kind)
    {
        string text = UnreadableText(kind);
        SaveFiles.WriteText(_data.Path, text);

        var game = Start();

        var gm = GameManager.Instance!;
        // 2000 gold and twelve empty slots are the new-game values, so nothing of the bad text got
        // in.
        Assert.Equal(2000, gm.totalMoney);
        Assert.Equal(new int[12], gm.MinerPos);
        string aside = Assert.Single(SetAsideFiles);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(game.LogLines, l => l.Contains("could not be read", StringComparison.Ordinal));
        AssertNoticeSays(game, aside, SaveNotice.RestoreNewGameKey);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_falls_back_to_the_backup(string kind)
    {
        // The first record becomes the backup only through the second Write. WriteText then spoils
        // the main file alone. The gold tells the records apart: 123456.5 is the backup, 1 would
        // be the newer save, 2000 a new game.
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        var newer = SaveFiles.ContinuedGame();
        newer.totalMoney = 1;
        SaveFiles.Write(_data.Path, newer);
        SaveFiles.WriteText(_data.Path, UnreadableText(kind));

        var game = Start();

        Assert.Equal(123456.5, GameManager.Instance!.totalMoney);
        AssertNoticeSays(game, Assert.Single(SetAsideFiles), SaveNotice.RestoreBackupKey);
    }

    /// <summary>The player is told that the save could not be used, where it is kept, and what the game goes on from.</summary>
    private static void AssertNoticeSays(GameDriver game, string keptAs, string outcomeKey)
    {
        Assert.True(game.Find("SaveNoticePanel").ActiveSelf);
        Assert.Equal(SaveNotice.RestoreFailedKey, game.Get<LocalizedLabel>("SaveNoticeTitle").Key);
        // The expected path goes through the same shortening as the notice, so this checks which
        // file is named and not how the path is cut.
        Assert.Equal(SaveNotice.Shortened(keptAs), game.Get<Text>("SaveNoticePlace").Content);
        Assert.Equal(outcomeKey, game.Get<LocalizedLabel>("SaveNoticeRetry").Key);
    }

    [Fact]
    public void A_game_started_over_an_unreadable_save_keeps_the_unreadable_file_when_it_saves()
    {
        SaveFiles.WriteText(_data.Path, "{ \"totalMoney\": 98");
        var game = Start();
        GameManager.Instance!.totalMoney = 2500;

        // The restart has to save the running game, or 2500 could not come back. Exactly one
        // set-aside file afterwards shows that the second start found a readable save and left the
        // first copy alone.
        game = game.Restart();

        Assert.Equal(2500, GameManager.Instance!.totalMoney);
        Assert.Equal("{ \"totalMoney\": 98", File.ReadAllText(Assert.Single(SetAsideFiles)));
    }

    [Fact]
    public void A_save_from_another_board_loads_without_an_error_and_saves_whole()
    {
        // Five slots are filled up to twelve. Miners 54875, 99 and -2 lie outside the range and
        // leave empty slots, while 3 and 7 stay. Sixteen true flags shrink to twelve, true only
        // where a miner is left. Gold of -40 becomes 0 and a minerNumber of 70 becomes 60.
        SaveFiles.WriteText(_data.Path, """
            {
              "TotalMergecount": 5,
              "MaxMiner": 10,
              "MinerPos": [3, 54875, 99, -2, 7],
              "MinerPosMap": [true, true, true, true, true, true, true, true, true, true, true, true, true, true, true, true],
              "totalMoney": -40,
              "TotalGetMinerCount": [1, 2],
              "GainPerSecMiner": [100],
              "minerNumber": 70,
              "Language_Type": 6
            }
            """);

        var game = Start();
        var gm = GameManager.Instance!;

        Assert.Equal([3, 0, 0, 0, 7, 0, 0, 0, 0, 0, 0, 0], gm.MinerPos);
        Assert.Equal([true, false, false, false, true, false, false, false, false, false, false, false], gm.MinerPosMap);
        Assert.Equal(0, gm.totalMoney);
        Assert.Equal([1, 2, .. new double[58]], gm.TotalGetMinerCount);
        Assert.Equal((12, 60, 60), (gm.TotalMergecount, gm.MaxMiner, gm.minerNumber));
        // The file holds no RewardMinerPower, so the start-up has to work it out.
        Assert.Equal(102.00999807357789 + 442.25669995124895, gm.RewardMinerPower);
        Assert.Equal(6, gm.Language_Type);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("failed", StringComparison.Ordinal));

        // The mended arrays reach the disk only when the game saves, so it has to quit before the
        // file is read.
        game.Quit();
        var saved = SaveFiles.Deserialize(File.ReadAllText(SavePath));
        Assert.Equal((12, 12, 12), (saved.MinerPos.Length, saved.MinerPosMap.Length, saved.MinerMapVector.Length));
    }

    /// <summary>
    /// Each text parses as an object but offers neither usable gold nor a usable board. The last
    /// one has both names with values of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "BGM": false }""")]
    [InlineData("""{ "totalMoney": "lots", "MinerPos": 3 }""")]
    public void A_record_without_the_gold_and_the_board_gives_way_to_the_backup(string hollow)
    {
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        SaveFiles.Write(_data.Path, SaveFiles.ContinuedGame());
        SaveFiles.WriteText(_data.Path, hollow);

        var game = Start();

        Assert.Equal(123456.5, GameManager.Instance!.totalMoney);
        Assert.Equal(7, GameManager.Instance!.MinerPos[0]);
        Assert.Equal(hollow, File.ReadAllText(Assert.Single(SetAsideFiles)));
        Assert.Contains(game.LogLines, l => l.Contains("main fields", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives a piece of the fixture, its replacement and the field the log must name; an
    /// empty name means that no field is expected there. 1e10 is too large for an int. The last row
    /// adds an unknown key with arrays nested, by the constant's name, one level past the default
    /// limit of System.Text.Json.
    /// </summary>
    [Theory]
    [InlineData("\"Fx\": false", "\"Fx\": \"yes\"", "Fx")]
    [InlineData("\"Language_Type\": 2", "\"Language_Type\": -0.0", "Language_Type")]
    [InlineData("\"TutorialIndex\": 55", "\"TutorialIndex\": 1e10", "TutorialIndex")]
    [InlineData("\"totalMoney\": 98765.25", "\"totalMoney\": -0.0", "")]
    [InlineData("\"TextEffectCount\": 0", "\"TextEffectCount\": 0, \"Unknown\": " + Nested65, "")]
    public void One_bad_field_of_a_real_save_costs_that_field_alone(string sound, string bad, string field)
    {
        string fixture = SaveFiles.Fixture;
        // Replace returns the text unchanged when it finds nothing, so without this check a
        // changed fixture would let the test pass on a sound save.
        Assert.Contains(sound, fixture);
        SaveFiles.WriteText(_data.Path, fixture.Replace(sound, bad));

        var game = Start();
        var gm = GameManager.Instance!;

        // Only the gold row expects 0. The language row also contains "-0.0", but it names a
        // field, so its gold stays 98765.25.
        Assert.Equal(field == "" && bad.Contains("-0.0") ? 0 : 98765.25, gm.totalMoney);
        Assert.Equal([3, 3, 0, 5, 7, 0, 0, 0, 12, 0, 0, 0], gm.MinerPos);
        Assert.Equal((4, 12, 3), (gm.minerNumber, gm.MaxMergetNumber, gm.AdsGoldPower));
        // The fixture has Fx off, so true can only be the new-game value standing in for the
        // unreadable one.
        Assert.Equal(field == "Fx", gm.Fx);
        Assert.Equal(field == "TutorialIndex" ? 0 : 55, gm.TutorialIndex);
        Assert.Equal(2, gm.Language_Type);
        Assert.Empty(SetAsideFiles);
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("Start-up step", StringComparison.Ordinal));
        if (field != "") Assert.Contains(game.LogLines, l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains(field, StringComparison.Ordinal));
        Assert.NotEqual("", game.Get<DeepDelve.Platform.UI.Text>("TotalMoney").Content);
    }

    private const string Nested65 = "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]";

    [Fact]
    public void A_plain_load_names_every_entry_it_could_not_read_or_had_to_mend()
    {
        SaveFiles.WriteText(_data.Path, """
            { "totalMoney": 500, "MinerPos": [3, "x", 61, 4, 0, 0, 0, 0, 0, 0, 0, 0], "TotalGetMinerCount": [1, "y", 2.5] }
            """);

        var game = Start();

        Assert.Equal([3, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0], GameManager.Instance!.MinerPos);
        // Entries of the wrong type and entries of the right type with an unusable value go to
        // separate log lines, and each line has to name both of its entries. Here 61 is above the
        // highest miner, 60, and 2.5 is no whole count.
        Assert.Contains(game.LogLines, l => l.Contains("could not be read") && l.Contains("MinerPos[1]") && l.Contains("TotalGetMinerCount[1]"));
        Assert.Contains(game.LogLines, l => l.Contains("cannot use") && l.Contains("MinerPos[2]: 61") && l.Contains("TotalGetMinerCount[2]: 2.5"));
        Assert.True(game.Find("SaveNoticePanel").ActiveInHierarchy);
    }

    /// <summary>
    /// In the first row miner 61 is lost, so the original text must be kept. In the second only a
    /// flag over an empty slot is wrong; mending it loses nothing and leaves no copy.
    /// </summary>
    [Theory]
    [InlineData("""{ "totalMoney": 500, "MinerPos": [3, 61, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] }""", true)]
    [InlineData("""{ "totalMoney": 500, "MinerPos": [3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], "MinerPosMap": [false, true, false, false, false, false, false, false, false, false, false, false] }""", false)]
    public void A_save_mended_at_a_cost_is_kept_as_a_copy_before_the_next_save_writes_over_it(string text, bool kept)
    {
        SaveFiles.WriteText(_data.Path, text);

        var game = Start();
        game.Restart();

        var copies = Directory.GetFiles(_data.Path, Path.GetFileName(SavePath) + ".damaged-*");
        Assert.Equal(kept ? 1 : 0, copies.Length);
        if (kept) Assert.Equal(text, File.ReadAllText(copies[0]));
    }

    [Fact]
    public void A_record_with_only_some_fields_is_a_continued_game_with_the_rest_as_new()
    {
        // Gold alone is enough for the record to count as a continued game; only a record lacking
        // both gold and board is rejected.
        SaveFiles.WriteText(_data.Path, """{ "totalMoney": 5000, "Istutorial": true }""");

        GameDriver.Start(new GameDriverOptions(_data.Path) { DeviceLanguage = "ko" });
        var gm = GameManager.Instance!;

        Assert.Equal(5000, gm.totalMoney);
        Assert.True(gm.Istutorial);
        // The record has no language, so it comes from the device: "ko" gives 1.
        Assert.Equal(1, gm.Language_Type);
        Assert.Equal(900f, gm.DefaultGoldRushTime);
        CountdownAssert.WithinAFrame(900, gm.GoldRushTime);
        Assert.Equal(new int[12], gm.MinerPos);
        Assert.Equal(60, gm.GainPerSecMiner.Count);
    }
}
