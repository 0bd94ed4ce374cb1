using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Raylib.Window;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>
/// Minimising the window is the app going to the background: the game must notice, pause and save at
/// once, since a minimised game may never be restored. Needs a window manager to minimise with.
/// </summary>
public sealed class MinimiseSmokeTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("deepdelve-minimise-").FullName;

    [SkippableFact]
    public void Minimising_the_window_pauses_the_game_and_saves_it()
    {
        MinimiseWhilePlaying(
            whenStarted: () => Assert.False(File.Exists(SavePath), "the game saved before it was minimised"),
            whenSaved: _ => Assert.Contains("Window minimised: the game pauses.", File.ReadAllText(LogPath)));
    }

    [SkippableFact]
    public void A_save_after_the_data_directory_was_removed_makes_it_again_with_its_lock_and_a_second_copy_is_still_refused()
    {
        string errors = MinimiseWhilePlaying(
            whenStarted: () => Directory.Delete(_dataDirectory, recursive: true),
            whenSaved: game =>
            {
                Assert.True(File.Exists(Path.Combine(_dataDirectory, "deepdelve.lock")));
                var second = BuiltGame.Run(["--data-dir", _dataDirectory, "--frames", "5"]);
                Assert.Equal(4, second.ExitCode);
                Assert.False(game.HasExited);
            });

        Assert.Contains("removed while the game ran", errors);
    }

    /// <summary>
    /// A window minimised with the mouse button held down never hears of its release (the system gives it to whatever
    /// lies under the pointer then). The game lets go of the press itself, where the pointer last was: a miner being
    /// dragged does not stay stuck to the pointer after the window comes back, to be dropped wherever the next click
    /// is made, into the trash can for one.
    /// </summary>
    [SkippableFact]
    public void A_miner_held_when_the_window_is_minimised_is_let_go_and_the_next_click_does_not_drop_it()
    {
        var view = new CanvasView(new Vector2(720, 1280), new Vector2(540, 960));
        var miner = view.WorldToScreen(new Vector2(-255, -110));
        var trashCan = view.WorldToScreen(new Vector2(-295, -585));
        string window = "";
        WriteSave(level: 5);

        MinimiseWhilePlaying(
            whenStarted: () =>
            {
                window = WindowScript.GameWindow(_display!);
                WindowScript.Xdotool(_display!, $"mousemove --window {window} {(int)miner.X} {(int)miner.Y} mousedown 1 sleep 0.2 " +
                    $"mousemove_relative -- 0 -20 sleep 0.2 mousemove_relative -- 0 -20 sleep 0.5");
            },
            whenSaved: game =>
            {
                WindowScript.Xdotool(_display!, "mouseup 1 sleep 0.3");
                WindowScript.WaitFor(() =>
                {
                    WindowScript.Xdotool(_display!, $"windowactivate --sync {window}");
                    return File.ReadAllText(LogPath).Contains("Window restored");
                }, restored => restored, "the window restored");
                WindowScript.Xdotool(_display!, $"mousemove --window {window} {(int)trashCan.X} {(int)trashCan.Y} sleep 0.5 " +
                    "mousedown 1 sleep 0.05 mouseup 1 sleep 1");
                using (var kill = Process.Start("kill", $"-TERM {game.Id}")) kill.WaitForExit();
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit when asked");
                var saved = JsonSerializer.Deserialize(File.ReadAllText(SavePath), SaveRecordJson.Default.SaveRecord)!;
                Assert.True(saved.MinerPos[0] == 5, $"the held miner is gone: {string.Join(",", saved.MinerPos)}\n{File.ReadAllText(LogPath)}");
            },
            minimised: () => File.ReadAllText(LogPath).Contains("Window minimised"));
    }

    private void WriteSave(int level)
    {
        var record = new SaveRecord { totalMoney = 2000, MinerPos = new int[12], Istutorial = true };
        record.MinerPos[0] = level;
        File.WriteAllText(SavePath, JsonSerializer.Serialize(record, SaveRecordJson.Default.SaveRecord));
    }

    private string? _display;

    /// <summary>
    /// The game in a window on a display of its own, with a window manager to minimise it: once the game has started
    /// (past the loader, with a state worth saving), <paramref name="whenStarted"/>; then the window is minimised until
    /// <paramref name="minimised"/> says it is (by default: its save is there), and <paramref name="whenSaved"/> looks
    /// at the running game. Returns what the game wrote to standard error.
    /// </summary>
    private string MinimiseWhilePlaying(Action whenStarted, Action<Process> whenSaved, Func<bool>? minimised = null)
    {
        string? openbox = XDisplay.FindOnPath("openbox"), xdotool = XDisplay.FindOnPath("xdotool");
        Skip.If(openbox == null || xdotool == null, "Needs openbox and xdotool to minimise a window.");
        using var display = XDisplay.StartOwn();
        Skip.If(display == null, "Needs Xvfb for a display of its own.");
        _display = display.Name;
        using var windowManager = StartOn(display.Name, openbox);
        using var game = BuiltGame.Start(["--data-dir", _dataDirectory, "--ads", "off"], display.Name);
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            string window = WindowScript.GameWindow(display.Name);
            WindowScript.WaitForStart(LogPath);
            whenStarted();

            // A busy machine's window manager may not have taken the window in yet, and drops a minimise sent before
            // then: it is sent again until the save it brings is there (long before the game would save on its own).
            WindowScript.WaitFor(() =>
            {
                WindowScript.Xdotool(display.Name, $"windowminimize {window}");
                return (minimised ?? (() => File.Exists(SavePath)))();
            }, saved => saved, "the save after minimising");
            whenSaved(game);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            windowManager.Kill();
        }
        return errors.Result;
    }

    private string SavePath => Path.Combine(_dataDirectory, "GameManager.json");
    private string LogPath => Path.Combine(_dataDirectory, "deepdelve.log");

    private static Process StartOn(string display, string program)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
