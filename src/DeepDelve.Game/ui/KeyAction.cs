using DeepDelve.Platform.Input;

namespace DeepDelve.Game.UI;

/// <summary>An action of the keyboard: the text that names it, how far it reaches and the keys that do it.</summary>
public sealed record KeyAction(string CaptionKey, KeyReach Reach, params Key[] Keys)
{
    public bool IsDoneBy(Key key)
    {
        foreach (var k in Keys)
            if (k == key) return true;
        return false;
    }
}
