using System.Globalization;
using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// Mends a record read from the device so that no part of the game meets an index out of range or an
/// amount that is not a number: the board arrays fit the board, the level lists fit the levels, slots
/// hold a level, a box or nothing, miners at work stand in the mine, purchase counts are whole numbers
/// whose prices are numbers, money is a finite amount of at least 0, and a negative zero is zero. The gains
/// are this build's table. A sound record is left exactly as it is, so loading and saving again writes the
/// same file. Every value it changes is told (<see cref="SaveMend"/>), but for the tables every start builds anew
/// and a list of the board or the levels that a file left out.
/// </summary>
public static class SaveRecordRepair
{
    public static IReadOnlyList<SaveMend> Repair(SaveRecord record, SaveShape shape)
    {
        // The board and the level tables are what this build has, whatever an older or damaged file says.
        record.TotalMergecount = shape.SlotCount;
        record.MaxMiner = shape.LevelCount;
        record.iBoxNumber = shape.BoxMarker;

        var mends = new List<SaveMend>();
        RepairBoard(record, shape, mends);
        RepairLevelLists(record, shape.LevelCount, mends);
        RepairAmounts(record, mends);
        RepairCounters(record, shape.LevelCount, mends);
        return mends;
    }

    private static void RepairBoard(SaveRecord record, SaveShape shape, List<SaveMend> mends)
    {
        record.MinerPos = Resized(record.MinerPos, shape.SlotCount, nameof(SaveRecord.MinerPos), mends);
        record.MinerPosMap = Resized(record.MinerPosMap, shape.SlotCount, nameof(SaveRecord.MinerPosMap), mends);
        record.MinerMapVector = Resized(record.MinerMapVector, shape.SlotCount, nameof(SaveRecord.MinerMapVector), mends);
        for (int i = 0; i < shape.SlotCount; i++)
        {
            int content = record.MinerPos[i];
            bool holdsMinerOrBox = content is > 0 && (content <= shape.LevelCount || content == shape.BoxMarker);
            if (!holdsMinerOrBox) Mend(ref record.MinerPos[i], 0, $"{nameof(SaveRecord.MinerPos)}[{i}]", mends);
            // Only a miner can be out working on the map.
            if (!holdsMinerOrBox || content == shape.BoxMarker) Mend(ref record.MinerPosMap[i], false, $"{nameof(SaveRecord.MinerPosMap)}[{i}]", mends, harmless: true);
            var place = record.MinerMapVector[i];
            Mend(ref record.MinerMapVector[i], IsFinite(place) ? MineArea.Clamp(place) : Vector3.Zero, $"{nameof(SaveRecord.MinerMapVector)}[{i}]", mends, harmless: true);
        }
    }

    private static void RepairLevelLists(SaveRecord record, int levelCount, List<SaveMend> mends)
    {
        // A list longer than the levels holds counts of levels that do not exist; one shorter has no purchases beyond it.
        int counted = record.TotalGetMinerCount?.Count ?? 0;
        if (counted > 0 && counted != levelCount)
            mends.Add(new(nameof(SaveRecord.TotalGetMinerCount), $"{counted} entries for {levelCount} levels", Harmless: true));
        record.TotalGetMinerCount = Resized(record.TotalGetMinerCount, levelCount);
        for (int i = 0; i < levelCount; i++)
        {
            double count = record.TotalGetMinerCount[i];
            double sound = PurchaseCount(count, i);
            if (!count.Equals(sound)) mends.Add(new($"{nameof(SaveRecord.TotalGetMinerCount)}[{i}]", Shown(count)));
            record.TotalGetMinerCount[i] = sound;
        }

        // The gains are read once before the tables are rebuilt (the offline rate), so they are this build's table
        // whatever the file says: a doctored one would pay the time away at any rate it liked.
        record.GainPerSecMiner = [.. EconomyTables.Gains];

        // The board is rebuilt from the record before the tables are, and stands its miners by these offsets.
        record.minerPosVector = [.. EconomyTables.MinerPositions];

        // Rebuilt at every start before anything reads them; they only need to exist.
        record.DefaultMinerCost ??= [];
        record.Mineincrement ??= [];
    }

