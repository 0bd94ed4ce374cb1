/*
 * Maps a miner level to its family and to its rank within that family. Both lookups subtract one
 * first, because levels count from 1 while the table and the ranks count from 0.
 */
namespace DeepDelve.Game.Art;

/// <summary>The six families of miners, ten levels each, from humble copper to shining crystal.</summary>
internal static class MinerFamilies
{
    /// <summary>
    /// The family lookup, the rank and the miner's scale all depend on this number.
    /// </summary>
    public const int LevelsPerFamily = 10;

    /// <summary>
    /// The order is the order of progress: the first entry serves levels 1 to 10, the last 51 to
    /// 60. Arguments are positional and nearly all colours, so two swapped ones still compile;
    /// check them against the record's parameter list.
    /// </summary>
    private static readonly MinerFamily[] Families =
    [
        new(MinerTool.Pick, ArtPalette.CopperTunic, ArtPalette.CopperTunicAlt, ArtPalette.CopperTrousers, ArtPalette.CopperMetal, ArtPalette.CopperMetalDark,
            ArtPalette.BeardBrown, ArtPalette.Amber, ArtPalette.LampGlow, ArtPalette.CopperMetal, ArtPalette.CopperMetalDark),
        new(MinerTool.Shovel, ArtPalette.IronTunic, ArtPalette.IronTunicAlt, ArtPalette.IronTrousers, ArtPalette.Iron, ArtPalette.IronDark,
            ArtPalette.BeardGinger, ArtPalette.Sapphire, ArtPalette.Sapphire, ArtPalette.Steel, ArtPalette.IronDark),
        new(MinerTool.Drill, ArtPalette.SilverTunic, ArtPalette.SilverTunicAlt, ArtPalette.SilverTrousers, ArtPalette.SilverMetal, ArtPalette.SilverMetalDark,
            ArtPalette.BeardBlond, ArtPalette.Emerald, ArtPalette.Emerald, ArtPalette.SilverMetal, ArtPalette.SilverMetalDark),
        new(MinerTool.Jackhammer, ArtPalette.GoldTunic, ArtPalette.GoldTunicAlt, ArtPalette.GoldTrousers, ArtPalette.Gold, ArtPalette.GoldDeep,
            ArtPalette.BeardDark, ArtPalette.Ruby, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep),
        new(MinerTool.Laser, ArtPalette.LaserTunic, ArtPalette.LaserTunicAlt, ArtPalette.LaserTrousers, ArtPalette.LaserMetal, ArtPalette.LaserMetalDark,
            ArtPalette.BeardGrey, ArtPalette.Magenta, ArtPalette.Magenta, ArtPalette.LaserChrome, ArtPalette.LaserMetalDark),
        new(MinerTool.Staff, ArtPalette.CrystalTunic, ArtPalette.CrystalTunicAlt, ArtPalette.CrystalTrousers, ArtPalette.CrystalMetal, ArtPalette.CrystalMetalDark,
            ArtPalette.BeardWhite, ArtPalette.Diamond, ArtPalette.Diamond, ArtPalette.CrystalMetal, ArtPalette.CrystalMetalDark),
    ];

    /// <summary>
    /// Level 10 gives index 0 and level 11 index 1. Level 61 would give index 6, past the end of
    /// the table, and throw.
    /// </summary>
    public static MinerFamily Of(int level) => Families[(level - 1) / LevelsPerFamily];

    /// <summary>0 for the first level of a family, 9 for its grandest.</summary>
    public static int RankInFamily(int level) => (level - 1) % LevelsPerFamily;
}
