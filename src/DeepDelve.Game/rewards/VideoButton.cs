using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// A button that asks for a video, with two faces: while a video is ready, its play sign on blue; while none is,
/// grey, saying so, and deaf to the press.
/// </summary>
public sealed class VideoButton(Button button, GameObject readyLook, GameObject waitingLook)
{
    public Button Button { get; } = button;
    public GameObject ReadyLook { get; } = readyLook;
    public GameObject WaitingLook { get; } = waitingLook;

    public void Show(bool ready)
    {
        Button.Interactable = ready;
        ReadyLook.SetActive(ready);
        WaitingLook.SetActive(!ready);
    }
}
