/*
 * Runs a headless set of services on a throwaway directory, builds the scene in that runtime, then
 * hands it to a window told to quit after ten frames. The exit code carries the outcome: 0 without
 * a screenshot error, 1 when the window did not open or the screenshot failed, 2 for a wrong
 * argument count.
 */
using DeepDelve.DrawingChild;
using DeepDelve.Platform;
using DeepDelve.Platform.Raylib;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

// The light scene drawn in the real window for a few frames, its last frame written as PNG, for the drawing's smoke
// test. Run as: DeepDelve.DrawingChild SCREENSHOT.png
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: DeepDelve.DrawingChild SCREENSHOT.png");
    return 2;
}
// Each run gets a uniquely named directory, so runs side by side share no files.
string directory = Directory.CreateTempSubdirectory("deepdelve-drawing-").FullName;
try
{
    var log = new RuntimeLog(Path.Combine(directory, "drawing.log"), Console.Error);
    var runtime = new GameRuntime(new ServiceSet
    {
        Log = log,
        SaveStore = new FileSaveStore(directory, log),
        Preferences = new FilePreferenceStore(Path.Combine(directory, FilePreferenceStore.FileName), log),
        Localization = new TableLocalization(new LocalizationTable([new LanguageInfo("en", ["English"], "English")], []), "en"),
        Ads = new SimulatedAds(AdMode.Off),
        Audio = new SilentAudio(),
        Bursts = new RecordingBursts(),
        Random = new SeededRandom(1),
        Clock = new SystemClock(),
    });
    LightScene.Build(runtime);
    // Declared inside the try, so it is disposed before the finally block deletes its assets
    // directory.
    using var window = new WindowHost(runtime, new WindowOptions
    {
        Width = LightScene.WindowWidth,
        Height = LightScene.WindowHeight,
        CanvasSize = LightScene.CanvasSize,
        AssetsDirectory = directory,
        QuitAfterFrames = 10,
        ScreenshotPath = args[0],
    });
    if (!window.Open()) return 1;
    window.Run();
    return window.ScreenshotError == null ? 0 : 1;
}
finally
{
    // Recursive, because deleting a directory that still holds files would throw.
    Directory.Delete(directory, recursive: true);
}
