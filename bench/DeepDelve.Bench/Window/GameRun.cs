using System.Numerics;
using System.Text.Json;
using DeepDelve.Game;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Platform;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Raylib;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Services;
using DeepDelve.Startup;

namespace DeepDelve.Bench.Window;

/// <summary>
/// The real game in its window, on a saved busy board, its frames as fast as they can be drawn: it times the start
/// (first loader frame, first game frame), then, after a warm-up, a run of frames with a burst now and then.
/// Writes its result, and a recording of a frame drawn a little after a burst, for the floor to draw the same.
/// </summary>
public static class GameRun
{
    private const int WarmUpFrames = 120;
    private const int BurstEveryFrames = 40;

    /// <summary>The frame recorded comes this many frames after a burst began: its sparks and glow are in it.</summary>
    private const int RecordAfterBurstFrames = 8;

    public static int Run(string dataDirectory, string resultPath, string recordingPath, int frames, int width, int height)
    {
        double firstFrame = 0, firstGameFrame = 0;
        int gameFrames = 0;
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        _ = Task.Run(GameArt.WarmUp);
        var log = new RuntimeLog(Path.Combine(dataDirectory, "deepdelve.log"));
        var options = new CommandLineOptions { Language = "en", Seed = 1, Ads = AdMode.Off };
        var bursts = new ParticleBursts();
        var runtime = new GameRuntime(DesktopServices.Create(options, dataDirectory, assets, log, new SilentAudio(), bursts));
        var meter = new FrameMeter(frames);
        WindowHost? window = null;
        RunResult? result = null;

        void AfterFrame()
        {
            if (firstFrame == 0) firstFrame = FrameMeter.SinceProcessStart();
            if (runtime.Scenes.ActiveScene != DeepDelveGame.GameScene) return;
            if (gameFrames++ == 0) firstGameFrame = FrameMeter.SinceProcessStart();
            if (gameFrames % BurstEveryFrames == 0) PlayBurst(runtime, gameFrames / BurstEveryFrames);
            if (gameFrames == WarmUpFrames) meter.Start();
            else if (gameFrames > WarmUpFrames && !meter.Done) meter.Frame(window!.LastFrameDraws);
            else if (meter.Done && result == null) result = meter.Result(firstFrame, firstGameFrame, width * height);
            if (result != null && gameFrames % BurstEveryFrames == RecordAfterBurstFrames)
            {
                window!.RecordLastFrame().Save(recordingPath);
                runtime.RequestQuit();
            }
        }

        window = new WindowHost(runtime, new WindowOptions
        {
            CanvasSize = new Vector2(DeepDelveGame.CanvasWidth, DeepDelveGame.CanvasHeight),
            AssetsDirectory = assets,
            Bursts = bursts,
            Unpaced = true,
            Width = width,
            Height = height,
            AfterFrame = AfterFrame,
        });
        using (window)
        {
            DesktopGame.RegisterGame(runtime);
            if (!window.Open()) return 1;
            DesktopGame.ShowLoader(runtime);
            window.Run();
        }
        if (result == null)
        {
            Console.Error.WriteLine("The game ended before the run was measured; see " + Path.Combine(dataDirectory, "deepdelve.log"));
            return 1;
        }
        File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
        return 0;
    }

    /// <summary>A merge burst over one of the working miners' spots in turn.</summary>
    private static void PlayBurst(GameRuntime runtime, int count)
    {
        var spots = GameManager.Instance?.MinerMapVector;
        if (spots == null || spots.Length == 0) return;
        var spot = spots[count % Math.Min(6, spots.Length)];
        runtime.Services.Bursts.Play(ParticleBursts.MergeBurst, new Vector2(spot.X, spot.Y));
    }
}
