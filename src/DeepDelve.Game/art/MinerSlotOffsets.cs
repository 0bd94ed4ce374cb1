using System.Numerics;

namespace DeepDelve.Game.Art;

/// <summary>
/// Where a miner object of each level stands inside its slot, relative to the slot's centre (the same table the
/// economy keeps). The pictures are pivoted against it so every miner still looks centred on its tray.
/// </summary>
internal static class MinerSlotOffsets
{
    private static readonly float[] Table =
    [
        -14, 45.6f, -15, 41, -15, 41, -12, 41, -17, 32, -15, 30, -15, 30, -12, 32, -16, 32, -16, 32,
        -10, 42, -10, 42, -12, 40, -12, 40, -25, 40, -25, 40, -20, 38, -20, 38, -10, 42, -10, 42,
        -24, 37, -17, 36, -30, 35, -30, 35, -38, 45, -23, 38, -9, 44, -20, 44, -27, 7, -23, 15.5f,
        -22, 43, -18, 41, -10, 39, -18, 35, -14, 36, -17, 35, -14, 40, -19, 30, -24, 23, -23, 23,
        -28, 40, -22, 40, -13, 30, -37, 49, -46, 42, -9, 35, -43, 36, -16, 38, -18, 40, -14, 37,
        -18, 36, -25, 34, -18, 38, -20, 39, -18, 38, -19, 40, -15, 36, -14, 37, -18, 42, -21, 35,
    ];

    public static Vector2 Of(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, ArtNames.MinerLevels);
        return new Vector2(Table[(level - 1) * 2], Table[(level - 1) * 2 + 1]);
    }
}
