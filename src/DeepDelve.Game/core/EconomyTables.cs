using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// The level tables of the economy, built once from fixed constants: the growth factors of the gains,
/// the gain and the base price of every miner level and where a miner of each level stands in its slot.
/// The factors are single-precision numbers multiplied in double precision, one level after the other,
/// so the gains and prices are exactly the running products of those float values.
/// </summary>
public static class EconomyTables
{
    public const int LevelCount = 60;
    public const double FirstGain = 100;
    public const double FirstPrice = 100;

    private const float SmallStep = 1.01f;
    private const float NormalStep = 1.7f;
    private const float IntoLevelSeven = 2.5f;
    private const float FiveFold = 5f;
    private const float TenFold = 10f;
    private const float PriceStep = 2.9f;

    /// <summary>Each miner bought makes the next one of its level dearer by this factor, 1.11 as a single-precision number.</summary>
    public const float PurchaseStep = 1.11f;

    /// <summary>How far below the highest merged level the buy level has to stay.</summary>
    public const int UnlockDistance = 5;

    private static readonly int[] TenFoldIndexes = [16, 19, 23, 26, 29, 33, 36, 41];
    private static readonly int[] FiveFoldIndexes = [39, 44, 46, 48, 50, 52];

    // Local (x, y) of a miner of level 1 to 60 inside its slot, with the 25 units of lift already added.
    private static readonly float[,] Positions =
    {
        { -14, 45.6f }, { -15, 41 }, { -15, 41 }, { -12, 41 }, { -17, 32 }, { -15, 30 }, { -15, 30 }, { -12, 32 },
        { -16, 32 }, { -16, 32 }, { -10, 42 }, { -10, 42 }, { -12, 40 }, { -12, 40 }, { -25, 40 }, { -25, 40 },
        { -20, 38 }, { -20, 38 }, { -10, 42 }, { -10, 42 }, { -24, 37 }, { -17, 36 }, { -30, 35 }, { -30, 35 },
        { -38, 45 }, { -23, 38 }, { -9, 44 }, { -20, 44 }, { -27, 7 }, { -23, 15.5f }, { -22, 43 }, { -18, 41 },
        { -10, 39 }, { -18, 35 }, { -14, 36 }, { -17, 35 }, { -14, 40 }, { -19, 30 }, { -24, 23 }, { -23, 23 },
        { -28, 40 }, { -22, 40 }, { -13, 30 }, { -37, 49 }, { -46, 42 }, { -9, 35 }, { -43, 36 }, { -16, 38 },
        { -18, 40 }, { -14, 37 }, { -18, 36 }, { -25, 34 }, { -18, 38 }, { -20, 39 }, { -18, 38 }, { -19, 40 },
        { -15, 36 }, { -14, 37 }, { -18, 42 }, { -21, 35 },
    };

    /// <summary>Entry k (k ≥ 1) takes the gain of level k to level k + 1; <see cref="LevelCount"/> + 1 entries.</summary>
    public static IReadOnlyList<float> GrowthFactors { get; } = BuildGrowthFactors();

    /// <summary>Gold of one work cycle of a miner, index level − 1.</summary>
    public static IReadOnlyList<double> Gains { get; } = BuildGains();

    /// <summary>Base price of a miner, index level − 1.</summary>
    public static IReadOnlyList<double> Prices { get; } = BuildPrices();

    /// <summary>Local position of a miner inside its slot, index level − 1.</summary>
    public static IReadOnlyList<Vector3> MinerPositions { get; } = BuildPositions();

    /// <summary>
    /// The most miners of a level that can have been bought while its price is still a number: one more purchase
    /// and the price, multiplied up purchase by purchase, is infinite. Index level − 1; some 6,000 to 7,000.
    /// </summary>
    public static IReadOnlyList<double> PurchaseLimits { get; } = BuildPurchaseLimits();

    private static float[] BuildGrowthFactors()
    {
        var factors = new float[LevelCount + 1];
        for (int i = 0; i < factors.Length; i++) factors[i] = GrowthFactor(i);
        return factors;
    }

    private static float GrowthFactor(int index)
    {
        if (index <= 4) return SmallStep;
        if (index == 6) return IntoLevelSeven;
        if (Array.IndexOf(TenFoldIndexes, index) >= 0) return TenFold;
        if (Array.IndexOf(FiveFoldIndexes, index) >= 0) return FiveFold;
        return NormalStep;
    }

    private static double[] BuildGains()
    {
        var gains = new double[LevelCount];
        gains[0] = FirstGain;
        for (int level = 2; level <= LevelCount; level++)
            gains[level - 1] = gains[level - 2] * GrowthFactors[level - 1];
        return gains;
    }

    private static double[] BuildPrices()
    {
        var prices = new double[LevelCount];
        prices[0] = FirstPrice;
        for (int level = 2; level <= LevelCount; level++)
            prices[level - 1] = prices[level - 2] * PriceStep;
        return prices;
    }

    private static double[] BuildPurchaseLimits()
    {
        var limits = new double[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            double price = Prices[i];
            while (double.IsFinite(price * PurchaseStep))
            {
                price *= PurchaseStep;
                limits[i]++;
            }
        }
        return limits;
    }

    private static Vector3[] BuildPositions()
    {
        var positions = new Vector3[LevelCount];
        for (int i = 0; i < LevelCount; i++) positions[i] = new Vector3(Positions[i, 0], Positions[i, 1], 0);
        return positions;
    }
}
