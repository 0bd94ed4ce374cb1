namespace DeepDelve.Platform.Storage;

/// <summary>Small string settings by key; <see cref="Save"/> writes them to the device.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Where the preferences are kept, as the player would look for them.</summary>
    string Location { get; }

    /// <summary>Writes every value to the device; true when they are safely stored. A write the device refuses is logged, never thrown.</summary>
    bool Save();
}
