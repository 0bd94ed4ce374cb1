using DeepDelve.Game.UI;

namespace DeepDelve.Game.Core;

public sealed partial class GameManager
{
    partial void PlayMusic() => SoundsManager.Instance?.MuteBGM();
}
