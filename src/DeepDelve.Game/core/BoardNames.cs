using System.Globalization;

namespace DeepDelve.Game.Core;

/// <summary>
/// The names and tags that tie the board's arrays to its scene objects. A slot object is named by its slot
/// number and a miner object by its level, and the game reads both back from those names.
/// </summary>
public static class BoardNames
{
    public const string SlotTag = "Pos";
    public const string MinerTag = "Miner";
    public const string TrashCanTag = "trashcan";
    public const string MapTrigger = "Map";
    public const string TopMenuTrigger = "TopMenu";
    public const string NumberLabel = "TextMinerNumber";
    public const string Shadow = "shadow";
    public const string RandomBox = "Box";
    public const string MinerBox = "MinerBox";
    public const string RandomBoxTemplate = "Box/RandomBox";
    public const string MinerBoxTemplate = "Box/MinerBox";
    public const string MinerTemplatePrefix = "Prefabs/Miner";

    public static string MinerTemplate(int level) => MinerTemplatePrefix + Number(level);

    /// <summary>A whole number as the game writes it everywhere: a slot's or a miner's name, a level, a count.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a slot number or a miner level back from an object name.</summary>
    public static bool TryNumber(string name, out int value)
        => int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
