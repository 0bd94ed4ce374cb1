using System.Text.Json;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Core;

/// <summary>
/// The player's display choices (the notation of amounts, reduced motion) and the lifetime statistics, kept in
/// <see cref="ExtrasRecord"/> in a file of their own beside the save and written whenever the game is. The parts of
/// the game announce what happened through their own events; the scene wires those to the counts here.
/// </summary>
public sealed class ExtrasManager : Behaviour
{
    public const string SaveKey = "Extras";

    public ExtrasRecord Record { get; private set; } = new();

    /// <summary>The achievements earned, kept in <see cref="Record"/>.</summary>
    public AchievementBook Achievements { get; private set; } = new(new ExtrasRecord());

    /// <summary>Said when the player chose another notation: what shows an amount writes it again.</summary>
    public event Action? NotationChanged;

    public NumberNotation Notation
    {
        get => Record.Notation;
        set
        {
            if (Record.Notation == value) return;
            Record.Notation = value;
            NotationChanged?.Invoke();
        }
    }

    /// <summary>No shakes and no flying coins, and bursts of a few sparks; the gold arrives all the same.</summary>
    public bool ReducedMotion
    {
        get => Record.ReducedMotion;
        set
        {
            Record.ReducedMotion = value;
            ShowMotion();
        }
    }

    /// <summary>The choices have to stand before the start-up draws the first amount.</summary>
    protected override void Awake() => LoadData();

    protected override void Update() => Record.SecondsPlayed += Time.DeltaTime;

    /// <summary>The statistics read only in part: the file as it was is kept beside it, since the next save writes over it.</summary>
    private void KeepTheDamagedFile(Platform.Storage.ISaveStore store)
    {
        try
        {
            Runtime.Log.Error($"The statistics could be read only in part; the file as it was is kept as {store.KeepCopyOfLoaded(SaveKey)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The statistics could be read only in part, and no copy of the file could be kept: {e.Message}");
        }
    }

    /// <summary>
    /// Reads the record, mended; without one (the first run of this kind, or a file that neither it nor its backup
    /// lets be read, which the store logs) the counting begins now. A file read only in part is kept as a copy.
    /// </summary>
    public void LoadData()
    {
        var store = Runtime.Services.SaveStore;
        Record = (store.HasKey(SaveKey) ? store.Load(SaveKey, ExtrasRecordJson.Default.ExtrasRecord) : null) ?? new ExtrasRecord();
        if (store.UnreadAtLoad(SaveKey).Count > 0) KeepTheDamagedFile(store);
        Record.Mend();
        if (Record.CountingSince == default) Record.CountingSince = Runtime.Services.Clock.Now;
        Achievements = new AchievementBook(Record);
        ShowMotion();
    }

    /// <summary>
    /// Writes the record, the same safe way as the save. It runs just before the game is written, so nothing here
    /// may stop that: a failure is logged, and false, and the next save tries again.
    /// </summary>
    public bool SaveData() => Write(Record, Runtime.Services.SaveStore, Runtime.Log);

    /// <summary>The record as it stands now, for a save written while the game goes on.</summary>
    public byte[] Snapshot() => JsonSerializer.SerializeToUtf8Bytes(Record, ExtrasRecordJson.Default.ExtrasRecord);

    /// <summary>Writes a <see cref="Snapshot"/> of the record as <see cref="SaveData"/> writes the record; safe on a save's worker thread.</summary>
    public static bool Write(byte[] snapshot, ISaveStore store, IRuntimeLog log)
        => Write(JsonSerializer.Deserialize(snapshot, ExtrasRecordJson.Default.ExtrasRecord)!, store, log);

    private static bool Write(ExtrasRecord record, ISaveStore store, IRuntimeLog log)
    {
        try
        {
            return store.Save(SaveKey, record, ExtrasRecordJson.Default.ExtrasRecord);
        }
        catch (Exception e)
        {
            log.Error($"The statistics and display choices could not be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>A change of the gold total: a gain counts as earned, a loss as spent.</summary>
    public void CountGold(double change)
    {
        if (!double.IsFinite(change)) return;
        if (change > 0) Record.GoldEarned += change;
        else Record.GoldSpent -= change;
    }

    public void CountPurchase() => Record.MinersBought = OneMore(Record.MinersBought);

    /// <summary>A merge that made a miner of <paramref name="level"/>; a level higher than any before is dated.</summary>
    public void CountMerge(int level)
    {
        Record.Merges = OneMore(Record.Merges);
        if (level <= Record.HighestLevel) return;
        Record.HighestLevel = level;
        Record.HighestLevelReachedAt = Runtime.Services.Clock.Now;
    }

    /// <summary>A merge reached <paramref name="level"/> for the first time: the collection shows the day.</summary>
    public void CountDiscovery(int level) => Record.LevelsReachedAt.TryAdd(level, Runtime.Services.Clock.Now);

    public void CountBoxOpened() => Record.BoxesOpened = OneMore(Record.BoxesOpened);

    public void CountSpin() => Record.Spins = OneMore(Record.Spins);

    public void CountTrain() => Record.TrainsRun = OneMore(Record.TrainsRun);

    /// <summary>A time reward was taken for <paramref name="seconds"/> away (as capped).</summary>
    public void CountTimeAwayPaid(float seconds)
    {
        if (seconds > 0) Record.SecondsAwayPaid += seconds;
    }

    /// <summary>A count read from the file may stand at the end of the whole numbers already; it stays there rather than turn negative.</summary>
    private static long OneMore(long count) => count == long.MaxValue ? count : count + 1;

    private void ShowMotion() => Runtime.Services.Bursts.Sparse = Record.ReducedMotion;
}
