using System.Numerics;
using DeepDelve.Game;
using DeepDelve.Platform;
using DeepDelve.Platform.Raylib;
using DeepDelve.Platform.Raylib.Audio;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Services;

namespace DeepDelve.Startup;

/// <summary>Starts the game in a window with the desktop services and runs it until it quits.</summary>
public static class DesktopGame
{
    public const int ExitOk = 0, ExitFailed = 1;

    /// <summary>The loader shows at least this long while the mine loads behind it.</summary>
    public const float LoaderMinimumSeconds = 1;

    public static int Run(CommandLineOptions options)
    {
        string dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"DeepDelve: cannot use the data directory {dataDirectory}: {e.Message}");
            return ExitFailed;
        }
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        string logPath = Path.Combine(dataDirectory, "deepdelve.log");
        var log = new RuntimeLog(logPath);
        log.Info($"DeepDelve starting; data in {dataDirectory}.");

        var audio = RaylibAudio.Open(log);
        try
        {
            var runtime = new GameRuntime(DesktopServices.Create(options, dataDirectory, assets, log, audio));
            using var window = new WindowHost(runtime, WindowOptions(options, assets));
            RegisterGame(runtime);
            if (!window.Open())
            {
                Console.Error.WriteLine("DeepDelve: no window could be opened (is there a display?).");
                return ExitFailed;
            }
            ShowLoader(runtime);
            using (new QuitSignals(runtime)) window.Run();
            log.Info($"DeepDelve closed after {window.Frames} frames.");
            return ExitOk;
        }
        catch (Exception e)
        {
            // Not saved on the way out: a game that broke mid-frame may hold a state worth less than the last save.
            log.Error($"DeepDelve stopped: {e}");
            Console.Error.WriteLine($"DeepDelve stopped: {e.Message} (details in {logPath})");
            return ExitFailed;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Registers the game with a runtime whose window host exists, and starts readying the loader's pictures while
    /// the window opens.
    /// </summary>
    public static void RegisterGame(GameRuntime runtime)
    {
        DeepDelveGame.Register(runtime);
        runtime.Scenes.PrepareOnWorkerThread = true;
        runtime.Scenes.MinimumBackgroundLoadSeconds = LoaderMinimumSeconds;
        runtime.Scenes.PrepareAhead(DeepDelveGame.LoaderScene);
    }

    /// <summary>Once the window is open: shows the loader, which loads the mine behind it.</summary>
    public static void ShowLoader(GameRuntime runtime) => runtime.Scenes.LoadNow(DeepDelveGame.LoaderScene);

    private static WindowOptions WindowOptions(CommandLineOptions options, string assets) => new()
    {
        Width = options.WindowWidth,
        Height = options.WindowHeight,
        CanvasSize = new Vector2(DeepDelveGame.CanvasWidth, DeepDelveGame.CanvasHeight),
        AssetsDirectory = assets,
        QuitAfterFrames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
    };
}
