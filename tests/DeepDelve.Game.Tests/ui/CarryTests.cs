/*
 * Presses the settings' export and import buttons in a played game, then compares the game, the
 * note and the files in the exports folder. An import has two steps: ImportButton picks a file and
 * either opens the confirmation or leaves a note, and only ReplaceButton changes the game. Tests
 * therefore put a file in the folder first, by an export or by writing it themselves. Saved turns
 * the state into text, so that two moments can be compared whole.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>The game exported from the settings and imported back, through the panel's buttons as a player presses them.</summary>
public sealed class CarryTests : IDisposable
{
    private readonly PlayedGame _played = new();

    public void Dispose() => _played.Dispose();

    /// <summary>
    /// Asked of the played game at each use, so that after a restart it is the new game that is
    /// read.
    /// </summary>
    private GameManager Game => _played.Game;
    private string ExportsFolder => Path.Combine(_played.Driver.Options.DataDirectory, GameManager.ExportsFolder);
    private GameObject Confirm => _played.Find("SettingPanel/ImportConfirm");
    private BriefNote Note => _played.Driver.Get<BriefNote>("CarryNote");

    private void OpenSettings()
    {
        _played.Driver.Click("SettingsButton");
        _played.Advance(0.5);
    }

    /// <summary>
    /// The half second is part of the press, so two of these in a row are never a double click.
    /// </summary>
    private void Press(string button)
    {
        _played.Driver.Click(button);
        _played.Advance(0.5);
    }

    /// <summary>A game some way in: miners bought and merged, one at work in the mine, gold spent and a buy level chosen.</summary>
    private void PlayABit()
    {
        Game.Istutorial = true;
        Game.bEndSpinTutorial = Game.bEndTrainTutorial = true;
        // Level 5 counts as reached before two level 4 miners make one, so no new-miner popup
        // comes up over the buttons.
        Game.MaxMergetNumber = 5;
        _played.Place(4, 1);
        _played.Place(4, 2);
        _played.DragTo(_played.MinerIn(1)!, PlayedGame.Centre(_played.MinerIn(2)!));
        _played.PutOnMap(3, 4, new Vector2(120, 200));
        // Set after the merge, so that the amount an export holds is known to the last digit.
        Game.totalMoney = 98765.25;
        Game.TotalGetMinerCount[2] = 7;
        _played.Frames(2);
    }

    /// <summary>
    /// The state as saved, but for the two cooldowns, which go on counting down between two looks, and the board's gold
    /// per second, which every start works out afresh from the board.
    /// </summary>
    private string Saved()
    {
        // The fields go by name and the rest keep their order, so equal states give equal strings.
        var state = JsonNode.Parse(SaveFiles.Serialize(Game.State))!.AsObject();
        state.Remove(nameof(SaveRecord.SpinTime));
        state.Remove(nameof(SaveRecord.GoldRushTime));
        state.Remove(nameof(SaveRecord.RewardMinerPower));
        return state.ToJsonString();
    }

    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(1.0, 2)]
    public void A_double_click_on_export_writes_one_file_and_a_later_press_another(double secondsBetween, int files)
    {
        PlayABit();
        OpenSettings();
        // Clicked through the driver, as Press would add its own half second and turn a gap of 0.1
        // into 0.6.
        _played.Driver.Click("ExportButton");
        _played.Advance(secondsBetween);
        Press("ExportButton");

        Assert.Equal(files, Directory.GetFiles(ExportsFolder).Length);
        // The names carry the date and time down to the second, so the greatest is the latest
        // export.
        string newest = Directory.GetFiles(ExportsFolder).Max(Path.GetFileName)!;
        Assert.Equal($"Exported\n{newest}", Note.Saying);
    }

    [Fact]
    public void An_exported_game_imported_back_is_the_same_game_with_its_board_rebuilt()
    {
        PlayABit();
        OpenSettings();
        Press("ExportButton");
        // Taken before the purchase and the spent gold below, which the import has to undo.
        string exported = Saved();
        string file = Assert.Single(Directory.GetFiles(ExportsFolder));
        Assert.Matches(@"^DeepDelve-2026-01-01-12\d{4}\.json$", Path.GetFileName(file));
        Assert.Equal($"{"Exported"}\n{Path.GetFileName(file)}", Note.Saying);

        // The settings must close first, for the buy button is on the board behind them.
        _played.Driver.PressBack();
        _played.Driver.Click("BuyButton");
        Game.totalMoney = 5;
        OpenSettings();
        Press("ImportButton");

        Assert.True(Confirm.ActiveSelf);
        Assert.Equal(Path.GetFileName(file), _played.Driver.Get<Text>("ImportConfirm/Frame/Content/File").Content);
        Assert.Equal($"Gold {Game.ChangeFormat(98765.25)}, best miner Lv.5", _played.Driver.Get<Text>("ImportConfirm/Frame/Content/Summary").Content);
        Press("ReplaceButton");

        Assert.Equal(exported, Saved());
        // PlayABit's merge emptied slot 1 and left the 5 in slot 2; the level 3 miner belongs to
        // slot 4, index 3, and is at work in the mine.
        Assert.Equal([0, 5, 0, 3], Game.MinerPos[..4]);
        Assert.True(Game.MinerPosMap[3]);
        Assert.Null(_played.MinerIn(1));
        Assert.Equal("5", _played.MinerIn(2)!.Name);
        Assert.Equal(Game.ChangeFormat(98765.25), _played.Hud.TotalMoney!.Content);
        Assert.False(_played.Find("SettingPanel").ActiveSelf);
        Assert.False(_played.Find("TimeRewardPanel").ActiveSelf);
    }

    [Fact]
    public void The_game_an_import_replaced_is_the_saves_backup_and_the_imported_one_is_played_from_then_on()
    {
        Directory.CreateDirectory(ExportsFolder);
        var carried = SaveFiles.ContinuedGame();
        carried.totalMoney = 777;
        // The name is not of the pattern the game gives its own exports: an import takes it all
        // the same.
        SaveCarry.Write(Path.Combine(ExportsFolder, "from-my-laptop.json"), carried);
        Game.totalMoney = 4242;
        OpenSettings();
        Press("ImportButton");
        Press("ReplaceButton");
        // Read before the restart, since a later save may put another game in the backup.
        double replaced = SaveFiles.Deserialize(File.ReadAllText(SaveFiles.BackupIn(_played.Driver.Options.DataDirectory))).totalMoney;

        _played.Restart();

        Assert.Equal(4242, replaced);
        Assert.Equal(777, Game.totalMoney);
    }

    /// <summary>
    /// The third value is what the note adds after the file's name: the field at fault, or nothing
    /// where none can be named. List places count from 0, so a bad twelfth slot is MinerPos[11],
    /// and a byte that is not text is written out as \xC3.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "cut short", "{\"totalMoney\": 12, \"MinerPos\": [1, 2", "" },
        { "not a game", "{\"hello\": \"world\"}", "" },
        { "a field that cannot be read", "{\"totalMoney\": \"a lot\", \"MinerPos\": [1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]}", " (totalMoney)" },
        { "a level the game does not have", "{\"totalMoney\": 12, \"MinerPos\": [1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 61]}", " (MinerPos[11])" },
        { "a name that is not text", "{\"totalMoney\": 12, \"MinerPos\": [1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], \"B\u00C3GM\": true}", " (B\\xC3GM)" },
        { "empty", "", "" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_export_is_refused_and_neither_the_game_nor_its_save_nor_the_file_is_touched(string damage, string content, string field)
    {
        PlayABit();
        // Saved first, so that there is a save on disk whose bytes can be compared after the
        // refusal.
        Game.SaveData();
        byte[] save = File.ReadAllBytes(_played.Driver.SavePath);
        string before = Saved();
        Directory.CreateDirectory(ExportsFolder);
        string file = Path.Combine(ExportsFolder, "spoiled.json");
        // One character a byte: a "\u00C3" is the byte 0xC3 alone, which is no UTF-8.
        File.WriteAllBytes(file, System.Text.Encoding.Latin1.GetBytes(content));
        OpenSettings();

        Press("ImportButton");

        Assert.False(Confirm.ActiveSelf, damage);
        Assert.Equal("This file is damaged: your game stays as it is\nspoiled.json" + field, Note.Saying);
        Assert.Equal(before, Saved());
        Assert.Equal(save, File.ReadAllBytes(_played.Driver.SavePath));
        Assert.Equal(System.Text.Encoding.Latin1.GetBytes(content), File.ReadAllBytes(file));
        // The refused file must still be alone: no copy, renamed file or half-written one may be
        // left beside it.
        Assert.Single(Directory.GetFileSystemEntries(ExportsFolder));
        Assert.Contains(_played.Driver.LogLines, line => line.Contains("spoiled.json cannot be imported"));
    }

    [Fact]
    public void An_import_takes_the_newest_export_and_cancel_or_the_back_key_leave_the_game_as_it_is()
    {
        Directory.CreateDirectory(ExportsFolder);
        // The youngest is written second, and older.json has the last name, the most gold and the
        // latest writing, so picking by any of those would take the wrong file.
        foreach (var (name, gold, age) in new[] { ("old.json", 1.0, 2), ("newest.json", 2.0, 0), ("older.json", 3.0, 5) })
        {
            var record = SaveFiles.ContinuedGame();
            record.totalMoney = gold;
            string path = Path.Combine(ExportsFolder, name);
            SaveCarry.Write(path, record);
            // Set after the write, which stamps the file with the present time.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-age));
        }
        Game.totalMoney = 50;
        OpenSettings();

        Press("ImportButton");
        Assert.Equal("newest.json", _played.Driver.Get<Text>("ImportConfirm/Frame/Content/File").Content);
        Press("CancelButton");
        Assert.False(Confirm.ActiveSelf);

        Press("ImportButton");
        // Back must close the question alone and leave the settings open under it.
        _played.Driver.PressBack();
        Assert.False(Confirm.ActiveSelf);
        Assert.True(_played.Find("SettingPanel").ActiveSelf);

        Assert.Equal(50, Game.totalMoney);
    }

    [Fact]
    public void An_import_with_no_export_yet_says_so_and_the_panel_shows_where_exports_go()
    {
        OpenSettings();
        Press("ImportButton");

        Assert.Equal("No export in the folder yet", Note.Saying);
        Assert.False(Confirm.ActiveSelf);
        Assert.Equal("Folder: " + CarryManager.Shown(ExportsFolder), _played.Driver.Get<Text>("CarryPlace").Content);
    }

    /// <summary>
    /// The second path has 55 characters and is shown in 44: three dots and its last 41. The first
    /// needs only 32 once the home folder is a tilde, and stays whole.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/.local/share/DeepDelve/exports", "~/.local/share/DeepDelve/exports")]
    [InlineData("/srv/games/players/a-rather-long-name/DeepDelve/exports", "...yers/a-rather-long-name/DeepDelve/exports")]
    public void A_place_is_shown_from_the_home_folder_and_a_long_one_by_its_end(string folder, string shown)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The first row's home folder is swapped for that of the account running the tests, so the
        // tilde comes out on any machine; the second row has none to swap.
        Assert.Equal(shown, CarryManager.Shown(folder.Replace("/home/ana", home)));
    }
}
