using DeepDelve.Platform.Storage;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    public const string SaveKey = "GameManager";

    private ISaveStore SaveStore => Runtime.Services.SaveStore;

    /// <summary>
    /// Restores the saved record into this object, mended to fit the board and the levels; true when a
    /// record was loaded. Without one, or when neither the save nor its backup can be read (the store
    /// keeps the unreadable file aside), the game is a new one with its starting gold.
    /// </summary>
    public bool LoadData()
    {
        var record = SaveStore.HasKey(SaveKey) ? SaveStore.Load(SaveKey, SaveRecordJson.Default.SaveRecord) : null;
        _stateLoaded = true;
        if (record == null)
        {
            totalMoney = StartingGold;
            return false;
        }
        SaveRecordRepair.Repair(record, new SaveShape(TotalMergecount, MaxMiner, iBoxNumber));
        Restore(record);
        return true;
    }

    /// <summary>Said just before the game is written, so that a reward under way can be settled into the save.</summary>
    public event Action? Saving;

    /// <summary>Writes the record of the registered game state, once it holds a game (from the load on).</summary>
    public void SaveData()
    {
        if (Instance is not { _stateLoaded: true } game) return;
        game.Saving?.Invoke();
        try
        {
            SaveStore.Save(SaveKey, game.State, SaveRecordJson.Default.SaveRecord);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The previous save and its backup are still on the disk; the next pause tries again.
            Runtime.Log.Error($"The game could not be saved: {e.Message}");
        }
    }
}
