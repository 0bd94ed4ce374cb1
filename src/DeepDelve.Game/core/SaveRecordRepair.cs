using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// Mends a record read from the device so that no part of the game meets an index out of range or an
/// amount that is not a number: the board arrays fit the board, the level lists fit the levels, slots
/// hold a level, a box or nothing, miners at work stand in the mine, purchase counts are whole numbers
/// whose prices are numbers, money is a finite amount of at least 0, and a negative zero is zero. The gains
/// are this build's table. A sound record is left exactly as it is, so loading and saving again writes the
/// same file.
/// </summary>
public static class SaveRecordRepair
{
    public static void Repair(SaveRecord record, SaveShape shape)
    {
        // The board and the level tables are what this build has, whatever an older or damaged file says.
        record.TotalMergecount = shape.SlotCount;
        record.MaxMiner = shape.LevelCount;
        record.iBoxNumber = shape.BoxMarker;

        RepairBoard(record, shape);
        RepairLevelLists(record, shape.LevelCount);
        RepairAmounts(record);
        RepairCounters(record, shape.LevelCount);
    }

    private static void RepairBoard(SaveRecord record, SaveShape shape)
    {
        record.MinerPos = Resized(record.MinerPos, shape.SlotCount);
        record.MinerPosMap = Resized(record.MinerPosMap, shape.SlotCount);
        record.MinerMapVector = Resized(record.MinerMapVector, shape.SlotCount);
        for (int i = 0; i < shape.SlotCount; i++)
        {
            int content = record.MinerPos[i];
            bool holdsMinerOrBox = content is > 0 && (content <= shape.LevelCount || content == shape.BoxMarker);
            if (!holdsMinerOrBox) record.MinerPos[i] = 0;
            // Only a miner can be out working on the map.
            if (!holdsMinerOrBox || content == shape.BoxMarker) record.MinerPosMap[i] = false;
            var place = record.MinerMapVector[i];
            record.MinerMapVector[i] = IsFinite(place) ? MineArea.Clamp(place) : Vector3.Zero;
        }
    }

    private static void RepairLevelLists(SaveRecord record, int levelCount)
    {
        record.TotalGetMinerCount = Resized(record.TotalGetMinerCount, levelCount);
        for (int i = 0; i < levelCount; i++) record.TotalGetMinerCount[i] = PurchaseCount(record.TotalGetMinerCount[i], i);

        // The gains are read once before the tables are rebuilt (the offline rate), so they are this build's table
        // whatever the file says: a doctored one would pay the time away at any rate it liked.
        record.GainPerSecMiner = [.. EconomyTables.Gains];

        // The board is rebuilt from the record before the tables are, and stands its miners by these offsets.
        record.minerPosVector = [.. EconomyTables.MinerPositions];

        // Rebuilt at every start before anything reads them; they only need to exist.
        record.DefaultMinerCost ??= [];
        record.Mineincrement ??= [];
    }

    private static void RepairAmounts(SaveRecord record)
    {
        record.totalMoney = AmountOrZero(record.totalMoney);
        record.timerewardDoublemoney = AmountOrZero(record.timerewardDoublemoney);
        record.BoxRewardMoney = AmountOrZero(record.BoxRewardMoney);
        record.RewardMinerPower = AmountOrZero(record.RewardMinerPower);

        var fresh = new SaveRecord();
        record.SpinTime = FiniteOr(record.SpinTime, fresh.SpinTime);
        record.GoldRushTime = FiniteOr(record.GoldRushTime, fresh.GoldRushTime);
        record.MaxSpinTime = FiniteOr(record.MaxSpinTime, fresh.MaxSpinTime);
        record.DefaultGoldRushTime = FiniteOr(record.DefaultGoldRushTime, fresh.DefaultGoldRushTime);
        record.Maxtime = FiniteOr(record.Maxtime, fresh.Maxtime);
        record.SpeedTime = FiniteOr(record.SpeedTime, fresh.SpeedTime);
    }

    private static void RepairCounters(SaveRecord record, int levelCount)
    {
        // Pool cursors wrap round when they pass the end of their pool, but an index below 0 never would.
        record.TextEffectCount = Math.Max(0, record.TextEffectCount);
        record.MinerGetParticlePoolIndex = Math.Max(0, record.MinerGetParticlePoolIndex);
        record.minerNumber = Math.Clamp(record.minerNumber, 1, levelCount);
        record.MaxMergetNumber = Math.Clamp(record.MaxMergetNumber, 1, levelCount);
        // A multiplier below 1 would take the income away instead of raising it.
        record.AdsGoldPower = Math.Max(1, record.AdsGoldPower);
    }

    private static T[] Resized<T>(T[]? array, int length)
    {
        if (array?.Length == length) return array;
        var resized = new T[length];
        if (array != null) Array.Copy(array, resized, Math.Min(array.Length, length));
        return resized;
    }

    private static List<T> Resized<T>(List<T>? list, int count)
    {
        list ??= [];
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(default!);
        return list;
    }

    /// <summary>
    /// A whole number of purchases, at most as many as leave the price a number: the buy button multiplies the
    /// price up once per purchase, so a count in the billions would have it work for ever.
    /// </summary>
    private static double PurchaseCount(double count, int levelIndex)
    {
        var limits = EconomyTables.PurchaseLimits;
        double limit = limits[Math.Min(levelIndex, limits.Count - 1)];
        return IsAmount(count) ? Math.Min(Math.Floor(count), limit) + 0.0 : 0;
    }

    private static bool IsAmount(double value) => double.IsFinite(value) && value >= 0;

    // Adding zero turns a negative zero into zero, which the number format and every comparison then see alike.
    private static double AmountOrZero(double value) => IsAmount(value) ? value + 0.0 : 0;

    private static float FiniteOr(float value, float fallback) => float.IsFinite(value) ? value + 0f : fallback;

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
