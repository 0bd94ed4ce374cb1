/*
 * Spoils one of the game's files on disk byte by byte, starts the game on it and checks what was
 * kept, logged, copied and shown. The theory runs each placement through two starts: the first
 * must read around the bad field, the second must find clean files, with the spoilt bytes left as
 * the backup. The last test does the same to the preferences, which are set aside whole instead of
 * field by field.
 */
using System.Text;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// Bytes that are not UTF-8 in the game's own files, where a disk or an editor could leave them: the game starts, the
/// field they stand in takes its start value and is named, the rest of the file stands, a copy of the spoilt file is
/// kept (the player is told where, for the game's save), and the spoilt file is the backup once the game has saved
/// over it.
/// </summary>
public sealed class NotTextFilesTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private string PathOf(string key) => new FileSaveStore(_data.Path, new RuntimeLog()).PathOf(key);

    private const string Extras = """{ "Notation": "Scientific", "MinersBought": 77, "Merges": 41, "SecondsPlayed": 600 }""";

    /// <summary>
    /// Each row holds a file's key, a sound piece of its text, the spoilt piece and the field name
    /// the log must give. A lone C3 or FF byte, or E2 82 without its third byte, is not UTF-8; the
    /// Tut row is plain ASCII whose escape is half a surrogate pair. A bad byte in a name is logged
    /// in hex, a bad value under its field, and a bad name inside a vector under that vector's
    /// place in the list.
    /// </summary>
    public static TheoryData<string, string, string, string> Placements => new()
    {
        { GameManager.SaveKey, "\"Fx\": false", "\"F\u00C3x\": false", "F\\xC3x" },
        { GameManager.SaveKey, "\"x\": 103", "\"\u00FF\": 103", "MinerMapVector[3]" },
        { GameManager.SaveKey, "\"Language_Type\": 2", "\"Language_Type\": \"\u00E2\u0082\"", "Language_Type" },
        { GameManager.SaveKey, "\"TutorialIndex\": 55", "\"TutorialIndex\": 55, \"Tut\\uDC00\": 1", "Tut\\uDC00" },
        { ExtrasManager.SaveKey, "\"Merges\": 41", "\"Mer\u00C3ges\": 41", "Mer\\xC3ges" },
        { ExtrasManager.SaveKey, "\"Scientific\"", "\"Scien\u00C3tific\"", "Notation" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_game_starts_with_the_rest_of_the_file_and_names_the_field(string key, string sound, string spoilt, string named)
    {
        SaveFiles.WriteText(_data.Path, SaveMutations.Fixture);
        File.WriteAllText(PathOf(ExtrasManager.SaveKey), Extras);
        string text = File.ReadAllText(PathOf(key));
        // Without this check a piece missing from the fixture would make the Replace do nothing,
        // and the test would run on a sound file.
        Assert.Contains(sound, text);
        byte[] spoiltBytes = Encoding.Latin1.GetBytes(text.Replace(sound, spoilt));
        File.WriteAllBytes(PathOf(key), spoiltBytes);

        var game = GameDriver.Start(new GameDriverOptions(_data.Path));

        var gm = GameManager.Instance!;
        // The gold and best level come from the fixture and the miners bought from Extras, so both
        // files must keep their other fields whichever one is spoilt.
        Assert.Equal(98765.25, gm.totalMoney);
        Assert.Equal(12, gm.MaxMergetNumber);
        Assert.Equal(77, gm.Extras!.Record.MinersBought);
        Assert.Contains(game.LogLines, l => l.Contains("could not be read") && l.Contains(named));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("Start-up step", StringComparison.Ordinal));
        string copy = Assert.Single(Directory.GetFiles(_data.Path, Path.GetFileName(PathOf(key)) + ".damaged-*"));
        Assert.Equal(spoiltBytes, File.ReadAllBytes(copy));
        bool told = game.Find("SaveNoticePanel").ActiveInHierarchy;
        // Damage to the extras is only logged and copied; the notice is for the game's save.
        Assert.Equal(key == GameManager.SaveKey, told);
        if (told) Assert.Equal(SaveNotice.Shortened(copy), game.Get<Text>("SaveNoticePlace").Content);

        game = game.Restart();

        Assert.DoesNotContain(game.LogLines, l => l.Contains("could not be read"));
        Assert.Equal(98765.25, GameManager.Instance!.totalMoney);
        // The first run has saved over the spoilt file by now, and the backup holds what that save
        // replaced, byte for byte.
        Assert.Equal(spoiltBytes, File.ReadAllBytes(AtomicFile.BackupPath(PathOf(key))));
        game.Quit();
    }

    [Fact]
    public void A_quit_time_that_is_not_text_sets_the_preferences_aside_and_pays_no_time_away()
    {
        SaveFiles.WriteText(_data.Path, SaveMutations.Fixture);
        string preferences = Path.Combine(_data.Path, FilePreferenceStore.FileName);
        // The bare C3 stands inside the time itself, so no quit time can be read from this file.
        byte[] spoilt = Encoding.Latin1.GetBytes($"{{\"{TimerManager.QuitTimeKey}\": \"2026/01/01 0\u00C39:00:00\"}}");
        File.WriteAllBytes(preferences, spoilt);

        var game = GameDriver.Start(new GameDriverOptions(_data.Path));

        Assert.Equal(98765.25, GameManager.Instance!.totalMoney);
        Assert.Contains(game.LogLines, l => l.Contains("Preferences could not be read"));
        Assert.Equal(spoilt, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_data.Path, FilePreferenceStore.FileName + ".unreadable-*"))));
        // With no quit time there is no time away to count, so no reward is offered.
        Assert.False(game.Find("TimeRewardPanel").ActiveSelf);
        game.Quit();
    }
}
