using DeepDelve.Game.Core;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.UI;

/// <summary>What one working miner of a level digs, as the popup and the collection say it ("442 gold per second").</summary>
public static class MinerRate
{
    public const string Key = "miner_rate";

    /// <summary>
    /// The gold of one work cycle of <paramref name="level"/>, which lasts a second, in the player's notation; the
    /// wheel's multiplier and the speed-up are not counted in, as they pass.
    /// </summary>
    public static string Text(GameManager game, ILocalization texts, int level)
    {
        var gains = game.GainPerSecMiner;
        double gain = level >= 1 && level <= gains.Count ? gains[level - 1] : 0;
        return TextFill.Fill(texts.Get(Key), game.ChangeFormat(gain));
    }
}
