/*
 * Runs the built game as a process against a temporary data directory and checks what it saves,
 * what it reports and how it exits when something is in the way. Most tests write a save, start
 * the game for a fixed number of frames, wait for a log line that shows how far it has come, and
 * then disturb it. Chattr's immutable flag stands in for a disk that refuses writes, since it
 * holds even for root. Tests that need a display or chattr are skipped where these are missing,
 * and the flag is cleared in a finally block so that Dispose can delete the directory.
 */
using System.Diagnostics;
using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Storage;
using DeepDelve.Smoke.Tests.Window;
using DeepDelve.Startup;
using DeepDelve.Tests.Shared;

namespace DeepDelve.Smoke.Tests.Startup;

/// <summary>The built game and its data directory: one game to a directory, a directory it can save in, a screenshot that fails.</summary>
public sealed class SavingSmokeTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("deepdelve-saving-").FullName;

    /// <summary>
    /// The property creates nothing: WriteSave or the test itself makes the directory, and the test
    /// of refused screenshots relies on it staying absent.
    /// </summary>
    private string DataDirectory => Path.Combine(_root, "data");

    /// <summary>
    /// A store is built just to ask where it puts the main save, so the path follows the store's
    /// naming.
    /// </summary>
    private string SavePath => new FileSaveStore(DataDirectory, new DeepDelve.Platform.Services.RuntimeLog()).PathOf(GameManager.SaveKey);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [SkippableFact]
    public void A_second_copy_on_the_same_data_directory_is_refused_and_the_first_saves_as_ever()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        WriteSave(4242);

        using var first = BuiltGame.Start(["--data-dir", DataDirectory, "--frames", "300", "--ads", "off"], display.Name);
        // Read while the game runs, since a full error pipe would block the process and the wait
        // below would time out.
        var firstErrors = first.StandardError.ReadToEndAsync();
        // The first copy must be under way in the directory before the second asks for it, or the
        // second might win.
        WaitForLog($"{GameVersion.Title} starting");
        var second = BuiltGame.Run(["--data-dir", DataDirectory, "--frames", "5"]);

        Assert.Equal(DesktopGame.ExitAlreadyRunning, second.ExitCode);
        Assert.Contains("already running on the data directory", second.StandardError);
        Assert.True(first.WaitForExit(TimeSpan.FromMinutes(2)), "the first game did not end");
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {firstErrors.Result}");
        Assert.Equal(4242, ReadSave().totalMoney);
    }

    [SkippableFact]
    public void A_second_copy_started_where_no_terminal_shows_its_error_says_so_in_a_small_window_and_still_exits_4()
    {
        // A display of its own keeps the DeepDelve windows of other tests out of the search below,
        // where windows are counted.
        using var display = XDisplay.StartOwn();
        Skip.If(display == null || XDisplay.FindOnPath("xdotool") == null, "Needs Xvfb for a display of its own, and xdotool.");
        WriteSave(4242);
        // Without --frames this copy plays on until the finally block kills it.
        using var first = BuiltGame.Start(["--data-dir", DataDirectory, "--ads", "off"], display.Name);
        _ = first.StandardError.ReadToEndAsync();
        try
        {
            WindowScript.GameWindow(display.Name);
            WaitForLog("Game started");
            var started = Stopwatch.StartNew();

            // Standard error is read by the test, as a desktop's menu would send it to a log: no terminal shows it.
            var second = Task.Run(() => BuiltGame.Run(["--data-dir", DataDirectory], display.Name));
            // The second copy stays alive while its notice is up, so it runs on a task and the
            // windows are polled meanwhile. Polling also ends when that copy exits, so a missing
            // notice fails at the next assertion instead of waiting out the time limit.
            var windows = WindowScript.WaitFor(() => WindowScript.Xdotool(display.Name, "search --name DeepDelve").Split('\n'),
                found => found.Length >= 2 || second.IsCompleted, "the second copy's window");

            Assert.True(windows.Length >= 2, "the second copy showed no window");
            // Result waits for the second copy to end, so the elapsed time checked next spans the
            // whole life of the notice.
            Assert.Equal(DesktopGame.ExitAlreadyRunning, second.Result.ExitCode);
            Assert.True(started.Elapsed.TotalSeconds >= AlreadyRunningNotice.Seconds, "the notice closed before it could be read");
            Assert.Contains("already running on the data directory", second.Result.StandardError);
            Assert.False(first.HasExited);
        }
        finally
        {
            if (!first.HasExited) first.Kill(entireProcessTree: true);
        }
    }

    [Fact]
    public void A_display_that_is_not_there_ends_the_game_with_its_exit_code_and_nothing_lost()
    {
        WriteSave(888);

        // No X server is expected at that display number, so opening the window fails while a save
        // is already in place.
        var outcome = BuiltGame.Run(["--data-dir", DataDirectory, "--frames", "5"], display: ":987654");

        Assert.Equal(DesktopGame.ExitFailed, outcome.ExitCode);
        Assert.Contains("no window could be opened", outcome.StandardError);
        Assert.Equal(888, ReadSave().totalMoney);
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_is_reported_and_the_game_still_saves()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        WriteSave(777);
        string shots = Path.Combine(_root, "shots");
        // The folder has to exist at launch, because a missing one is refused as a bad argument.
        // It is deleted once the start is logged, so the failure falls on writing the picture at
        // the end.
        Directory.CreateDirectory(shots);

        using var game = BuiltGame.Start(["--data-dir", DataDirectory, "--frames", "200", "--ads", "off", "--screenshot", Path.Combine(shots, "last.png")], display.Name);
        var errors = game.StandardError.ReadToEndAsync();
        WaitForLog($"{GameVersion.Title} starting");
        Directory.Delete(shots);

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end");
        Assert.Equal(DesktopGame.ExitFailed, game.ExitCode);
        Assert.Contains("screenshot", errors.Result);
        // The game must not make the folder again to get its picture out.
        Assert.False(Directory.Exists(shots));
        Assert.Equal(777, ReadSave().totalMoney);
        Assert.True(File.GetLastWriteTimeUtc(SavePath) > DateTime.UtcNow.AddMinutes(-2));
    }

    /// <summary>
    /// The empty name combines to _root itself, which is the directory of the second case.
    /// </summary>
    [Theory]
    [InlineData("missing folder/shot.png", "does not exist")]
    [InlineData("", "is a directory")]
    public void A_screenshot_into_a_missing_folder_or_onto_a_directory_is_refused_before_the_game_starts(string file, string reason)
    {
        var outcome = BuiltGame.Run(["--data-dir", DataDirectory, "--frames", "5", "--screenshot", Path.Combine(_root, file)]);

        Assert.Equal(DesktopGame.ExitBadArguments, outcome.ExitCode);
        Assert.Contains(reason, outcome.StandardError);
        Assert.False(Directory.Exists(Path.Combine(_root, "missing folder")));
        // The arguments are checked before the data directory is made, so a refused command leaves
        // nothing behind.
        Assert.False(Directory.Exists(DataDirectory));
    }

    [SkippableFact]
    public void A_data_directory_that_cannot_be_written_is_refused_before_the_game_starts()
    {
        // The directory is made first because chattr needs something to mark.
        Directory.CreateDirectory(DataDirectory);
        // Immutable: not even root may add a file to it.
        Skip.IfNot(Chattr.Set("+i", DataDirectory), "chattr cannot make the directory read-only here.");
        try
        {
            var outcome = BuiltGame.Run(["--data-dir", DataDirectory, "--frames", "5"]);

            Assert.Equal(DesktopGame.ExitFailed, outcome.ExitCode);
            Assert.Contains($"cannot use the data directory {DataDirectory}", outcome.StandardError);
        }
        finally
        {
            Chattr.Set("-i", DataDirectory);
        }
    }

    [SkippableFact]
    public void A_game_whose_last_save_failed_says_so_and_ends_with_its_own_exit_code()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        WriteSave(555);

        using var game = BuiltGame.Start(["--data-dir", DataDirectory, "--frames", "200", "--ads", "off"], display.Name);
        var errors = game.StandardError.ReadToEndAsync();
        WaitForLog($"{GameVersion.Title} starting");
        // Locked after the start, so the game gets past its opening check of the directory. Linux
        // then still lets existing files be written, but no entry be added, renamed or removed,
        // and that is enough to make the save fail.
        Skip.IfNot(Chattr.Set("+i", DataDirectory), "chattr cannot make the directory read-only here.");
        try
        {
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end");
        }
        finally
        {
            Chattr.Set("-i", DataDirectory);
        }

        Assert.Equal(DesktopGame.ExitSaveFailed, game.ExitCode);
        Assert.Contains($"could not be written to {SavePath}", errors.Result);
        Assert.Contains("the last save failed", errors.Result);
        // The record from before the run must still be whole, not half overwritten.
        Assert.Equal(555, ReadSave().totalMoney);
    }

    [SkippableTheory]
    [InlineData(ExtrasManager.SaveKey + ".json")]
    [InlineData(FilePreferenceStore.FileName)]
    public void A_file_saved_with_the_game_that_cannot_be_written_is_named_and_ends_the_game_with_exit_code_3(string file)
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        WriteSave(555);
        string path = Path.Combine(DataDirectory, file);
        // An empty JSON object gives chattr a file to mark and the game something it can parse.
        File.WriteAllText(path, "{}");
        var outcome = RunWhileImmutable(path, display.Name);

        // The main save is not locked here, so the exit code has to come from the file named in
        // the error.
        Assert.Equal(DesktopGame.ExitSaveFailed, outcome.ExitCode);
        Assert.Contains($"the last save failed: {path} on the disk holds what was saved before", outcome.StandardError);
        Assert.Equal(555, ReadSave().totalMoney);
    }

    /// <summary>The game played for 200 frames while the file at <paramref name="path"/> cannot be changed, renamed or removed.</summary>
    private BuiltGame.Outcome RunWhileImmutable(string path, string display)
    {
        // The skip stands before the try, so the flag is cleared only where it was set.
        Skip.IfNot(Chattr.Set("+i", path), "chattr cannot make the file immutable here.");
        try
        {
            return BuiltGame.Run(["--data-dir", DataDirectory, "--frames", "200", "--ads", "off"], display);
        }
        finally
        {
            Chattr.Set("-i", path);
        }
    }

    [SkippableFact]
    public void A_save_that_can_be_neither_read_nor_moved_aside_stays_as_it_was_and_the_run_that_saved_nothing_ends_with_exit_code_3()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        Directory.CreateDirectory(DataDirectory);
        // The text is not JSON, so it cannot be read as a save, and the flag blocks the rename
        // that would move it aside.
        File.WriteAllText(SavePath, "\u0001 not a saved game");
        var outcome = RunWhileImmutable(SavePath, display.Name);

        Assert.Equal(DesktopGame.ExitSaveFailed, outcome.ExitCode);
        Assert.Contains($"this run saved nothing: the saved game {SavePath} could not be restored nor moved aside", outcome.StandardError);
        Assert.Contains($"The saved game {SavePath} could not be read, and it could not be moved aside (", outcome.StandardError);
        Assert.Equal("\u0001 not a saved game", File.ReadAllText(SavePath));
        // These are the things a run may write beside the save. Their absence shows that the game
        // held back its other writes too, not just the main one.
        string[] written = ["GameManager.json.bak", ExtrasManager.SaveKey + ".json", FilePreferenceStore.FileName, FileSaveStore.SnapshotFolder];
        Assert.DoesNotContain(Directory.GetFileSystemEntries(DataDirectory).Select(Path.GetFileName), written.Contains);
    }

    [SkippableFact]
    public void A_game_killed_while_it_plays_keeps_what_it_saved_on_its_own_and_counts_its_time_away_from_then()
    {
        using var display = XDisplay.Find();
        Skip.If(display == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
        Directory.CreateDirectory(DataDirectory);
        // Unlike WriteSave, this record fills the first MinerPos slot, because the test needs gold
        // that grows: a save above 1000 shows that the running game wrote it.
        var record = new SaveRecord { totalMoney = 1000, MinerPos = new int[12], MinerPosMap = new bool[12], Istutorial = true, Language_Type = 2 };
        record.MinerPos[0] = 10;
        record.MinerPosMap[0] = true;
        File.WriteAllText(SavePath, JsonSerializer.Serialize(record, SaveRecordJson.Default.SaveRecord));
        var preferences = new FilePreferenceStore(Path.Combine(DataDirectory, FilePreferenceStore.FileName), new DeepDelve.Platform.Services.RuntimeLog());
        // The quit time starts at the present, so gold above 1000 comes from play and not from a
        // long absence.
        preferences.SetString(TimerManager.QuitTimeKey, DateTime.Now.ToString(TimerManager.DatePattern, System.Globalization.CultureInfo.InvariantCulture));
        preferences.Save();

        using var game = BuiltGame.Start(["--data-dir", DataDirectory, "--ads", "off"], display.Name);
        try
        {
            WaitForLog("Game started");
            var started = DateTime.Now;
            // A read that collides with a write counts as 0 gold and is tried again.
            WindowScript.WaitFor(() => TryReadSave()?.totalMoney ?? 0, gold => gold > 1000, "a save while the game runs");
            // A random pause of up to three seconds lets the kill land at different moments
            // between or during saves.
            Thread.Sleep(Random.Shared.Next(0, 3000));
            // Killing gives the game no chance to save on its way out, so what is read below was
            // saved during play.
            game.Kill();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the killed game did not end");
            var killed = DateTime.Now;

            Assert.True(ReadSave().totalMoney > 1000);
            // A new store reads the file afresh, while the one above was filled before the game
            // ran.
            var lastSeen = DateTime.ParseExact(new FilePreferenceStore(Path.Combine(DataDirectory, FilePreferenceStore.FileName), new DeepDelve.Platform.Services.RuntimeLog())
                .GetString(TimerManager.QuitTimeKey), TimerManager.DatePattern, System.Globalization.CultureInfo.InvariantCulture);
            // The second of slack leaves room for a pattern that drops fractions: a time of
            // 12:00:05.7 would read back as 12:00:05, before a start at 12:00:05.3.
            Assert.InRange(lastSeen, started.AddSeconds(-1), killed);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Writes the file directly and not through the store. MinerPos is twelve zeros, and the
    /// callers expect the gold to be unchanged after a run.
    /// </summary>
    private void WriteSave(double gold)
    {
        Directory.CreateDirectory(DataDirectory);
        var record = new SaveRecord { totalMoney = gold, MinerPos = new int[12], Istutorial = true };
        File.WriteAllText(SavePath, JsonSerializer.Serialize(record, SaveRecordJson.Default.SaveRecord));
    }

    /// <summary>
    /// Null stands for a file that is missing, held by the game or half written at that moment, so
    /// a poll can try again. Other exceptions pass through.
    /// </summary>
    private SaveRecord? TryReadSave()
    {
        try { return ReadSave(); }
        catch (Exception e) when (e is IOException or JsonException) { return null; }
    }

    private SaveRecord ReadSave() => JsonSerializer.Deserialize(File.ReadAllText(SavePath), SaveRecordJson.Default.SaveRecord)!;

    /// <summary>
    /// Looks for the text in the whole log every 50 ms and throws after a minute; a log not yet
    /// created counts as not found. An older line would match as well, but a test starts with a new
    /// directory.
    /// </summary>
    private void WaitForLog(string text)
    {
        string log = Path.Combine(DataDirectory, "deepdelve.log");
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(text)))
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(1)) throw new TimeoutException($"the game never logged \"{text}\"");
            Thread.Sleep(50);
        }
    }
}
