using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Startup;

/// <summary>
/// What a second copy of the game on a data directory shows before it exits: where its standard error reaches no
/// terminal (a start from a desktop menu), a small window for a few seconds that says the game is already running,
/// in the language the player plays in.
/// </summary>
public static class AlreadyRunningNotice
{
    public const string TitleKey = "already_running", DetailKey = "already_running_detail";

    /// <summary>Long enough to be read twice, short enough not to stand in the way.</summary>
    public const double Seconds = 4;

    public static void ShowUnlessOnATerminal(CommandLineOptions options, string dataDirectory)
    {
        if (!Console.IsErrorRedirected) return;
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var texts = TextsOfThePlayer(options, dataDirectory, assets);
        NoticeWindow.Show(DataDirectory.AppName, texts.Get(TitleKey), texts.Get(DetailKey), assets, Seconds);
    }

    /// <summary>The language chosen in the game of the data directory (read, never moved: it is the running copy's), else the device's.</summary>
    private static TableLocalization TextsOfThePlayer(CommandLineOptions options, string dataDirectory, string assets)
    {
        var quiet = new RuntimeLog();
        string device = options.Language ?? DeviceLanguage.FromCulture(CultureInfo.CurrentUICulture);
        var texts = DesktopLocalization.Load(GameLanguages.TablePathIn(assets), device, quiet);
        string save = new FileSaveStore(dataDirectory, quiet).PathOf(GameManager.SaveKey);
        var game = RecordFile.Read(save, SaveRecordJson.Default.SaveRecord, SaveCarry.MainFields).Record;
        var chosen = game != null ? LanguageOptions.ForType(game.Language_Type) : null;
        (chosen ?? LanguageOptions.ForDeviceCode(device)).ApplyTo(texts);
        return texts;
    }
}
