using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// A button that asks for a video, with two faces: while a video is ready, its play sign on blue; while none is,
/// grey, saying so, and deaf to the press. While the reward comes for free (in the tutorial) the blue face shows
/// its free look (<paramref name="freeOnly"/>) in place of what speaks of a video (<paramref name="paidOnly"/>).
/// </summary>
public sealed class VideoButton(Button button, GameObject readyLook, GameObject waitingLook, GameObject[]? paidOnly = null, GameObject[]? freeOnly = null)
{
    public Button Button { get; } = button;
    public GameObject ReadyLook { get; } = readyLook;
    public GameObject WaitingLook { get; } = waitingLook;

    private readonly GameObject[] _paidOnly = paidOnly ?? [];
    private readonly GameObject[] _freeOnly = freeOnly ?? [];

    public void Show(bool ready, bool free = false)
    {
        Button.Interactable = ready;
        SetShown(ReadyLook, ready);
        SetShown(WaitingLook, !ready);
        foreach (var look in _paidOnly) SetShown(look, !free);
        foreach (var look in _freeOnly) SetShown(look, free);
    }

    // Shown every frame: an object is touched only when it changes.
    private static void SetShown(GameObject look, bool shown)
    {
        if (look.ActiveSelf != shown) look.SetActive(shown);
    }
}