    private static void RepairAmounts(SaveRecord record, List<SaveMend> mends)
    {
        record.totalMoney = AmountOrZero(record.totalMoney, nameof(SaveRecord.totalMoney), mends);
        record.timerewardDoublemoney = AmountOrZero(record.timerewardDoublemoney, nameof(SaveRecord.timerewardDoublemoney), mends);
        record.BoxRewardMoney = AmountOrZero(record.BoxRewardMoney, nameof(SaveRecord.BoxRewardMoney), mends);
        record.RewardMinerPower = AmountOrZero(record.RewardMinerPower, nameof(SaveRecord.RewardMinerPower), mends);

        var fresh = new SaveRecord();
        record.SpinTime = FiniteOr(record.SpinTime, fresh.SpinTime, nameof(SaveRecord.SpinTime), mends);
        record.GoldRushTime = FiniteOr(record.GoldRushTime, fresh.GoldRushTime, nameof(SaveRecord.GoldRushTime), mends);
        record.MaxSpinTime = FiniteOr(record.MaxSpinTime, fresh.MaxSpinTime, nameof(SaveRecord.MaxSpinTime), mends);
        record.DefaultGoldRushTime = FiniteOr(record.DefaultGoldRushTime, fresh.DefaultGoldRushTime, nameof(SaveRecord.DefaultGoldRushTime), mends);
        record.Maxtime = FiniteOr(record.Maxtime, fresh.Maxtime, nameof(SaveRecord.Maxtime), mends);
        record.SpeedTime = FiniteOr(record.SpeedTime, fresh.SpeedTime, nameof(SaveRecord.SpeedTime), mends);
    }

    private static void RepairCounters(SaveRecord record, int levelCount, List<SaveMend> mends)
    {
        // Pool cursors wrap round when they pass the end of their pool, but an index below 0 never would.
        record.TextEffectCount = Fitted(record.TextEffectCount, 0, int.MaxValue, nameof(SaveRecord.TextEffectCount), mends, harmless: true);
        record.MinerGetParticlePoolIndex = Fitted(record.MinerGetParticlePoolIndex, 0, int.MaxValue, nameof(SaveRecord.MinerGetParticlePoolIndex), mends, harmless: true);
        record.minerNumber = Fitted(record.minerNumber, 1, levelCount, nameof(SaveRecord.minerNumber), mends);
        record.MaxMergetNumber = Fitted(record.MaxMergetNumber, 1, levelCount, nameof(SaveRecord.MaxMergetNumber), mends);
        // A multiplier below 1 would take the income away instead of raising it.
        record.AdsGoldPower = Fitted(record.AdsGoldPower, 1, int.MaxValue, nameof(SaveRecord.AdsGoldPower), mends);
    }

    private static int Fitted(int value, int lowest, int highest, string field, List<SaveMend> mends, bool harmless = false)
    {
        int fitted = Math.Clamp(value, lowest, highest);
        if (fitted != value) mends.Add(new(field, Shown(value), harmless));
        return fitted;
    }

    private static void Mend<T>(ref T value, T sound, string field, List<SaveMend> mends, bool harmless = false)
    {
        // Equal is no mend, but the sound value is taken all the same: it has no negative zero.
        if (!EqualityComparer<T>.Default.Equals(value, sound)) mends.Add(new(field, Shown(value), harmless));
        value = sound;
    }

    /// <summary>A board array cut or filled to the board; one a file left out (empty) is filled without a word.</summary>
    private static T[] Resized<T>(T[]? array, int length, string field, List<SaveMend> mends)
    {
        if (array is { Length: > 0 } && array.Length != length) mends.Add(new(field, $"{array.Length} entries for {length} slots"));
        return Resized(array, length);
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
    private static double AmountOrZero(double value, string field, List<SaveMend> mends)
    {
        if (IsAmount(value)) return value + 0.0;
        mends.Add(new(field, Shown(value)));
        return 0;
    }

    private static float FiniteOr(float value, float fallback, string field, List<SaveMend> mends)
    {
        if (float.IsFinite(value)) return value + 0f;
        mends.Add(new(field, Shown(value)));
        return fallback;
    }

    private static string Shown<T>(T value) => value switch
    {
        Vector3 v => $"{Shown(v.X)}, {Shown(v.Y)}, {Shown(v.Z)}",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "null",
    };

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
