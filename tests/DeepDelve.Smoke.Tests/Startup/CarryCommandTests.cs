/*
 * Runs the built game's --export and --import as separate processes and judges them by exit code,
 * console text and what is left on disk. DataDirectoryWith prepares a saved game through the
 * game's own store, BuiltGame.Run carries out the command, and Read or a byte comparison checks
 * the result. The system tools mkfifo, stat and chattr set up or describe the odd targets, and
 * tests that depend on chattr are skipped where it fails. Everything a test creates lies below
 * _root, which Dispose deletes.
 */
using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;
using DeepDelve.Smoke.Tests.Window;

namespace DeepDelve.Smoke.Tests.Startup;

/// <summary>--export and --import of the built game: no window, a file carried from one data directory to another.</summary>
public sealed class CarryCommandTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("deepdelve-carry-").FullName;

    /// <summary>
    /// Deletion fails on immutable entries, so a test that sets that attribute must clear it before
    /// this runs.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string In(string name) => Path.Combine(_root, name);

    /// <summary>
    /// The path comes from the store, so the tests follow its naming of save files rather than
    /// repeat it.
    /// </summary>
    private static string SaveIn(string dataDirectory) => new FileSaveStore(dataDirectory, new RuntimeLog()).PathOf(GameManager.SaveKey);

    private static SaveRecord Read(string path) => JsonSerializer.Deserialize(File.ReadAllText(path), SaveRecordJson.Default.SaveRecord)!;

    /// <summary>
    /// Saves through the store, so the file lands where the game will look for it. The two MinerPos
    /// entries and the gold are values a later Read can recognise.
    /// </summary>
    private string DataDirectoryWith(string name, double gold)
    {
        string directory = In(name);
        var record = new SaveRecord { totalMoney = gold, MinerPos = [0, 7, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9], MaxMergetNumber = 9 };
        new FileSaveStore(directory, new RuntimeLog()).Save(GameManager.SaveKey, record, SaveRecordJson.Default.SaveRecord);
        return directory;
    }

    [Fact]
    public void A_game_exported_from_one_data_directory_and_imported_into_another_is_played_there_with_no_time_away()
    {
        string from = DataDirectoryWith("from", 4567.5), to = DataDirectoryWith("to", 1);

        var export = BuiltGame.Run(["--data-dir", from, "--export", In("carried.json")]);
        var import = BuiltGame.Run(["--data-dir", to, "--import", In("carried.json")]);

        Assert.Equal((0, 0), (export.ExitCode, import.ExitCode));
        var carried = Read(SaveIn(to));
        Assert.Equal((4567.5, 9), (carried.totalMoney, carried.MaxMergetNumber));
        Assert.Equal([0, 7, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9], carried.MinerPos);
        // The import replaced a game with 1 gold, and that game must survive as the backup.
        Assert.Equal(1, Read(AtomicFile.BackupPath(SaveIn(to))).totalMoney);
        // The key shows that the import recorded a quit time, from which time away is counted.
        // DataDirectoryWith sets none.
        Assert.Contains(TimerManager.QuitTimeKey, File.ReadAllText(Path.Combine(to, FilePreferenceStore.FileName)));
        Assert.Contains("GameManager.json.bak", import.StandardOutput);
    }

    [Theory]
    [InlineData("--export", "missing-folder/out.json", 2, "does not exist")]
    [InlineData("--export", ".", 2, "is a directory")]
    [InlineData("--import", "nothing.json", 2, "there is no such file")]
    [InlineData("--import", ".", 2, "is a directory")]
    [InlineData("--import", "damaged.json", 2, "cannot be imported (it holds no readable record)")]
    [InlineData("--import", "not-a-game.json", 2, "cannot be imported (it has none of its main fields")]
    public void A_bad_file_is_a_clear_error_and_the_data_directory_is_as_it_was(string option, string file, int exitCode, string reason)
    {
        string data = DataDirectoryWith("data", 321);
        byte[] save = File.ReadAllBytes(SaveIn(data));
        // This file breaks off inside an array and is not valid JSON, while the next one is valid
        // JSON without a game's fields, so the two reach different reasons.
        File.WriteAllText(In("damaged.json"), "{\"totalMoney\": 12, \"MinerPos\": [1, 2");
        File.WriteAllText(In("not-a-game.json"), "{\"name\": \"a list of chores\"}");

        // A lone dot in a row stands for the test's root, a directory that exists.
        var outcome = BuiltGame.Run(["--data-dir", data, option, file == "." ? _root : In(file)]);

        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.Contains(reason, outcome.StandardError);
        // Bytes are compared rather than fields, so even the same record written again in another
        // layout would fail.
        Assert.Equal(save, File.ReadAllBytes(SaveIn(data)));
    }

    /// <summary>What may stand where an export is asked to go, and is no file of its own to write over.</summary>
    public static TheoryData<string> NotFiles => ["pipe", "link to a file", "link to nothing", "device"];

    [SkippableTheory]
    [MemberData(nameof(NotFiles))]
    public void An_export_onto_what_is_not_a_regular_file_is_refused_and_left_as_it_was(string kind)
    {
        string data = DataDirectoryWith("data", 321);
        // A symbolic link may be made before its target exists: target.json is filled in below,
        // while nowhere.json stays missing.
        string target = kind switch
        {
            "pipe" => Made(In("pipe.json"), "mkfifo"),
            "link to a file" => Linked(In("link.json"), In("target.json")),
            "link to nothing" => Linked(In("dangling.json"), In("nowhere.json")),
            _ => "/dev/full",
        };
        // Only root may replace a device node, so only as root is the refusal all that keeps it.
        Skip.If(kind == "device" && !Environment.IsPrivilegedProcess, "not root: /dev/full could not be replaced anyway.");
        if (kind == "link to a file") File.WriteAllText(In("target.json"), "mine");
        // Type and link target are noted before the run, so a pipe or link swapped for a regular
        // file shows as a difference afterwards.
        string before = Kind(target);

        var outcome = BuiltGame.Run(["--data-dir", data, "--export", target]);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains($"--export {target} is ", outcome.StandardError);
        Assert.Equal(before, Kind(target));
        if (kind == "link to a file") Assert.Equal("mine", File.ReadAllText(In("target.json")));
        // Writing through the dangling link would have created this file.
        Assert.False(File.Exists(In("nowhere.json")));
    }

    [SkippableFact]
    public void An_export_into_a_folder_that_takes_no_files_names_the_file_asked_for()
    {
        string data = DataDirectoryWith("data", 321);
        string folder = In("locked");
        Directory.CreateDirectory(folder);
        // Immutable: not even root may add a file to it.
        Skip.IfNot(Run("chattr", "+i", folder), "chattr cannot make the folder read-only here.");
        try
        {
            var outcome = BuiltGame.Run(["--data-dir", data, "--export", Path.Combine(folder, "out.json")]);

            Assert.Equal(1, outcome.ExitCode);
            Assert.Contains(Path.Combine(folder, "out.json"), outcome.StandardError);
            // The error must speak of the path the player gave, not of a temporary file beside it.
            Assert.DoesNotContain(".tmp", outcome.StandardError);
        }
        finally
        {
            // Cleared even when an assertion fails, or Dispose could not delete the folder.
            Run("chattr", "-i", folder);
        }
    }

    [SkippableFact]
    public void An_import_whose_quit_time_cannot_be_set_is_written_but_ends_with_the_exit_code_of_a_failed_save()
    {
        string from = DataDirectoryWith("from", 4567.5), to = DataDirectoryWith("to", 1);
        string preferences = Path.Combine(to, FilePreferenceStore.FileName);
        // The file has to exist for chattr to mark it, and its content is compared again at the
        // end.
        File.WriteAllText(preferences, "{}");
        Assert.Equal(0, BuiltGame.Run(["--data-dir", from, "--export", In("carried.json")]).ExitCode);
        Skip.IfNot(Run("chattr", "+i", preferences), "chattr cannot make the preferences immutable here.");
        BuiltGame.Outcome import;
        try
        {
            import = BuiltGame.Run(["--data-dir", to, "--import", In("carried.json")]);
        }
        finally
        {
            Run("chattr", "-i", preferences);
        }

        // The save itself went in, as the 4567.5 below shows, so this code differs from the 2 of
        // an import that is refused outright.
        Assert.Equal(3, import.ExitCode);
        Assert.Contains($"the quit time could not be set to the import's in {preferences}", import.StandardError);
        Assert.Equal(4567.5, Read(SaveIn(to)).totalMoney);
        Assert.Equal("{}", File.ReadAllText(preferences));
    }

    private static string Made(string path, string tool)
    {
        // A tool that is missing or fails makes the test fail here, whereas the chattr tests skip.
        Assert.True(Run(tool, path), $"{tool} {path} failed");
        return path;
    }

    private static string Linked(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    /// <summary>What the path is, as the system tells it, without following a link.</summary>
    private static string Kind(string path)
    {
        // The format gives the file type and the quoted name, with the target for a link. Output
        // is read to its end before the wait, as a child blocked on a full pipe could not exit.
        using var stat = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("stat", ["-c", "%F %N", path]) { RedirectStandardOutput = true })!;
        string kind = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return kind;
    }

    /// <summary>
    /// True on exit code 0, false on another code or when the tool cannot be started, so a caller
    /// can skip where the tool is missing or lacks the rights.
    /// </summary>
    private static bool Run(string tool, params string[] args)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void An_export_of_a_data_directory_without_a_game_says_so()
    {
        // The data directory has not been created, so this is the case of a game not played at
        // all.
        var outcome = BuiltGame.Run(["--data-dir", In("empty"), "--export", In("out.json")]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("there is no saved game", outcome.StandardError);
        Assert.False(File.Exists(In("out.json")));
    }
}
