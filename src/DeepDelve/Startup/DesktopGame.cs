using System.Numerics;
using DeepDelve.Game;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Platform;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Raylib;
using DeepDelve.Platform.Raylib.Audio;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Startup;

/// <summary>
/// Starts the game in a window with the desktop services and runs it until it quits. The data directory is the
/// game's alone while it runs (a second copy on it is refused) and must take a save before the game starts; a run
/// whose last save failed ends with its own exit code, after saying so on standard error. An export or an import runs
/// on the data directory as the game would, but without a window (<see cref="CarryCommand"/>).
/// </summary>
public static class DesktopGame
{
    public const int ExitOk = 0, ExitFailed = 1, ExitBadArguments = 2, ExitSaveFailed = 3, ExitAlreadyRunning = 4;

    public static int Run(CommandLineOptions options)
    {
        if (options.ScreenshotPath is { } shot && ScreenshotTarget.Problem(shot) is { } shotProblem)
            return Fail(shotProblem, ExitBadArguments);
        if (options.ExportPath is { } export && CarryCommand.ExportProblem(export) is { } exportProblem) return Fail(exportProblem, ExitBadArguments);
        if (options.ImportPath is { } import && CarryCommand.ImportProblem(import) is { } importProblem) return Fail(importProblem, ExitBadArguments);
        string dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"cannot use the data directory {dataDirectory}: {e.Message}", ExitFailed);
        }

        var taken = DataDirectoryLock.Take(dataDirectory);
        using var directoryLock = taken.Lock;
        if (directoryLock == null)
        {
            if (!taken.HeldElsewhere) return Fail($"cannot use the data directory {dataDirectory}: {taken.Error}", ExitFailed);
            Fail($"the game is already running on the data directory {dataDirectory}; close it first, or give another with --data-dir.", ExitAlreadyRunning);
            // A copy started to play, not to carry a game, may have been started from a menu that shows no standard error.
            if (options.ExportPath == null && options.ImportPath == null) AlreadyRunningNotice.ShowUnlessOnATerminal(options, dataDirectory);
            return ExitAlreadyRunning;
        }
        // An export only reads the save: it works from a directory that cannot take one.
        string logPath = Path.Combine(dataDirectory, "deepdelve.log");
        if (options.ExportPath != null) return CarryCommand.Export(dataDirectory, options.ExportPath, new RuntimeLog(logPath, Console.Error));
        if (DataDirectory.WriteProblem(dataDirectory) is { } writeProblem)
            return Fail($"cannot save in the data directory {dataDirectory} ({writeProblem}); free some space or fix its permissions, or give another with --data-dir.", ExitFailed);

        var log = new RuntimeLog(logPath, Console.Error);
        if (options.ImportPath != null) return CarryCommand.Import(dataDirectory, options.ImportPath, log, DateTime.Now);
        log.Info($"{GameVersion.Title} starting; data in {dataDirectory}.");
        int stale = AtomicFile.DeleteStaleTemporaries(dataDirectory);
        if (stale > 0) log.Info($"Removed {stale} temporary files that an interrupted save left behind.");
        return RunWindow(options, dataDirectory, directoryLock, log, logPath);
    }

    private static int RunWindow(CommandLineOptions options, string dataDirectory, DataDirectoryLock directoryLock, RuntimeLog log, string logPath)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // The drawing library loads while the sound, the services and the window start.
        _ = Task.Run(GameArt.WarmUp);
        var audio = RaylibAudio.Open(log);
        try
        {
            var bursts = new ParticleBursts();
            var services = DesktopServices.Create(options, dataDirectory, assets, log, audio, bursts, directoryLock);
            var runtime = new GameRuntime(services);
            var windowMemory = new WindowMemory(dataDirectory, log, directoryLock);
            using var window = new WindowHost(runtime, WindowOptions(options, assets, windowMemory.Read()) with { Bursts = bursts });
            RegisterGame(runtime);
            if (!window.Open()) return Fail("no window could be opened (is there a display?).", ExitFailed);
            ShowLoader(runtime);
            using (new QuitSignals(runtime)) window.Run();
            log.Info($"DeepDelve closed after {window.Frames} frames.");
            windowMemory.Write(window.Placement);
            return Outcome(runtime, window, logPath);
        }
        catch (Exception e)
        {
            // Not saved on the way out: a game that broke mid-frame may hold a state worth less than the last save.
            log.Error($"DeepDelve stopped: {e}");
            return Fail($"stopped: {e.Message} (details in {logPath})", ExitFailed);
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
        runtime.Scenes.PrepareAhead(DeepDelveGame.LoaderScene);
    }

    /// <summary>
    /// Once the window is open: shows the loader, which loads the mine behind it. The mine's pictures are drawn from
    /// now on, while the loader waits its moment before it asks for the mine.
    /// </summary>
    public static void ShowLoader(GameRuntime runtime)
    {
        runtime.Scenes.LoadNow(DeepDelveGame.LoaderScene);
        runtime.Scenes.PrepareAhead(DeepDelveGame.GameScene);
    }

    /// <summary>
    /// A run ends well only when its last saves are on the disk and what the command line asked for was done. A run that
    /// saved nothing, to keep a saved game it could neither restore nor move aside, ends as one whose save failed.
    /// </summary>
    private static int Outcome(GameRuntime runtime, WindowHost window, string logPath)
    {
        if (runtime.Singletons.Find<GameManager>() is { ProtectedSave: { } kept })
            return Fail($"this run saved nothing: the saved game {kept} could not be restored nor moved aside, and is left as it was (details in {logPath}).",
                ExitSaveFailed);
        if (UnsavedFiles(runtime.Services) is { Count: > 0 } unsaved)
            return Fail($"the last save failed: {string.Join(", ", unsaved)} on the disk {(unsaved.Count == 1 ? "holds" : "hold")} what was saved before "
                        + $"(details in {logPath}).", ExitSaveFailed);
        return window.ScreenshotError is { } shotError ? Fail(shotError, ExitFailed) : ExitOk;
    }

    /// <summary>The files whose last save failed: the game's, its statistics', the quit time's.</summary>
    private static List<string> UnsavedFiles(ServiceSet services)
    {
        var unsaved = new List<string>();
        if (services.SaveStore is FileSaveStore store) unsaved.AddRange(store.UnsavedFiles);
        if (services.Preferences is FilePreferenceStore { LastSaveFailed: true } preferences) unsaved.Add(preferences.Location);
        return unsaved;
    }

    internal static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"DeepDelve: {message}");
        return exitCode;
    }

    /// <summary>
    /// The window opens where it was left, at its size and fullscreen if it was; a size on the command line wins over
    /// the remembered size and fullscreen, and the window then opens at that size, in the remembered place.
    /// </summary>
    private static WindowOptions WindowOptions(CommandLineOptions options, string assets, WindowRecord? remembered) => new()
    {
        Width = options.WindowSize?.Width ?? remembered?.Width ?? CommandLineOptions.DefaultWindowWidth,
        Height = options.WindowSize?.Height ?? remembered?.Height ?? CommandLineOptions.DefaultWindowHeight,
        Position = remembered?.Position,
        FitSizeToScreen = options.WindowSize == null && remembered != null,
        Fullscreen = options.WindowSize == null && remembered is { Fullscreen: true },
        CanvasSize = new Vector2(DeepDelveGame.CanvasWidth, DeepDelveGame.CanvasHeight),
        AssetsDirectory = assets,
        DrawIcon = GameIcon.Rgba,
        QuitAfterFrames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
    };
}
