using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Core;

/// <summary>Lists of pictures with one entry per miner level, of which one at most is on show.</summary>
public static class UiLists
{
    /// <summary>Hides every visible entry, then shows entry <paramref name="index"/> if there is one.</summary>
    public static void ShowOnly(IReadOnlyList<GameObject> entries, int index)
    {
        HideAll(entries);
        if (index >= 0 && index < entries.Count) entries[index].SetActive(true);
    }

    public static void HideAll(IReadOnlyList<GameObject> entries)
    {
        foreach (var entry in entries)
            if (entry.ActiveSelf) entry.SetActive(false);
    }
}
