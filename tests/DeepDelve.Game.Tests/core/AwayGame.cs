using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// A game past the tutorial whose player has been away: the save and the quit time an earlier run left in the
/// data directory, with one miner on the board that earns a chosen rate while the game is closed.
/// </summary>
public static class AwayGame
{
    public static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0);

    /// <summary>The save of a board whose only miner, of level 1, earns <paramref name="goldPerSecond"/>.</summary>
    public static SaveRecord Board(double goldPerSecond)
    {
        var record = SaveFiles.ContinuedGame();
        record.MinerPos = new int[12];
        record.MinerPosMap = new bool[12];
        record.MinerPos[0] = 1;
        record.GainPerSecMiner[0] = goldPerSecond;
        return record;
    }

    public static void WriteQuitTime(string dataDirectory, string text)
    {
        var preferences = new FilePreferenceStore(Path.Combine(dataDirectory, FilePreferenceStore.FileName), new RuntimeLog());
        preferences.SetString(TimerManager.QuitTimeKey, text);
        preferences.Save();
    }

    public static string QuitTimeText(DateTime at) => at.ToString(TimerManager.DatePattern, CultureInfo.InvariantCulture);

    public static string ReadQuitTime(string dataDirectory)
        => new FilePreferenceStore(Path.Combine(dataDirectory, FilePreferenceStore.FileName), new RuntimeLog()).GetString(TimerManager.QuitTimeKey);

    /// <summary>Starts the saved game <paramref name="secondsAway"/> after it was last closed.</summary>
    public static GameDriver Start(string dataDirectory, SaveRecord record, double secondsAway, bool adsReady = true)
    {
        SaveFiles.Write(dataDirectory, record);
        WriteQuitTime(dataDirectory, QuitTimeText(Now.AddSeconds(-secondsAway)));
        return GameDriver.Start(new GameDriverOptions(dataDirectory, Now) { AdsReady = adsReady });
    }
}
