using System.Numerics;

namespace DeepDelve.Platform.Services;

/// <summary>Remembers the bursts asked for, for tests; draws nothing.</summary>
public sealed class RecordingBursts : IBurstEffects
{
    public List<(int Effect, Vector2 Position)> Played { get; } = new();

    public void Play(int effectNumber, Vector2 position) => Played.Add((effectNumber, position));

    public void Update(float frameSeconds) { }
}
