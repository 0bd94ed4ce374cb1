using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Startup;

/// <summary>The services of the desktop game: files in the data directory, the asset tables, simulated ads.</summary>
public static class DesktopServices
{
    /// <summary>The window draws the <paramref name="bursts"/> the game plays. With a <paramref name="keeper"/>, the stores write only while it says the data directory is still this game's.</summary>
    public static ServiceSet Create(CommandLineOptions options, string dataDirectory, string assetsDirectory, IRuntimeLog log, IAudioDevice audio,
        ParticleBursts bursts, IDirectoryKeeper? keeper = null)
    {
        string language = options.Language ?? DeviceLanguage.FromCulture(CultureInfo.CurrentUICulture);
        int seed = options.Seed ?? Environment.TickCount;
        log.Info($"Device language {language}, random seed {seed}, ads {options.Ads.ToString().ToLowerInvariant()}.");
        return new ServiceSet
        {
            Log = log,
            SaveStore = new FileSaveStore(dataDirectory, log, keeper),
            Preferences = new FilePreferenceStore(Path.Combine(dataDirectory, FilePreferenceStore.FileName), log, keeper),
            Localization = DesktopLocalization.Load(GameLanguages.TablePathIn(assetsDirectory), language, log),
            Ads = new SimulatedAds(options.Ads),
            Audio = audio,
            Bursts = bursts,
            Random = new SeededRandom(seed),
            Clock = new SystemClock(),
            Writes = new SaveWriter(background: true),
        };
    }
}
