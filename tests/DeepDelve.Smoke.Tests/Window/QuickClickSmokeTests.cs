using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Raylib.Window;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>
/// A click shorter than a frame (a touchpad tap, or any quick click while a slow frame draws) is still a
/// click: quick clicks on Buy each buy a miner, at whatever frame rate the window manages.
/// </summary>
public sealed class QuickClickSmokeTests : IDisposable
{
    private const int Clicks = 10;

    // The buy button's centre on the canvas, in the bottom bar.
    private static readonly Vector2 BuyButton = new(40, -585);

    // Ten level-1 miners cost 1672 gold; the tutorial is over, so nothing but the clicks decides what is bought.
    private const double Gold = 2000;

    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("deepdelve-clicks-").FullName;

    [SkippableFact]
    public void Clicks_of_twenty_milliseconds_on_buy_each_buy_a_miner()
    {
        Skip.If(XDisplay.FindOnPath("xdotool") == null, "Needs xdotool to click in the window.");
        using var display = XDisplay.StartOwn();
        Skip.If(display == null, "Needs Xvfb for a display of its own.");
        WriteSave();
        using var game = BuiltGame.Start(["--data-dir", _dataDirectory, "--ads", "off"], display.Name);
        try
        {
            string window = WindowScript.GameWindow(display.Name);
            WindowScript.WaitForStart(LogPath);
            var at = new CanvasView(new Vector2(720, 1280), new Vector2(540, 960)).WorldToScreen(BuyButton);
            string clicks = string.Concat(Enumerable.Repeat(" mousedown 1 sleep 0.02 mouseup 1 sleep 0.1", Clicks));
            WindowScript.Xdotool(display.Name, $"mousemove --window {window} {(int)at.X} {(int)at.Y}{clicks}");
            // The game takes one click a frame; give even a frame rate crawling on a busy machine the time to take them all.
            Thread.Sleep(TimeSpan.FromSeconds(8));
            Quit(game);

            string log = File.ReadAllText(LogPath);
            Assert.True(File.Exists(SavePath), $"the game did not save on quitting\n{log}");
            int bought = LevelOnePurchases();
            Assert.True(bought == Clicks, $"{Clicks} clicks on Buy bought {bought} miners\n{log}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Asks the game to quit as a logout would; it saves on the way out.</summary>
    private static void Quit(Process game)
    {
        using (var kill = Process.Start("kill", $"-TERM {game.Id}")) kill.WaitForExit();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit when asked");
    }

    private void WriteSave()
    {
        var record = new SaveRecord { totalMoney = Gold, MinerPos = new int[12], Istutorial = true };
        File.WriteAllText(SavePath, JsonSerializer.Serialize(record, SaveRecordJson.Default.SaveRecord));
    }

    private int LevelOnePurchases()
        => (int)JsonSerializer.Deserialize(File.ReadAllText(SavePath), SaveRecordJson.Default.SaveRecord)!.TotalGetMinerCount[0];

    private string SavePath => Path.Combine(_dataDirectory, "GameManager.json");
    private string LogPath => Path.Combine(_dataDirectory, "deepdelve.log");

    public void Dispose()
    {
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
