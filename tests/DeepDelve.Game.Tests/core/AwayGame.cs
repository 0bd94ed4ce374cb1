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

    /// <summary>
    /// The save of a board of level-1 miners that together earn <paramref name="goldPerSecond"/>, a whole number of
    /// level-1 gains (a save's own gain table counts for nothing: the game pays by its own).
    /// </summary>
    public static SaveRecord Board(double goldPerSecond)
    {
        double miners = goldPerSecond / EconomyTables.Gains[0];
        if (miners != Math.Floor(miners) || miners is < 1 or > 12)
            throw new ArgumentException($"{goldPerSecond} gold a second is not the gain of 1 to 12 level-1 miners.", nameof(goldPerSecond));
        var record = SaveFiles.ContinuedGame();
        record.MinerPos = new int[12];
        record.MinerPosMap = new bool[12];
        for (int i = 0; i < miners; i++) record.MinerPos[i] = 1;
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
    public static GameDriver Start(string dataDirectory, SaveRecord record, double secondsAway, bool adsReady = true, bool adsOff = false)
    {
        SaveFiles.Write(dataDirectory, record);
        WriteQuitTime(dataDirectory, QuitTimeText(Now.AddSeconds(-secondsAway)));
        return GameDriver.Start(new GameDriverOptions(dataDirectory, Now) { AdsReady = adsReady, AdsOff = adsOff });
    }
}
