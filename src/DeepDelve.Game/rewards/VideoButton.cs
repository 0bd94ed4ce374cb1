using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// A button that asks for a video, with two faces: while a video is ready, its play sign on blue; while none is,
/// grey, saying so, and deaf to the press. While the reward comes for free (in the tutorial) the blue face says
/// so in place of its play sign.
/// </summary>
public sealed class VideoButton(Button button, GameObject readyLook, GameObject waitingLook, GameObject? playSign = null, GameObject? freeTag = null)
{
    public Button Button { get; } = button;
    public GameObject ReadyLook { get; } = readyLook;
    public GameObject WaitingLook { get; } = waitingLook;
    public GameObject? PlaySign { get; } = playSign;
    public GameObject? FreeTag { get; } = freeTag;

    public void Show(bool ready, bool free = false)
    {
        Button.Interactable = ready;
        SetShown(ReadyLook, ready);
        SetShown(WaitingLook, !ready);
        SetShown(PlaySign, !free);
        SetShown(FreeTag, free);
    }

    // Shown every frame: an object is touched only when it changes.
    private static void SetShown(GameObject? look, bool shown)
    {
        if (look != null && look.ActiveSelf != shown) look.SetActive(shown);
    }
}
