using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

/// <summary>Music that breaks when it is asked to play: a start-up step that throws.</summary>
public sealed class BrokenMusic : IMusic
{
    public void MuteBGM() => throw new InvalidOperationException("no music today");
}
